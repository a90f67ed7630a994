/*
 * Builds the clients that one device uses, over a single host link and a single main-thread queue.
 * Create makes the queue and the host client first, because other clients are constructed from
 * them, then hooks analytics and rooms to the queue's pump and gathers everything in a
 * PlatformServices. The caller then drives it through Pump and ends it through Dispose.
 */
using Gyrolets.Platform.Rooms;
using Gyrolets.Platform.Wire;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Platform;

/// <param name="Folder">Where the device keeps what belongs to the server at the other end of the link.</param>
public sealed record DeviceSetup(string Folder, IDevice Device, Settings Settings, TimeProvider Time, ILoggerFactory Logs);

/// <summary>Puts one device's clients on a link.</summary>
public static class PlatformFactory
{
    /// <summary>The services own the link from here on.</summary>
    /// <param name="outlivesLink">Ended with the services too, once the link has sent its last writes.</param>
    public static PlatformServices Create(DeviceSetup setup, IHostLink link, IDisposable? outlivesLink = null)
    {
        var (folder, device, settings, time, logs) = setup;
        Directory.CreateDirectory(folder);

        var log = logs.CreateLogger("Platform");
        var mainThread = new MainThreadQueue(log);
        var host = new HostClient(link, mainThread);
        var accounts = new AccountsClient(host, mainThread, folder, log);
        var unsent = new JsonFile<TrackedEvent[]>(
            Path.Combine(folder, "analytics.json"), WireJson.Default.TrackedEventArray, log);
        // The token is passed as a function, so a use reads what the accounts client holds at that
        // moment, not what it held at startup.
        var analytics = new AnalyticsClient(host, time, unsent, () => accounts.Token, log);
        // Handlers run in the order they are added, so in a pump analytics comes before rooms, and
        // both before the posted answers.
        mainThread.Pumping += analytics.SendIfDue;
        var rooms = new RoomClient(link.RoomDialer(() => accounts.Token), time, log);
        mainThread.Pumping += rooms.Pump;
        var ads = new LocalAds(settings.Ads, mainThread);

        var services = new PlatformServices
        {
            Preferences = new FilePreferences(folder, log),
            Device = device,
            Accounts = accounts,
            Database = new DatabaseClient(host, accounts),
            Rooms = rooms,
            GamesService = new GamesServiceClient(host, accounts, settings.GamesService, folder, log),
            RemoteConfig = new RemoteConfigClient(host, folder, log),
            Analytics = analytics,
            Content = new ContentClient(host, mainThread, folder, log),
            Web = host,
            Push = new PushClient(host, device),
            Ads = ads,
            AdMediation = new LocalAdMediation(ads, mainThread),
            Settings = settings,
            DataFolder = folder,
            Time = time,
            MainThread = mainThread,
            Logs = logs,
        };
        // Dispose pops a stack, so read this order backwards: rooms, analytics, link, then
        // outlivesLink. Rooms and analytics thus end while the link is still there to use.
        if (outlivesLink is not null)
            services.Own(outlivesLink);

        services.Own(link);
        services.Own(analytics);
        services.Own(rooms);
        return services;
    }
}
