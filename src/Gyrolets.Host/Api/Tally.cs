namespace Gyrolets.Host;

/// <summary>
/// What the host turned away, counted by key and reason and reported once a minute, so that a flood shows in the log as a
/// few lines rather than one for each try. It tells apart only so many keys, and so many reasons for each; the rest are
/// counted together as <see cref="Others"/>. Its owner's lock guards it.
/// </summary>
internal sealed class Tally : IDisposable
{
    public const string Others = "others";

    public static readonly TimeSpan Period = TimeSpan.FromMinutes(1);

    private readonly Dictionary<string, Dictionary<string, int>> counts = [];
    private readonly Action<string, string> report;
    private readonly int maxKeys;
    private readonly int maxReasons;
    private readonly ITimer timer;

    /// <param name="gate">The lock under which <see cref="Note"/> is called.</param>
    /// <param name="report">Logs one key, and its reasons with their counts, as in "3 too many connections, 1 too much traffic".</param>
    public Tally(TimeProvider clock, Lock gate, Action<string, string> report, int maxKeys = int.MaxValue, int maxReasons = int.MaxValue)
    {
        (this.report, this.maxKeys, this.maxReasons) = (report, maxKeys, maxReasons);
        timer = clock.CreateTimer(_ => { lock (gate) Report(); }, null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public void Note(string key, string why)
    {
        if (counts.Count == 0)
            timer.Change(Period, Timeout.InfiniteTimeSpan);
        if (!counts.TryGetValue(key, out var reasons) && !counts.TryGetValue(key = Within(counts, key, maxKeys), out reasons))
            counts[key] = reasons = [];

        why = Within(reasons, why, maxReasons);
        reasons[why] = reasons.GetValueOrDefault(why) + 1;
    }

    /// <summary>Reports what is counted so far, since the minute will not end.</summary>
    public void Dispose()
    {
        timer.Dispose();
        Report();
    }

    private static string Within<T>(Dictionary<string, T> known, string name, int most) =>
        known.ContainsKey(name) || known.Count < most ? name : Others;

    private void Report()
    {
        foreach (var (key, reasons) in counts)
            report(key, string.Join(", ", reasons.Select(reason => $"{reason.Value} {reason.Key}")));

        counts.Clear();
    }
}
