namespace Gyrolets.Desktop.Graphics;

/// <summary>Keeps the drawn form of each source for as long as it is in use, and frees it after a spell without.</summary>
internal sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> create, int idleFrames) : IDisposable
    where TSource : class
    where TCopy : IDisposable
{
    private const int SweepEvery = 64;

    private readonly Dictionary<TSource, (TCopy Copy, long Used)> entries = new(ReferenceEqualityComparer.Instance);
    private long frame;

    public TCopy this[TSource source]
    {
        get
        {
            var copy = entries.TryGetValue(source, out var entry) ? entry.Copy : create(source);
            entries[source] = (copy, frame);
            return copy;
        }
    }

    public void EndFrame()
    {
        if (++frame % SweepEvery == 0)
        {
            FreeUnusedSince(frame - idleFrames);
        }
    }

    public void Dispose() => FreeUnusedSince(long.MaxValue);

    private void FreeUnusedSince(long oldest)
    {
        foreach (var (source, entry) in entries)
        {
            if (entry.Used < oldest)
            {
                entry.Copy.Dispose();
                entries.Remove(source);
            }
        }
    }
}
