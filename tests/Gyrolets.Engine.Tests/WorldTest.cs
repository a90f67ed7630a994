using Microsoft.Extensions.Logging;

namespace Gyrolets.Engine.Tests;

/// <summary>A test with a world of its own. An error that it logs and does not take from <see cref="Errors"/> fails it.</summary>
public abstract class WorldTest : ILogger, IDisposable
{
    protected WorldTest() => World = new World(this, seed: 1);

    protected World World { get; }

    protected Queue<Exception?> Errors { get; } = [];

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel level) => level >= LogLevel.Error;

    void ILogger.Log<TState>(LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format)
    {
        if (level >= LogLevel.Error)
        {
            Errors.Enqueue(error);
        }
    }

    protected void Frame() => World.Tick(1 / 60.0);

    protected void Play(double seconds, int framesPerSecond = 60)
    {
        for (int i = 0; i < Math.Round(seconds * framesPerSecond); i++)
        {
            World.Tick(1.0 / framesPerSecond);
        }
    }
}
