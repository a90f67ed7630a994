/*
 * Collects a device's log lines in memory and turns logged errors into test failures. Logging
 * itself does not throw: errors wait in a queue of their own until Device.RunFrame, after each
 * tick, calls ThrowIfUnexpectedError.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Testing;

/// <summary>What one device has logged.</summary>
public sealed class DeviceLog : ILogger, ILoggerFactory
{
    private readonly ConcurrentQueue<string> lines = new();
    /// <summary>
    /// Concurrent, like the lines, because loggers may be called from several threads at once.
    /// </summary>
    private readonly ConcurrentQueue<string> errors = new();

    /// <summary>Every line, the debug log included.</summary>
    public IReadOnlyCollection<string> Lines => lines;

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel level) => level >= LogLevel.Debug;

    void ILogger.Log<TState>(LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format)
    {
        string line = error is null ? format(state, error) : $"{format(state, error)}: {error}";
        lines.Enqueue(line);
        if (level >= LogLevel.Error)
        {
            errors.Enqueue(line);
        }
    }

    /// <summary>
    /// Every category shares this instance, so all of them end up in the same queues.
    /// </summary>
    ILogger ILoggerFactory.CreateLogger(string category) => this;

    void ILoggerFactory.AddProvider(ILoggerProvider provider) => throw new NotSupportedException();

    void IDisposable.Dispose()
    {
    }

    internal void ThrowIfUnexpectedError()
    {
        // Takes out one error per call, so a test that catches the exception meets the next error
        // at a later frame.
        if (errors.TryDequeue(out string? error))
        {
            throw new PlayException($"The game logged an error: {error}");
        }
    }
}
