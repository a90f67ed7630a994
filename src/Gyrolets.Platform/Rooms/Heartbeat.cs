namespace Gyrolets.Platform.Rooms;

/// <summary>Paces the pings of a connection, and learns the round trip and the host's clock from their answers.</summary>
internal sealed class Heartbeat(TimeProvider clock)
{
    private const double Interval = 0.5;

    /// <summary>Short enough to notice a dead link and rejoin within a match's keep-alive.</summary>
    private const double Timeout = 2.5;

    private readonly long origin = clock.GetTimestamp();
    private readonly (double Trip, double Offset)[] samples = new (double, double)[6];
    private int sampleCount;
    private double offset;
    private double sentAt = double.NegativeInfinity;
    private bool awaited;

    public int Ping { get; private set; }

    public double ServerTime => Now + offset;

    public bool IsDue => !awaited && Now - sentAt >= Interval;

    /// <summary>Counted from the question, so that a stalled game does not blame the host.</summary>
    public bool IsOverdue => awaited && Now - sentAt > Timeout;

    private double Now => clock.GetElapsedTime(origin).TotalSeconds;

    public void Restart() => (sampleCount, sentAt, awaited) = (0, double.NegativeInfinity, false);

    public void Sent() => (sentAt, awaited) = (Now, true);

    public void Answered(double hostTime)
    {
        if (!awaited)
            return;
        awaited = false;
        var trip = Now - sentAt;
        samples[sampleCount++ % samples.Length] = (trip, hostTime + trip / 2 - Now);

        // The quickest trip was held up least, and the median ignores one long frame.
        Span<(double Trip, double Offset)> recent = stackalloc (double, double)[Math.Min(sampleCount, samples.Length)];
        samples.AsSpan(0, recent.Length).CopyTo(recent);
        recent.Sort();
        offset = recent[0].Offset;
        Ping = (int)Math.Round(recent[(recent.Length - 1) / 2].Trip * 1000);
    }
}
