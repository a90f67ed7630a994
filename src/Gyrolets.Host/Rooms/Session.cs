using Gyrolets.Platform.Rooms;
using Gyrolets.Platform.Rooms.Wire;

namespace Gyrolets.Host.Rooms;

/// <summary>
/// One client as the relay knows it. While it holds a seat it outlives its link, so that the player can rejoin.
/// </summary>
internal sealed class Session(string account, TimeSpan openedAt, HashSet<Session> unflushed)
{
    // A drain at 300 frames a second uses a third of the rate; the burst covers all that a rejoin sends again.
    private const double BytesPerSecond = 128 * 1024;
    private const double BurstBytes = 384 * 1024;
    private const int LeastPacketCost = 128;
    private const int QuestionCost = 2048;

    /// <summary>
    /// A game dials again at once when its link closes, so a player alone, whom nobody waits on, keeps the seat only this
    /// long after the close.
    /// </summary>
    private static readonly TimeSpan LoneRejoin = TimeSpan.FromSeconds(5);

    private double allowance = BurstBytes;

    /// <summary>Random, so that one from before a restart matches nothing. No secret: the account must match too.</summary>
    public long Id { get; } = Random.Shared.NextInt64(1, long.MaxValue);

    public string Account => account;

    /// <summary>Stands for the sign-in that opened its latest link.</summary>
    public required string TokenHash { get; set; }

    public IRelayLink? Link { get; set; }

    /// <summary>The network address of its latest link.</summary>
    public required string Peer { get; set; }

    /// <summary>Let in past a bound, to take back a seat of its account and nothing else.</summary>
    public bool OnlyToResume { get; init; }

    /// <summary>When its latest link closed.</summary>
    public TimeSpan UnlinkedAt { get; set; }

    public Outbox Outbox { get; } = new();

    public bool IsGreeted { get; private set; }

    /// <summary>How many reliable envelopes have come from the client.</summary>
    public long Received { get; set; }

    public TimeSpan LastHeard { get; private set; } = openedAt;

    public Describe Description { get; set; } = new("", RoomLimits.DefaultKeepAlive, []);

    public RelayRoom? Room { get; set; }

    public int Number { get; set; }

    public PlayerCard Card => new(Number, Description.Nickname, Description.Properties);

    /// <summary>Whether the player has been silent, or away, for longer than the seat is kept.</summary>
    public bool HasGivenUp(TimeSpan now)
    {
        var alone = Room is not { PlayerCount: > 1 };
        return now - LastHeard > RoomLimits.Patience(Description.KeepAlive, alone, Link is not null)
            || (alone && Link is null && now - UnlinkedAt > LoneRejoin);
    }

    /// <summary>Notes a packet's arrival. False when the client sends more than any game would.</summary>
    public bool Admit(int bytes, TimeSpan now)
    {
        allowance = Math.Min(BurstBytes, allowance + (now - LastHeard).TotalSeconds * BytesPerSecond);
        LastHeard = now;
        return Spend(Math.Max(bytes, LeastPacketCost));
    }

    /// <summary>A join or a ping is a few bytes to send but much more work to answer, so each costs extra.</summary>
    public bool Admit(in Envelope envelope) =>
        Spend(envelope.Message is Join || envelope.Kind == EnvelopeKind.Ping ? QuestionCost : 0);

    public void Greet(IRelayLink link, TimeSpan now)
    {
        (Link, IsGreeted) = (link, true);
        Admit(0, now);
        Outbox.Attach(link.Send);
        unflushed.Add(this);
    }

    public void Post(in Envelope envelope)
    {
        Outbox.Add(envelope);
        unflushed.Add(this);
    }

    private bool Spend(int bytes) => (allowance -= bytes) >= 0;
}
