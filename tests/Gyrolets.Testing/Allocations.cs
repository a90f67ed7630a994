using Gyrolets.Engine;

namespace Gyrolets.Testing;

/// <summary>
/// Counts what steady frames allocate on this thread, and only what the frames themselves do. Callbacks that other threads post
/// to the world (the answers of links, work finished on a worker) run on this thread too, whenever they happen to arrive: a
/// count in which one of them ran is taken again.
/// </summary>
public static class Allocations
{
    private const int Counts = 5;
    private const int MostFramesToSettle = 100;

    /// <summary>
    /// Runs frames until nothing is posted or on its way, then <paramref name="warmUp"/> frames more, and counts the bytes that
    /// the next <paramref name="frames"/> allocate.
    /// </summary>
    /// <param name="frame">Runs one frame, given its number since the count began.</param>
    /// <param name="idle">True while nothing is on its way over the links, which would be answered later.</param>
    public static Counted InFrames(World world, int warmUp, int frames, Action<int> frame, Func<bool>? idle = null)
    {
        var perFrame = new long[frames];
        for (int count = 1; ; count++)
        {
            int run = 0;
            while (run < MostFramesToSettle && (world.HasPosted || idle?.Invoke() == false))
            {
                frame(run++);
            }

            for (int end = run + warmUp; run < end;)
            {
                frame(run++);
            }

            long ran = world.PostedRun;
            for (int i = 0; i < frames; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                frame(run++);
                perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            }

            long posted = world.PostedRun - ran;
            if (posted == 0)
            {
                return new Counted(perFrame);
            }

            if (count == Counts)
            {
                throw new InvalidOperationException(
                    $"Callbacks posted from elsewhere ran in each of {Counts} counts, {posted} in the last: the frames never stood still.");
            }
        }
    }

    /// <summary>What each frame of a count allocated.</summary>
    public sealed record Counted(long[] PerFrame)
    {
        public long Bytes => PerFrame.Sum();

        /// <summary>The bytes, and the frames that allocated them.</summary>
        public override string ToString()
        {
            var frames = PerFrame.Select((bytes, frame) => (bytes, frame)).Where(it => it.bytes != 0).ToList();
            return frames.Count == 0
                ? $"Nothing allocated in {PerFrame.Length} frames"
                : $"{Bytes} bytes allocated in {frames.Count} of {PerFrame.Length} frames: "
                    + string.Join(", ", frames.Take(10).Select(it => $"frame {it.frame} {it.bytes} bytes"));
        }
    }
}
