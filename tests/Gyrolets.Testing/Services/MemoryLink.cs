using System.Text;
using Gyrolets.Platform;
using Gyrolets.Platform.Rooms;
using Gyrolets.Platform.Wire;

namespace Gyrolets.Testing;

/// <summary>
/// One device's road to a <see cref="TestHost"/>. The same bytes travel as over HTTP, but only inside the device's pump
/// and by the virtual clock, so a run repeats exactly.
/// </summary>
public sealed class MemoryLink(TestHost host, string peer) : IHostLink
{
    private static readonly Failure Down = new(FailureKind.Unreachable, "The server cannot be reached.");

    private readonly Queue<(long SentAt, Action Arrive)> toHost = new();
    private readonly Queue<(long SentAt, Action Arrive)> toDevice = new();
    private bool isCut;
    private string? loseAnswerTo;
    private Func<string?>? token;

    /// <summary>The time that each direction takes.</summary>
    public TimeSpan Delay { get => Rooms.Delay; set => Rooms.Delay = value; }

    /// <summary>The line to the rooms. It shares this link's delay, and goes silent while this link is down.</summary>
    public MemoryRoomLine Rooms => field ??=
        new(host.Rooms, host.Clock, () => host.Services.Authenticate(token?.Invoke())) { Token = () => token?.Invoke() };

    /// <summary>Fails every call whose JSON it matches, before the host sees it: <c>call => call.Contains("coins")</c>.</summary>
    public Func<string, bool>? FailCalls { get; set; }

    /// <summary>
    /// Has the host refuse every call for which it gives a failure, in the host's own words on the wire, before carrying it
    /// out. For refusals that a test cannot bring about for real, such as a full disk.
    /// </summary>
    public Func<string, Failure?>? RefuseCalls { get; set; }

    /// <summary>Answers every web request for which it gives a failure with that failure, as a host that refuses it does.</summary>
    public Func<string, Failure?>? RefuseGets { get; set; }

    /// <summary>Fails every web request whose address it matches: <c>url => url == "/time"</c>.</summary>
    public Func<string, bool>? FailGets { get; set; }

    public bool IsUp => !isCut && host.IsRunning;

    /// <summary>True while no request or answer is under way.</summary>
    public bool IsIdle => toHost.Count + toDevice.Count == 0;

    /// <summary>Requests fail from now on, and so do the answers that are on their way.</summary>
    public void Cut() => isCut = Rooms.IsCut = true;

    public void Restore() => isCut = false;

    /// <summary>The host carries out the next call whose JSON holds this text, but the device hears only a failure.</summary>
    public void LoseNextAnswer(string? callContaining = "profile/update") => loseAnswerTo = callContaining;

    /// <summary>Nothing is lost on the way unless a test says so, so nothing is sent again.</summary>
    public void Send(byte[] call, bool repeatable, Action<Reply> answered) => Carry(
        () =>
        {
            var text = Encoding.UTF8.GetString(call);
            if (FailCalls?.Invoke(text) == true)
                return Down;

            if (RefuseCalls?.Invoke(text) is { } refusal)
                return host.Services.Api.Pack([new Reply(Failure: refusal)]);

            var answer = host.Handle(call, peer);
            if (loseAnswerTo is null || !text.Contains(loseAnswerTo, StringComparison.Ordinal))
                return answer;

            loseAnswerTo = null;
            return Down;
        },
        (Result<byte[]> answer) => answered(CallBatch.Unpack(answer, calls: 1)[0]));

    public void Get(string url, Action<Result<string>> answered) =>
        Carry(
            () => FailGets?.Invoke(url) == true ? Down : RefuseGets?.Invoke(url) is { } refusal ? refusal : host.Services.Api.Get(url),
            answered);

    public IRoomDialer RoomDialer(Func<string?> token)
    {
        this.token = token;
        return Rooms;
    }

    /// <summary>Lets everything arrive whose time has come.</summary>
    public void Step()
    {
        Rooms.IsCut = !IsUp;
        Deliver(toHost);
        Deliver(toDevice);
    }

    /// <summary>As when a game quits, its last requests still reach the host. For a killed one, cut the link first.</summary>
    public void Dispose()
    {
        while (toHost.TryDequeue(out var next))
            next.Arrive();

        toDevice.Clear();
    }

    private void Carry<T>(Func<Result<T>> ask, Action<Result<T>> answered)
    {
        var sent = IsUp;
        toHost.Enqueue((host.Clock.GetTimestamp(), Arrive));

        void Arrive()
        {
            var answer = sent && IsUp ? ask() : Down;
            toDevice.Enqueue((host.Clock.GetTimestamp(), () => answered(IsUp ? answer : Down)));
        }
    }

    private void Deliver(Queue<(long SentAt, Action Arrive)> queue)
    {
        while (queue.TryPeek(out var next) && host.Clock.GetElapsedTime(next.SentAt) >= Delay)
            queue.Dequeue().Arrive();
    }
}
