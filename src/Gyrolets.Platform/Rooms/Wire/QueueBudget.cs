namespace Gyrolets.Platform.Rooms.Wire;

/// <summary>
/// Bytes that several pumps may hold queued between them, such as all the links from one network address. It may be part
/// of a larger one, such as all the links of a host.
/// </summary>
public sealed class QueueBudget(long most, QueueBudget? whole = null)
{
    private long queued;

    public long Most => most;

    /// <summary>What the pumps hold now.</summary>
    public long Queued => Interlocked.Read(ref queued);

    /// <summary>Counts bytes queued, or sent when negative. True when this budget, or the whole, is overrun.</summary>
    internal bool Add(long bytes)
    {
        var overrun = Interlocked.Add(ref queued, bytes) > most;
        return (whole?.Add(bytes) ?? false) || overrun;
    }
}
