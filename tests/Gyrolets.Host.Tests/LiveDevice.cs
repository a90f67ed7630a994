using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Gyrolets.Host.Tests;

/// <summary>A device's services as the desktop program starts them: real sockets and the real clock.</summary>
public sealed class LiveDevice(string dataFolder, ServerAddress? server, ILoggerFactory? logs = null) : IDisposable
{
    /// <summary>Its calls wait as long as the host takes to answer them, since a busy machine may take long.</summary>
    public PlatformServices Services { get; } =
        GamePlatform.Start(dataFolder, server, new TestDevice(), logs ?? NullLoggerFactory.Instance, Timeout.InfiniteTimeSpan);

    public T Await<T>(Task<T> request)
    {
        PumpUntil(() => request.IsCompleted);
        return request.Result;
    }

    /// <summary>Pumps for as long as it takes: a wait that never ends is for the test runner's hang guard to name.</summary>
    public void PumpUntil(Func<bool> done)
    {
        for (; !done(); Thread.Sleep(1))
            Services.Pump();
    }

    public NodeReference SignInAsGuest() => Services.Database.Profile(Await(Services.Accounts.SignInAnonymously()).Value.Id);

    public void Dispose() => Services.Dispose();
}
