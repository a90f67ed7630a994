using Microsoft.Extensions.Logging;

namespace Gyrolets.Host.Rooms;

/// <summary>
/// Links that the relay turned away or threw out, counted by address and reason and logged once a minute, so that a
/// flood shows in the log as a few lines rather than one for each try. Its owner's lock guards it.
/// </summary>
internal sealed class RelayTally : IDisposable
{
    public static readonly TimeSpan Period = TimeSpan.FromMinutes(1);

    private readonly Dictionary<string, Dictionary<string, int>> counts = [];
    private readonly ILogger log;
    private readonly ITimer timer;

    /// <param name="gate">The lock under which <see cref="Note"/> is called.</param>
    public RelayTally(TimeProvider clock, ILogger log, Lock gate)
    {
        this.log = log;
        timer = clock.CreateTimer(_ => { lock (gate) Report(); }, null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public void Note(string peer, string why)
    {
        if (counts.Count == 0)
            timer.Change(Period, Timeout.InfiniteTimeSpan);
        if (!counts.TryGetValue(peer, out var reasons))
            counts[peer] = reasons = [];
        reasons[why] = reasons.GetValueOrDefault(why) + 1;
    }

    /// <summary>Logs what is counted so far, since the minute will not end.</summary>
    public void Dispose()
    {
        timer.Dispose();
        Report();
    }

    private void Report()
    {
        foreach (var (peer, reasons) in counts)
        {
            log.LogInformation(
                "Room links from {Peer} turned away or dropped in the last minute: {Reasons}",
                peer, string.Join(", ", reasons.Select(reason => $"{reason.Value} {reason.Key}")));
        }
        counts.Clear();
    }
}
