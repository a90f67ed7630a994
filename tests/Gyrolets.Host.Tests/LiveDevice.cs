using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Gyrolets.Host.Tests;

/// <summary>A device's services as the desktop program starts them: real sockets and the real clock.</summary>
public sealed class LiveDevice(string dataFolder, ServerAddress? server, ILoggerFactory? logs = null) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public PlatformServices Services { get; } =
        GamePlatform.Start(dataFolder, server, new TestDevice(), logs ?? NullLoggerFactory.Instance);

    public T Await<T>(Task<T> request)
    {
        PumpUntil(() => request.IsCompleted);
        return request.Result;
    }

    public void PumpUntil(Func<bool> done)
    {
        for (var waiting = Stopwatch.StartNew(); !done(); Thread.Sleep(1))
        {
            Assert.True(waiting.Elapsed < Patience, "The wait never ended.");
            Services.Pump();
        }
    }

    public NodeReference SignInAsGuest() => Services.Database.Profile(Await(Services.Accounts.SignInAnonymously()).Value.Id);

    public void Dispose() => Services.Dispose();
}
