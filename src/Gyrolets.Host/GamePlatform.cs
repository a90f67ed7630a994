using Microsoft.Extensions.Logging;

namespace Gyrolets.Host;

/// <summary>Gives a running game its services, on a server or on a host in its own process.</summary>
public static class GamePlatform
{
    /// <summary>Returns at once. The game's own host starts on another thread, and requests wait for it.</summary>
    /// <param name="callTimeout">How long a request to the host may take before it fails, if not the link's own.</param>
    public static PlatformServices Start(
        string dataFolder, ServerAddress? server, IDevice device, ILoggerFactory logs, TimeSpan? callTimeout = null)
    {
        var log = logs.CreateLogger("Host");
        var embedded = server is null ? Task.Run(() => StartEmbedded(dataFolder, logs, log)) : null;
        var link = new HttpLink(
            embedded is null ? Task.FromResult(server!) : Task.Run(async () => (await embedded).Address), callTimeout);
        var settings = Settings.Load(dataFolder, log);
        var setup = new DeviceSetup(DataFolders.Player(dataFolder, server), device, settings, TimeProvider.System, logs);
        return PlatformFactory.Create(setup, link, outlivesLink: embedded is null ? null : new Stopper(embedded));
    }

    private static async Task<WebHost> StartEmbedded(string dataFolder, ILoggerFactory logs, ILogger log)
    {
        try
        {
            var options = new HostOptions(DataFolders.Host(dataFolder)) { Logs = logs };
            var host = await WebHost.Start(options, ListenOptions.AnyLoopbackPort);
            log.LogInformation("The game's own host listens on {Address}", host.Address);
            return host;
        }
        catch (Exception exception)
        {
            log.LogError(exception, "The game's own host could not start");
            throw;
        }
    }

    private sealed class Stopper(Task<WebHost> starting) : IDisposable
    {
        public void Dispose() => Task.Run(async () =>
        {
            if ((await Task.WhenAny(starting)).IsCompletedSuccessfully)
                await starting.Result.DisposeAsync();
        }).Wait();
    }
}
