using Dodozav.Events.Control;
using static Dodozav.Foundation.RemoteConfigManager;

namespace Dodozav.LiveOps;

/// <summary>Brings the stored progress in line with the operators' schedule, and puts the event on the events screen.</summary>
public sealed class Dodozav_Events : Component
{
    /// <summary>The account for which this run has cleared what an earlier player of the device left.</summary>
    private static string? clearedFor;

    private EventEnd end;

    /// <summary>By Gyrolet index.</summary>
    public required IReadOnlyList<DodozavEvent> dodozavEvent { get; init; }

    public required JoinRoom joinRoomScript { get; init; }

    private static PlayerEventData Progress => PlayerEventData.instance!;

    public void Event()
    {
        SetUpTimeVariables();
        var asset = dodozavEvent[gyroletIndexUnlockFreeWeekend];
        if (EVENT_CURRENTLY_ACTIVE && IsUnlockedForADay(gyroletIndexUnlockFreeWeekend))
        {
            Events_Challenges_SetProgress(asset);
        }
        else if (EVENT_GOING_ACTIVE && AllEventsManager.instance?.AssignEventData(asset, null, null) is { } tab)
        {
            tab.ShowNew();
            StartRoutine(CalculateTime(tab));
        }
    }

    public void SetUpTimeVariables() => end = EventEnd.Configured;

    public void Events_Challenges_SetProgress(DodozavEvent asset)
    {
        string[] texts = [.. PlayerEventData.Targets.Select((_, slot) => Progress.ProgressText(slot))];
        var states = Array.ConvertAll(Progress.challenge_state, state => (ChallengeState)state);
        if (AllEventsManager.instance?.AssignEventData(asset, texts, states) is { } tab)
        {
            tab.ShowLive();
            tab.SetEventState(true);
            StartRoutine(CalculateTime(tab));
        }
    }

    public void PlayEventsWithGyrolet()
    {
        joinRoomScript.Open();

        // A refused request must not linger and turn a later, ordinary match into the event's.
        DefaultValues.playEvents = FlagManager.flag == 0;
    }

    protected override void Start()
    {
        if (TakeNewSignIn() || EVENT_GOING_ACTIVE || EVENT_ENDED)
        {
            Progress.ResetData();
        }

        if (!(EVENT_CURRENTLY_ACTIVE || EVENT_GOING_ACTIVE) || PlayerEventData.CurrentEventId is not { } eventId)
        {
            return;
        }

        Progress.Load_Player_Event_Progress();
        if (Progress.lastEventIndex == "")
        {
            Progress.lastEventIndex = PlayerEventData.NoEvent;
            Progress.SavePlayerData();
        }

        if (EVENT_CURRENTLY_ACTIVE && Progress.lastEventIndex != eventId)
        {
            Progress.ResetData();
        }

        Event();
    }

    // The first-sign-in flag stays set over many visits to the lobby, and only the first of them may clear the progress.
    private static bool TakeNewSignIn()
    {
        string account = CloudProfile.AccountId ?? "";
        if (!DefaultValues.FIRST_SIGN_IN || clearedFor == account)
        {
            return false;
        }

        clearedFor = account;
        return true;
    }

    private Routine CalculateTime(IndividualEventLoader tab)
    {
        while (true)
        {
            AllEventsManager.instance?.SetEventProgress(tab.Identifier, end.Countdown(EventEnd.DeviceTime));
            yield return Wait.Seconds(1);
        }
    }
}
