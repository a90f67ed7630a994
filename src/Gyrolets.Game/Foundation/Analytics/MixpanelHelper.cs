/*
 * Builds a fresh property set for an event from the game's static counters, the session and the
 * device, then hands it to the analytics service. SendEvent lays the caller's own values over that
 * set, while SendUserProperties sends it as it is. Start has to run first, because it records the
 * main thread and the device id that later events read. It also reports the install and the
 * opening of the app.
 */
using Properties = System.Collections.Generic.OrderedDictionary<string, object?>;

namespace Dodozav.Analytics;

/// <summary>
/// Tracks events with the properties that all of them share. It sends on the caller's thread, whichever that is.
/// </summary>
public sealed class MixpanelHelper : Component
{
    public const int daysSinceInstall = 0;

    private const string InstalledKey = "installed";

    /// <summary>
    /// Set in Start. Until then it is null and equals no running thread, so GetActiveSceneName
    /// returns null everywhere.
    /// </summary>
    private Thread? mainThread;

    public static string deviceIdentifier { get; private set; } = "";

    public static void SendMixpanelEvent(string name, Properties properties) => Services.Analytics.Track(name, properties);

    /// <summary>A custom property replaces a common one of the same name.</summary>
    public void SendEvent(AnalyticsID id, IReadOnlyDictionary<string, object?> customData)
    {
        var properties = CommonProperties();
        foreach (var (key, value) in customData)
        {
            // Enums go out by name, so GYROLET_TYPE.SOLKAR is sent as "SOLKAR" and not as 1. Other
            // values, null included, pass unchanged.
            properties[key] = value is Enum ? value.ToString() : value;
        }

        SendMixpanelEvent(id.ToString(), properties);
    }

    public void SendUserProperties(AnalyticsID id) => SendMixpanelEvent(id.ToString(), CommonProperties());

    public void AddUserProperties(Properties properties)
    {
        int matches = FirebaseSaveLoad.myPlayerMatchCount;
        int wins = FirebaseSaveLoad.winnerCounter;
        int abandons = PenaltyManager.counterForMatchAbandoned;
        properties["coins"] = FirebaseSaveLoad.myCoins;
        properties["level"] = XP_Levels.mylevel;
        properties["match_count"] = matches;
        properties["win_count"] = wins;
        // Losses are whatever remains: 10 matches with 6 wins and 1 abandoned give 3.
        properties["loss_count"] = matches - wins - abandons;
        properties["abandon_count"] = abandons;
        properties["firebase_user_id"] = DefaultValues.FIREBASE_USER_ID;
        properties["device_id"] = deviceIdentifier;
        properties["session_id"] = SessionTracker.SessionId;
        // In seconds. SessionTracker must have been created by now, since its start time is 0
        // before that.
        properties["session_duration"] = AnalyticsUtils.GetEpochTime() - SessionTracker.SessionStartTime;
        properties["graphic_settings"] =
            ((DodozavGraphicsManager.GRAPHICS_ENUM)DodozavGraphicsManager.CURRENT_GRAPHICS).ToString();
        properties["unlocked_gyrolets_count"] = AnalyticsUtils.GetUnlockedGyrolets();
        properties["current_scene"] = GetActiveSceneName();
        properties["days since install"] = daysSinceInstall;
    }

    /// <summary>Null off the main thread, where the world must not be read.</summary>
    public string? GetActiveSceneName() => Thread.CurrentThread == mainThread ? World.Scenes.ActiveName : null;

    protected override void Start()
    {
        mainThread = Thread.CurrentThread;
        deviceIdentifier = Services.Device.UniqueId;
        if (Services.Analytics.DistinctId != deviceIdentifier)
        {
            Services.Analytics.Identify(deviceIdentifier);
        }

        var properties = CommonProperties();
        // The key is written only after the install event is handed over, so an exception there
        // leaves the install to be reported on the next start.
        if (!Services.Preferences.HasKey(InstalledKey))
        {
            properties["platform"] = Services.Device.PlatformName;
            properties["version"] = Services.Device.ApplicationVersion;
            SendMixpanelEvent(nameof(AnalyticsID.install), properties);
            Services.Preferences.SetInt(InstalledKey, 1);
        }

        // On a first run this is the same dictionary, so platform and version go with this event
        // too.
        SendMixpanelEvent(nameof(AnalyticsID.resources_app_open), properties);
    }

    private Properties CommonProperties()
    {
        var properties = new Properties();
        AddUserProperties(properties);
        return properties;
    }
}
