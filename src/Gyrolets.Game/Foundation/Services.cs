/*
 * Gives static code one place to reach the world and the platform's services. Connect stores both
 * and ties the platform to the world's frames and clipboard; GyroletsGame.Start calls it before
 * anything else. Until then World and Platform are null, and the properties that read through them
 * throw.
 */
using Gyrolets.Platform;

namespace Dodozav.Foundation;

/// <summary>The game's way to everything outside it. Set once, before the first scene.</summary>
public static class Services
{
    /// <summary>For static code; a component has its own <see cref="Component.World"/>.</summary>
    public static World World { get; private set; } = null!;

    public static PlatformServices Platform { get; private set; } = null!;

    public static ILogger Log => World.Log;

    public static IPreferences Preferences => Platform.Preferences;

    public static IDevice Device => Platform.Device;

    public static IAccounts Accounts => Platform.Accounts;

    public static IDatabase Database => Platform.Database;

    public static IRooms Rooms => Platform.Rooms;

    public static IGamesService GamesService => Platform.GamesService;

    public static IRemoteConfig RemoteConfig => Platform.RemoteConfig;

    public static IAnalytics Analytics => Platform.Analytics;

    public static IContent Content => Platform.Content;

    public static IWeb Web => Platform.Web;

    public static IPush Push => Platform.Push;

    public static IAdNetwork Ads => Platform.Ads;

    public static IAdMediation AdMediation => Platform.AdMediation;

    public static Settings Settings => Platform.Settings;

    /// <summary>
    /// Call it once for a world: each call adds another FrameStarted handler, and the platform
    /// would be pumped more than once a frame.
    /// </summary>
    internal static void Connect(World world, PlatformServices platform)
    {
        (World, Platform) = (world, platform);
        world.FrameStarted += platform.Pump;
        // Both lambdas look up Device when they run, so they use the platform connected at that
        // moment.
        world.Input.ReadClipboard = () => Device.Clipboard;
        world.Input.WriteClipboard = text => Device.Clipboard = text;
    }
}
