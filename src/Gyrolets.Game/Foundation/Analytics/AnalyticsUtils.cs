namespace Dodozav.Analytics;

/// <summary>The analytics events, and the way to raise one.</summary>
public static partial class AnalyticsUtils
{
    /// <summary>Raises an event with its custom properties, from any thread.</summary>
    public static void Send(EventID id, params ReadOnlySpan<(string Key, object? Value)> properties)
    {
        OrderedDictionary<string, object?>? customData = null;
        foreach (var (key, value) in properties)
        {
            (customData ??= [])[key] = value;
        }

        AllEventsHandler.TriggerAnalyticsEvent(id, new AnalyticEvent(id, customData is not null, customData));
    }

    /// <summary>Whole seconds since 1970.</summary>
    public static long GetEpochTime() => Services.Platform.Time.GetUtcNow().ToUnixTimeSeconds();

    public static int GetUnlockedGyrolets() => DefaultValues.GYROLETS_LOCKED_ARRAY.Count(state => state == 1);

    /// <summary>The payload of every analytics trigger.</summary>
    public sealed class AnalyticEvent(EventID id, bool hasCusomProperties, IReadOnlyDictionary<string, object?>? customData)
    {
        public EventID EventID { get; } = id;

        public bool hasCusomProperties { get; private set; } = hasCusomProperties;

        public IReadOnlyDictionary<string, object?>? customData { get; private set; } = customData;

        public void setCustomProperties(IReadOnlyDictionary<string, object?> properties) =>
            (hasCusomProperties, customData) = (true, properties);
    }
}
