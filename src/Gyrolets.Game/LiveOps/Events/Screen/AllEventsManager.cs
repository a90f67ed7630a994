/*
 * Keeps the events packed at the front of a fixed row of tabs, with NumEventsToLoad as both their
 * count and the index of the next free slot. AssignEventData fills that slot and hands the tab to
 * the side tab control, and RemoveEvent closes the gap that a removed event leaves. Collects and
 * play requests go out as C# events, so the paying and the joining of a room are left to the
 * subscribers.
 */
using Dodozav.Events.Animation;
using static Dodozav.Events.Properties.EventGlobals;

namespace Dodozav.Events.Control;

/// <summary>The events screen: puts events on its tabs, and passes on countdowns, collects and the request to play.</summary>
public sealed class AllEventsManager : Component
{
    public static AllEventsManager? instance;

    /// <summary>The detail pane has been filled.</summary>
    public event Action? NewEventLoaded;

    public event CoinCollectEvent? ChallanegeCoinCollect;

    public event PlayStartEvent? PlayStart;

    /// <summary>The slots in screen order. Those that hold an event come first.</summary>
    public required IndividualEventLoader[] AllEventLoaders { get; init; }

    public required CoinControl CoinControl { get; init; }

    public required EventAnimation Animation { get; init; }

    public required EventSideTabAnimation SideTabControl { get; init; }

    /// <summary>How many tabs hold an event.</summary>
    public int NumEventsToLoad { get; private set; }

    public void OpenEvents()
    {
        AnalyticsUtils.Send(AnalyticsID.menu_events_button_clicked);
        if (NumEventsToLoad == 0)
        {
            Animation.OpenEmpty();
            return;
        }

        RefreshEventsData();
        Animation.OpenEvents();
    }

    /// <returns>The event's tab, or null when every slot is taken.</returns>
    public IndividualEventLoader? AssignEventData(DodozavEvent data, string[]? progress, ChallengeState[]? states)
    {
        // A full row is refused before anything changes, so callers must handle null.
        if (NumEventsToLoad == AllEventLoaders.Length)
        {
            return null;
        }

        RefreshEventsData();
        var tab = AllEventLoaders[NumEventsToLoad++];
        tab.SetEventData(data, progress, states);
        tab.SelectAnimation();
        SideTabControl.LoadEventData(tab);
        return tab;
    }

    /// <returns>Whether a tab took the countdown's text.</returns>
    public bool SetEventProgress(EventIdentifiers Identifier, string txt)
    {
        // Rejects none before the search, so that no tab is looked up for it. An event without a
        // tab also gives false, and its countdown is dropped.
        if (Identifier == EventIdentifiers.none || GetEventLoader(Identifier) is not { } tab)
        {
            return false;
        }

        tab.UpdateTimeline(txt);
        // The detail pane shows one event at a time, so only the selected tab's countdown may
        // reach it.
        if (tab.IsEventSelected())
        {
            SideTabControl.UpdateTimeline(txt);
        }

        return true;
    }

    public void RemoveEvent(IndividualEventLoader EventToBeRemoved)
    {
        if (EventToBeRemoved.EventData is null)
        {
            return;
        }

        // Lowered first, so that the loop ends at the last pair. With three events and slot 0
        // removed, the count becomes 2, slot 0 takes from 1, slot 1 takes from 2, and slot 2 is
        // cleared.
        NumEventsToLoad--;
        for (int slot = EventToBeRemoved.EventLoaderIndex; slot < NumEventsToLoad; slot++)
        {
            SwapEventData(AllEventLoaders[slot], AllEventLoaders[slot + 1]);
        }

        AllEventLoaders[NumEventsToLoad].RemoveEvent();
        if (NumEventsToLoad == 0)
        {
            Animation.OpenEmpty();
        }
    }

    public void CollectCoin(Challenge data)
    {
        CoinControl.RewardAnimation(data.CoinAmount);
        ChallanegeCoinCollect?.Invoke(data);
    }

    public void PlayEvent(DodozavEvent EventData) => PlayStart?.Invoke(EventData);

    public void RefreshEventsData() => Array.ForEach(AllEventLoaders, RefreshEventsData);

    public void RefreshEventsData(IndividualEventLoader e) => e.RefreshData();

    public IndividualEventLoader? GetEventLoader(EventIdentifiers Identifier) =>
        Array.Find(AllEventLoaders, tab => tab.Identifier == Identifier);

    /// <summary>
    /// Makes a single call on e1, and RemoveEvent relies on it to bring e2's event forward into e1.
    /// </summary>
    public void SwapEventData(IndividualEventLoader e1, IndividualEventLoader e2) => e1.CopyEventInfo(e2);

    public void SelectDefault() => SideTabControl.SelectDefault();

    public void SelectEvent(IndividualEventLoader tab) => SideTabControl.SelectEvent(tab);

    public void RefreshCurrentEventState() => SideTabControl.RefreshCurrentEventState();

    internal void AnnounceLoaded() => NewEventLoaded?.Invoke();

    protected override void OnCreate()
    {
        if (instance.Exists())
        {
            // The first manager stays in place while it exists; returning here keeps the duplicate
            // from replacing it.
            Node.Destroy();
            return;
        }

        instance = this;
    }

    protected override void Start()
    {
        RefreshEventsData();
        // Counts the tabs that already hold an event, so one assigned before this Start keeps its
        // slot.
        NumEventsToLoad = AllEventLoaders.Count(tab => tab.EventData is not null);
    }
}
