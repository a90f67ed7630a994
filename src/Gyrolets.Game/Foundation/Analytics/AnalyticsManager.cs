/*
 * Passes the analytics events raised on the bus to MixpanelHelper. While enabled, it has
 * TriggerEvent registered under every AnalyticsID; disabling removes the same handler, so that
 * enabling it again does not register it twice.
 */
namespace Dodozav.Analytics;

/// <summary>The one listener of the bus's analytics table. It lives for the whole run.</summary>
public sealed class AnalyticsManager : Component
{
    public required MixpanelHelper MixpanelHelper { get; init; }

    public void TriggerEvent(object? args)
    {
        var raised = (AnalyticsUtils.AnalyticEvent)args!;
        // An event sent without properties carries a false flag and null data, and goes out by its
        // id alone.
        if (raised is { hasCusomProperties: true, customData: { } customData })
        {
            MixpanelHelper.SendEvent(raised.EventID, customData);
        }
        else
        {
            MixpanelHelper.SendUserProperties(raised.EventID);
        }
    }

    protected override void OnCreate() => Node.SurviveSceneChanges();

    protected override void OnEnable()
    {
        foreach (var id in Enum.GetValues<AnalyticsID>())
        {
            AllEventsHandler.AddAnalyticsListener(id, TriggerEvent);
        }
    }

    protected override void OnDisable()
    {
        foreach (var id in Enum.GetValues<AnalyticsID>())
        {
            AllEventsHandler.RemoveAnalyticsListener(id, TriggerEvent);
        }
    }
}
