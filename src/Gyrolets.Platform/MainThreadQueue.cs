using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Platform;

/// <summary>
/// Carries answers from any thread to the main loop, in order, so that none arrives inside the call that asked.
/// </summary>
public sealed class MainThreadQueue(ILogger log)
{
    private readonly ConcurrentQueue<Action> posted = new();

    /// <summary>Raised at the start of every pump, for clients that poll. What it posts runs in the same pump.</summary>
    public event Action? Pumping;

    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>A task that the next pump completes.</summary>
    public Task<T> Later<T>(T value)
    {
        var answer = new TaskCompletionSource<T>();
        Post(() => answer.SetResult(value));
        return answer.Task;
    }

    /// <summary>Runs what has been posted so far. What those actions post waits for the next pump.</summary>
    public void Pump()
    {
        if (Pumping is { } pumping)
            Run(pumping);

        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
            Run(action);
    }

    private void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            log.LogError(exception, "A service callback failed");
        }
    }
}
