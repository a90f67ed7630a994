namespace Dodozav.Networking;

/// <summary>
/// Ties an object to its copies on the other devices: who owns it, the calls between them, and the owner's state stream.
/// On an object that no <see cref="RoomSpawner"/> spawned, it is this device's own and calls stay local.
/// </summary>
public sealed partial class NetworkView : Component, IRoomObjectReceiver
{
    private const float StateInterval = 1f / RoomLimits.StatesPerSecond;

    private readonly StateStream stream = new();
    private RoomObject? shared;
    private float untilNextState;
    private bool hasComplained;

    public RoomPlayer Owner => shared?.Owner ?? Services.Rooms.Me;

    public string Nickname => Owner.Nickname;

    public bool IsMine => shared?.Owner.IsMe ?? true;

    /// <summary>
    /// What the owner spawned the object with, there before any call or state of it; empty on an object of this device's
    /// alone, and in place of numbers that are negative or not finite.
    /// </summary>
    public IReadOnlyList<RoomValue> SpawnData
    {
        get
        {
            var data = shared?.Data ?? [];
            if (data.Any(value => !value.IsSound || value.IsNegative))
            {
                Complain("a spawn", "a number is negative or not finite");
                return [];
            }

            return data;
        }
    }

    /// <summary>When the owner sent the newest state that has arrived here, on the shared clock.</summary>
    public double NewestStateTime { get; private set; } = double.NegativeInfinity;

    private IStreamed[] Streamed => field ??= [.. Node.Components.OfType<IStreamed>()];

    void IRoomObjectReceiver.OnState(ReadOnlySpan<RoomValue> values, double sentTime)
    {
        NewestStateTime = Math.Max(NewestStateTime, sentTime);
        try
        {
            stream.BeginReading(values);
            Exchange(sentTime);
        }
        catch (InvalidDataException fault)
        {
            Complain("a state", fault.Message);
        }
    }

    void IRoomObjectReceiver.OnRemoved() => Node.Destroy();

    internal void Bind(RoomObject roomObject)
    {
        shared = roomObject;
        roomObject.Receiver = this;
    }

    protected override void LateUpdate()
    {
        if (shared is not { Owner.IsMe: true } || Streamed.Length == 0 || (untilNextState -= Time.UnscaledDelta) > 0)
        {
            return;
        }

        untilNextState = Math.Max(untilNextState + StateInterval, 0);
        stream.BeginWriting();
        Exchange(Services.Rooms.ServerTime);
        shared.SendState(stream.Written);
    }

    protected override void OnDestroy() => shared?.Receiver = null;

    private void Exchange(double sentTime)
    {
        foreach (var streamed in Streamed)
        {
            streamed.OnStream(stream, sentTime);
        }
    }

    // Only once, or a hostile peer could fill the log.
    private void Complain(string what, string why)
    {
        if (!hasComplained)
        {
            hasComplained = true;
            Log.LogWarning("Dropped {What} on {Object}: {Why}", what, Node, why);
        }
    }
}
