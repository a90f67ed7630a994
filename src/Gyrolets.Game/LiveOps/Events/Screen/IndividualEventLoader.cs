/*
 * Keeps what one tab shows: its event, whether that is live, the countdown's text, and the state
 * and progress of its challenges. SetEventData fills the slot, CopyEventInfo takes over another
 * slot's event, and RemoveEvent empties the slot and slides it away. ChallengeIdentifiers,
 * Progress and ChallengeStates run parallel to the event's challenge list, so an index found in
 * the first is used in the other two. A change to a challenge is stored here, and goes to the
 * shared cards at once only while the tab is selected.
 */
using Dodozav.Events.Challenges;
using static Dodozav.Events.Properties.EventGlobals;

namespace Dodozav.Events.Control;

/// <summary>One tab of the events screen, with the event that it holds and the state of that event's challenges.</summary>
public sealed class IndividualEventLoader : Component
{
    private const float MoveSeconds = 0.2f;

    public required int EventLoaderIndex { get; init; }

    public required Image Image { get; init; }

    public required Node EventSelectedTick { get; init; }

    /// <summary>Null while the slot is free.</summary>
    public DodozavEvent? EventData { get; set; }

    /// <summary>The event is live.</summary>
    public bool EventState { get; set; } = true;

    /// <summary>
    /// Set by EventSideTabAnimation as the selection moves. It decides whether Change refreshes the
    /// cards, and whether RemoveEvent and CopyEventInfo have to involve the manager.
    /// </summary>
    public bool EventSelected { get; set; }

    public EventIdentifiers Identifier { get; private set; }

    public required Image Icon { get; init; }

    public required Image EventName { get; init; }

    public required Node LiveTag { get; init; }

    public required Node NewTag { get; init; }

    /// <summary>The countdown's text.</summary>
    public string EventTimeline { get; private set; } = "";

    public required EventChallengeControl ChallengeControl { get; init; }

    public EventChallengeIdentifiers[] ChallengeIdentifiers { get; private set; } = [];

    public string[] Progress { get; private set; } = [];

    public ChallengeState[] ChallengeStates { get; private set; } = [];

    public required Element RT { get; init; }

    public required Vector2 InitPos { get; init; }

    /// <summary>Where its bounce turns back.</summary>
    public required Vector2 MovePos { get; init; }

    public required Vector2 DefaultHiddenPos { get; init; }

    /// <summary>
    /// Arrays that are passed in are kept as they are and must match the challenge list in order
    /// and length. Null stands for no saved values: three challenges then get three empty texts,
    /// which leave their bars empty, and three states of the enum's zero value.
    /// </summary>
    public void SetEventData(DodozavEvent e, string[]? progress, ChallengeState[]? states)
    {
        EventData = e;
        ChallengeIdentifiers = Array.ConvertAll(e.ChallangesList, challenge => challenge.ChallengeIdentifier);
        Progress = progress ?? Array.ConvertAll(e.ChallangesList, _ => "");
        ChallengeStates = states ?? new ChallengeState[e.ChallangesList.Length];
        RefreshData();
    }

    public void RefreshData()
    {
        if (EventData is { } held)
        {
            (Identifier, EventName.Sprite) = (held.EventIdentifier, held.EventName);
            Icon.Sprite = EventState ? held.ActiveIcon : held.InactiveIcon;
        }
    }

    public void SetEventState(bool state)
    {
        // Must be set before RefreshData, which picks the active or inactive icon by it.
        EventState = state;
        RefreshData();
    }

    public void ShowLive() => LiveTag.SetActive(true);

    public void HideLive() => LiveTag.SetActive(false);

    public void ShowNew() => NewTag.SetActive(true);

    public void HideNew() => NewTag.SetActive(false);

    public bool IsEventLive() => LiveTag.ActiveSelf;

    public bool IsEventNew() => NewTag.ActiveSelf;

    public bool IsEventSelected() => EventSelected;

    /// <summary>
    /// Only stores the text. The pane shows it when the tab is selected or RefreshCurrentEventState
    /// runs.
    /// </summary>
    public void UpdateTimeline(string txt) => EventTimeline = txt;

    public string GetTimeline() => EventTimeline;

    public void SetChallengeState(EventChallengeIdentifiers Identifier, ChallengeState State) =>
        Change(Identifier, ChallengeStates, State);

    public void SetChallengeProgress(EventChallengeIdentifiers Identifier, string progress) =>
        Change(Identifier, Progress, progress);

    /// <summary>
    /// IndexOf gives -1 for a challenge that this event doesn't have, and the answer is then
    /// INVALID.
    /// </summary>
    public ChallengeState GetChallengeState(EventChallengeIdentifiers Identifier) =>
        Array.IndexOf(ChallengeIdentifiers, Identifier) is >= 0 and int i ? ChallengeStates[i] : ChallengeState.INVALID;

    public string GetChallenegeProgress(EventChallengeIdentifiers Identifier) =>
        Array.IndexOf(ChallengeIdentifiers, Identifier) is >= 0 and int i ? Progress[i] : "";

    /// <summary>
    /// The way back starts when the way out is done, so the bounce takes 0.4 seconds and ends at
    /// InitPos.
    /// </summary>
    public void SelectAnimation() => RT.SlideTo(MovePos, MoveSeconds).Then(() => RT.SlideTo(InitPos, MoveSeconds));

    /// <summary>Frees the slot.</summary>
    public void RemoveEvent()
    {
        // Has to come before the flag is cleared below, or the manager would not be asked to move
        // the selection to the default event.
        if (EventSelected)
        {
            AllEventsManager.instance?.SelectDefault();
        }

        (EventData, Identifier, EventTimeline) = (null, EventIdentifiers.none, "");
        EventState = EventSelected = false;
        HideLive();
        HideNew();

        // A bounce would bring it back.
        RT.KillTweens();
        RT.SlideTo(DefaultHiddenPos, MoveSeconds);
    }

    public void CopyEventInfo(IndividualEventLoader newEvent)
    {
        // An empty source leaves this slot as it was.
        if (newEvent.EventData is not { } taken)
        {
            return;
        }

        NewTag.SetActive(newEvent.IsEventNew());
        LiveTag.SetActive(newEvent.IsEventLive());
        (EventState, EventTimeline) = (newEvent.EventState, newEvent.EventTimeline);
        // EventState must already be copied, since SetEventData picks the icon by it. Both slots
        // then refer to the same progress and state arrays.
        SetEventData(taken, newEvent.Progress, newEvent.ChallengeStates);
        if (EventSelected)
        {
            // The pane still shows the former event, so the manager is asked to select this tab
            // anew.
            AllEventsManager.instance?.SelectEvent(this);
        }
    }

    /// <summary>
    /// Stores the value for each matching challenge; an identifier that the event doesn't have
    /// changes nothing.
    /// </summary>
    private void Change<T>(EventChallengeIdentifiers identifier, T[] values, T value)
    {
        foreach (var (i, _) in ChallengeIdentifiers.Index().Where(challenge => challenge.Item == identifier))
        {
            values[i] = value;
            if (EventSelected)
            {
                // A card needs both values for its redraw, so the one that didn't change is sent
                // along.
                ChallengeControl.RefreshChallenge(identifier, ChallengeStates[i], Progress[i]);
            }
        }
    }
}
