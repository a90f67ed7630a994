using Gyrolets.Platform.Rooms;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Platform;

/// <summary>Everything that one device has besides the engine. Every answer is delivered inside <see cref="Pump"/>.</summary>
public sealed class PlatformServices : IDisposable
{
    private readonly Stack<IDisposable> owned = new();

    public required IPreferences Preferences { get; init; }

    public required IDevice Device { get; init; }

    public required IAccounts Accounts { get; init; }

    public required IDatabase Database { get; init; }

    public required IRooms Rooms { get; init; }

    public required IGamesService GamesService { get; init; }

    public required IRemoteConfig RemoteConfig { get; init; }

    public required IAnalytics Analytics { get; init; }

    public required IContent Content { get; init; }

    public required IWeb Web { get; init; }

    public required IPush Push { get; init; }

    /// <summary>The first ad network. The game draws what either network shows.</summary>
    public required LocalAds Ads { get; init; }

    public required IAdMediation AdMediation { get; init; }

    public required Settings Settings { get; init; }

    /// <summary>Where the game keeps its own files. Like the preferences, there is one for each server.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The device's own clock and time zone.</summary>
    public required TimeProvider Time { get; init; }

    public required MainThreadQueue MainThread { get; init; }

    public required ILoggerFactory Logs { get; init; }

    /// <summary>Delivers the answers that have arrived. The main loop calls it once a frame.</summary>
    public void Pump() => MainThread.Pump();

    /// <summary>Ends <paramref name="resource"/> with these services, before everything that was handed over earlier.</summary>
    public void Own(IDisposable resource) => owned.Push(resource);

    public void Dispose()
    {
        while (owned.TryPop(out var resource))
            resource.Dispose();
    }
}
