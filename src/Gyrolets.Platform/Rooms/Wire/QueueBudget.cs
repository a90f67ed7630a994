namespace Gyrolets.Platform.Rooms.Wire;

/// <summary>Bytes that several pumps may hold queued between them, such as all the links from one network address.</summary>
public sealed class QueueBudget(long most)
{
    private long queued;

    public long Most => most;

    /// <summary>What the pumps hold now.</summary>
    public long Queued => Interlocked.Read(ref queued);

    /// <summary>Returns the new total.</summary>
    internal long Add(long bytes) => Interlocked.Add(ref queued, bytes);
}
