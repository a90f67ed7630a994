using System.Collections.Concurrent;

namespace Gyrolets.Engine.Routines;

/// <summary>Brings the continuations of awaits back into a world's frame, from whichever thread completed them.</summary>
internal sealed class MainThread(World world) : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();
    private readonly PriorityQueue<TaskCompletionSource, (double Due, long Order)> delays = new();
    private long delayCount;

    /// <summary>How many posted callbacks have run.</summary>
    public long Ran { get; private set; }

    public bool HasPosted => !posted.IsEmpty;

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    public Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(this);
        return scope;
    }

    public Task Delay(float seconds)
    {
        var done = new TaskCompletionSource();
        delays.Enqueue(done, (world.Time.UnscaledNow + seconds, delayCount++));
        return done.Task;
    }

    public void RunPosted()
    {
        while (delays.TryPeek(out _, out var when) && when.Due < world.Time.UnscaledNow)
        {
            delays.Dequeue().SetResult();
        }

        // Only what is here now: a loop that yields must not hold the frame.
        for (int left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
        {
            Ran++;
            try
            {
                work.Callback(work.State);
            }
            catch (Exception error)
            {
                world.Report(error, "A task");
            }
        }
    }

    public readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(outer);
    }
}
