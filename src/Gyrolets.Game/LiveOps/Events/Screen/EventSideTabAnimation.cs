/*
 * Drives the tabs and the pane that shows the selected event. A click goes through OnClick, which
 * unmarks and unloads the previous tab, and SelectEvent, which records the new one in LastSelected
 * and starts a delayed load. LastSelected is the state that the other methods rely on: the load
 * gives up if it has changed, and IsPlayable and PlayEvent read it. Once loaded, the pane offers
 * the play button or, if the player's level is too low, the lock.
 */
using Dodozav.Events.Challenges;
using Dodozav.Events.Control;

namespace Dodozav.Events.Animation;

/// <summary>The events screen's tabs, and the pane that shows the selected one's event.</summary>
public sealed class EventSideTabAnimation : Component
{
    private const float PopSeconds = 0.2f;
    /// <summary>
    /// Has to stay shorter than the wait in LoadEventDataCoroutine, since the end of this fade
    /// switches off the reward nodes, including any that the next event had already switched on.
    /// </summary>
    private const float UnloadSeconds = 0.15f;

    public required Element[] EventTabsRT { get; init; }

    public required Vector2[] EventTabsInitPos { get; init; }

    public required Vector2[] EventTabsMovePos { get; init; }

    public required Sprite SelectedSprite { get; init; }

    public required Sprite DefaultSprite { get; init; }

    /// <summary>By kind of reward.</summary>
    public required Node[] Rewards { get; init; }

    public required IndividualEventLoader DefaultEvent { get; init; }

    /// <summary>Null while the screen is closed.</summary>
    public IndividualEventLoader? LastSelected { get; private set; }

    public required EventChallengeControl ChallengesControl { get; init; }

    public required Label EventName { get; init; }

    public required Label EventInstruction { get; init; }

    public required Element EventInfoCG { get; init; }

    public required Image EventImage { get; init; }

    public required Element PlayBtnRT { get; init; }

    public required Element PlayBtnCG { get; init; }

    public required Element MinimumRequirementLockRT { get; init; }

    public required Label MinimumRequirementLockText { get; init; }

    public required Image TimelineIcon { get; init; }

    public required Sprite LockSprite { get; init; }

    public required Sprite ClockSprite { get; init; }

    public required Label Timeline { get; init; }

    /// <summary>The selected event is live, and the player's level is high enough for it.</summary>
    public bool IsPlayable => LastSelected is { EventState: true } && HasLevel;

    /// <summary>
    /// Reaching the minimum is enough: with a minimum of 5, level 5 passes and level 4 doesn't.
    /// </summary>
    private static bool HasLevel => XP_Levels.mylevel >= RemoteConfigManager.Event_Minimum_Level;

    public void ShowTabs(int numEvents) => StartRoutine(ShowTabsCoroutine(numEvents));

    public void HideTabs()
    {
        Mark(LastSelected, false);
        // Makes a load that is still waiting give up. It also lets the next opening select
        // DefaultEvent again, which OnClick would ignore if it still counted as selected.
        LastSelected = null;
        EventInfoCG.Alpha = 0;
        UnloadEvent(EventClose: true);
        // Hides and empties the cards at once instead of waiting for the fade that UnloadEvent has
        // just begun.
        ChallengesControl.HideChallenges();
        foreach (var (tab, hidden) in EventTabsRT.Zip(EventTabsInitPos))
        {
            tab.AnchoredPosition = hidden;
        }
    }

    public void OnClick(IndividualEventLoader SelectedEvent)
    {
        if (SelectedEvent == LastSelected)
        {
            return;
        }

        if (LastSelected is { } previous)
        {
            // The assignment clears the flag and hands false to Mark. With the flag cleared,
            // changes to the old tab's challenges no longer reach the shared cards.
            Mark(previous, previous.EventSelected = false);
            UnloadEvent(EventClose: false);
        }

        SelectEvent(SelectedEvent);
        SelectedEvent.SelectAnimation();
    }

    /// <summary>
    /// Neither unmarks nor unloads the previous tab; OnClick does that before it calls this.
    /// </summary>
    public void SelectEvent(IndividualEventLoader SelectedEvent)
    {
        // Must be set before LoadEventData, which ignores a tab that isn't the selected one.
        LastSelected = SelectedEvent;
        Mark(SelectedEvent, SelectedEvent.EventSelected = true);
        UpdateTimeline(SelectedEvent.EventTimeline);
        LoadEventData(SelectedEvent);
    }

    public void SelectDefault()
    {
        SelectEvent(DefaultEvent);
        DefaultEvent.SelectAnimation();
    }

    public void LoadEventData(IndividualEventLoader EventLoader)
    {
        if (EventLoader == LastSelected)
        {
            StartRoutine(LoadEventDataCoroutine(EventLoader));
        }
    }

