/*
 * Tests the allocation counter that other tests rely on. It must repeat a count that was disturbed
 * by work posted from another thread, and it must report what the measured frames allocate
 * themselves. The first half provokes such a disturbance once, and the second allocates a known
 * array in a known frame.
 */
using Gyrolets.Engine;
using Gyrolets.Testing;
using Microsoft.Extensions.Logging.Abstractions;

namespace Gyrolets.Game.Tests;

/// <summary>Tests that count what a thread allocates run alone, so that no other test's workers post into their frames.</summary>
[CollectionDefinition(nameof(Allocations), DisableParallelization = true)]
[Collection(nameof(Allocations))]
public sealed class AllocationCounts
{
    [Fact]
    public void What_another_thread_posts_into_a_count_is_counted_again_and_what_a_frame_allocates_is_shown()
    {
        using var world = new World(NullLogger.Instance, seed: 1);
        SynchronizationContext? frames = null;
        // Takes the context that is current inside the world, through which another thread can
        // post into its frames.
        world.Invoke(() => frames = SynchronizationContext.Current);
        var kept = new List<object>();
        int counts = 0;
        var quiet = Allocations.InFrames(world, warmUp: 2, frames: 10, frame =>
        {
            counts += frame == 0 ? 1 : 0;
            // Disturbs the first count only, so the repeated one is quiet. Join makes sure the
            // post is waiting before this frame's Tick.
            if (frame == 5 && counts == 1)
            {
                var worker = new Thread(() => frames!.Post(_ => kept.Add(new byte[100]), null));
                worker.Start();
                worker.Join();
            }

            world.Tick(0.01);
        });

        // Two counts were started, the posted work ran once, and the result kept is the one
        // without allocations.
        Assert.Equal((2, 1, 0L), (counts, kept.Count, quiet.Bytes));

        var held = new object?[3];
        var busy = Allocations.InFrames(world, warmUp: 0, frames: 3, frame => held[frame] = frame == 1 ? new byte[100] : null);
        // On a 64-bit runtime an array of 100 bytes has 24 bytes of header and length, and 124 is
        // rounded up to 128.
        Assert.Equal("128 bytes allocated in 1 of 3 frames: frame 1 128 bytes", busy.ToString());
    }
}
