/*
 * Runs the banner's countdown while the event switch is on and an event is known. Start and the
 * completed fetch both lead to Begin, and whichever first finds the conditions met starts it. The
 * text is then renewed once a second until the end, when freeWeekendControl is told that a restart
 * is needed.
 */
using Gyrolets.Platform;

namespace Dodozav.LiveOps;

/// <summary>The countdown on the lobby's banner. It has a remote switch of its own, which it fetches at every visit.</summary>
public sealed class TimeScript : Component
{
    private bool begun;

    public required Label text { get; init; }

    public required FreeWeekendControl freeWeekendControl { get; init; }

    private static IConfigSource Config => Services.RemoteConfig.Legacy;

    protected override void OnCreate()
    {
        // Subscribed before the fetch starts, so that its completion can't be missed.
        Config.FetchCompleted += OnFetched;
        Config.Fetch();
    }

    protected override void Start() => Begin();

    protected override void OnDestroy() => Config.FetchCompleted -= OnFetched;

    // On a run's first visit the switch is only known now.
    private void OnFetched(ConfigResponse response)
    {
        RemoteConfigManager.isEventActive = Config.GetBool("event_active");
        Begin();
    }

    private void Begin()
    {
        if (begun || !RemoteConfigManager.isEventActive || PlayerEventData.CurrentEventId is null)
        {
            return;
        }

        // Set only once the conditions hold, so a Begin that came too early can be followed by one
        // that works.
        begun = true;
        var end = EventEnd.Configured;
        // Less than 1 from DaysFrom counts as over: no countdown starts, and the restart is called
        // for at once.
        bool running = end.DaysFrom(EventEnd.DeviceTime) >= 1;
        freeWeekendControl.TimerRunning(running, RemoteConfigManager.gyroletIndexUnlockFreeWeekend);
        if (running)
        {
            StartRoutine(Tick(end));
        }
        else
        {
            freeWeekendControl.RestartNeeded();
        }
    }

    private Routine Tick(EventEnd end)
    {
        // The clock and the end as seen from it are read again at each turn, so a changed device
        // clock counts from the next second.
        for (var now = EventEnd.DeviceTime; now < end.SeenFrom(now); now = EventEnd.DeviceTime)
        {
            text.Text = end.Countdown(now);
            yield return Wait.Seconds(1);
        }

        freeWeekendControl.RestartNeeded();
    }
}