    public void UnloadEvent(bool EventClose)
    {
        ChallengesControl.HideChallengesWithAnim();
        // Closing shrinks the button to zero, so that it pops up at the next opening. A change of
        // tab only fades it and keeps its scale, so that ShowWayIn can fade it back in.
        if (EventClose)
        {
            HidePlayButton();
        }
        else
        {
            PlayBtnCG.FadeTo(0, UnloadSeconds);
        }

        MinimumRequirementLockRT.Scaled(0);
        EventInfoCG.FadeTo(0, UnloadSeconds).Then(() => Array.ForEach(Rewards, reward => reward.SetActive(false)));
    }

    public void UpdateTimeline(string txt) => Timeline.Text = txt;

    public void RefreshCurrentEventState()
    {
        if (LastSelected is { EventData: { } shown, EventState: var live } tab)
        {
            EventImage.Sprite = live ? shown.EventActiveBG : shown.EventInactiveBG;
            TimelineIcon.Sprite = live ? ClockSprite : LockSprite;
            Mark(tab, true);
            UpdateTimeline(tab.EventTimeline);
        }
    }

    public void PlayEvent()
    {
        if (SignInScript.IS_GUEST_USER)
        {
            World.Scenes.Load(DefaultValues.SCENE_SIGNIN);
        }
        else if (LastSelected?.EventData is { } chosen)
        {
            AnalyticsUtils.Send(
                AnalyticsID.events_play_event_clicked,
                ("event_id", chosen.EventIdentifier.ToString()),
                ChallengeAnalytics.HoursSinceStart);
            AllEventsManager.instance?.PlayEvent(chosen);
        }
    }

    protected override void Start() =>
        MinimumRequirementLockText.Text = $"Reach Level {RemoteConfigManager.Event_Minimum_Level} to unlock events!";

    private Routine ShowTabsCoroutine(int num)
    {
        // Selecting first lets the event load while the tabs are still sliding in. The tabs start
        // 0.1 seconds apart, and num can't exceed the length of the tab arrays.
        OnClick(DefaultEvent);
        for (int i = 0; i < num; i++)
        {
            EventTabsRT[i].SlideTo(EventTabsMovePos[i], 0.25f);
            yield return Wait.Seconds(0.1f);
        }
    }

    private Routine LoadEventDataCoroutine(IndividualEventLoader EventLoader)
    {
        // Outlasts the 0.15 second fades of UnloadEvent, whose endings empty the cards and hide
        // the rewards. Loading sooner would let them wipe the new event's data.
        yield return Wait.Seconds(0.2f);
        // During the wait the player may have chosen another tab or closed the screen, or the slot
        // may have been emptied.
        if (EventLoader != LastSelected || EventLoader.EventData is not { } shown)
        {
            yield break;
        }

        (EventName.Text, EventInstruction.Text) = (shown.LongTitle, shown.Instruction);
        EventImage.Sprite = IsPlayable ? shown.EventActiveBG : shown.EventInactiveBG;
        // The number behind each kind is the index of its node, so the order of Rewards must
        // follow the enum.
        Array.ForEach(shown.Rewards, kind => Rewards[(int)kind].SetActive(true));
        EventInfoCG.FadeTo(1, 0.25f);
        ChallengesControl.ShowChallenges(
            shown.EventIdentifier, shown.ChallangesList, EventLoader.ChallengeStates, EventLoader.Progress);
        ShowWayIn();
        AllEventsManager.instance?.AnnounceLoaded();
    }

    private void ShowWayIn()
    {
        // Three outcomes: too low a level pops up the lock and hides the button; enough level
        // without a live event hides both and shows the lock icon by the timeline; enough level
        // with a live event shows the button and the clock.
        if (HasLevel)
        {
            MinimumRequirementLockRT.Scaled(0);
            TimelineIcon.Sprite = IsPlayable ? ClockSprite : LockSprite;
        }
        else
        {
            MinimumRequirementLockRT.ScaleTo(1, PopSeconds);
        }

        if (!IsPlayable)
        {
            HidePlayButton();
        }
        else if (PlayBtnRT.LocalScale.X == 0)
        {
            // A scale of 0 means that HidePlayButton ran before, so the button grows from nothing
            // and needs its full alpha from the start.
            PlayBtnCG.Alpha = 1;
            PlayBtnRT.ScaleTo(1, PopSeconds);
        }
        else
        {
            PlayBtnCG.FadeTo(1, PopSeconds);
        }
    }

    private void HidePlayButton()
    {
        PlayBtnRT.Scaled(0);
        PlayBtnCG.Alpha = 0;
    }

    private void Mark(IndividualEventLoader? tab, bool selected)
    {
        // Without a tab both lines do nothing, as when the screen closes with no selection.
        tab?.Image.Sprite = selected ? SelectedSprite : DefaultSprite;
        tab?.EventSelectedTick.SetActive(selected);
    }
}
