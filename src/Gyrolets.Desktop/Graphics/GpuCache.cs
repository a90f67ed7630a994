using System.Diagnostics;

namespace Gyrolets.Desktop.Graphics;

/// <summary>Keeps the drawn form of each source for as long as it is in use, and frees it after a spell without.</summary>
internal sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> create, int idleSeconds) : IDisposable
    where TSource : class
    where TCopy : IDisposable
{
    private readonly Dictionary<TSource, (TCopy Copy, long Used)> entries = new(ReferenceEqualityComparer.Instance);
    private long second = Now;

    private static long Now => Stopwatch.GetTimestamp() / Stopwatch.Frequency;

    public TCopy this[TSource source]
    {
        get
        {
            var copy = entries.TryGetValue(source, out var entry) ? entry.Copy : create(source);
            entries[source] = (copy, second);
            return copy;
        }
    }

    public void EndFrame()
    {
        // Idleness is measured up to the frame just drawn, so that a long pause does not free what is on the screen.
        if (second != Now)
        {
            FreeUnusedSince(second - idleSeconds);
            second = Now;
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
