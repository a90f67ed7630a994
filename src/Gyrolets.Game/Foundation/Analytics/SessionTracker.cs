namespace Dodozav.Analytics;

/// <summary>Names this run of the game for analytics, once.</summary>
public sealed class SessionTracker : Component
{
    public static string SessionId { get; private set; } = "";

    /// <summary>In seconds since 1970.</summary>
    public static long SessionStartTime { get; private set; }

    protected override void OnCreate()
    {
        if (SessionId.Length == 0)
        {
            SessionStartTime = AnalyticsUtils.GetEpochTime();
            SessionId = $"{Services.Device.UniqueId}_{SessionStartTime}";
        }
    }
}
