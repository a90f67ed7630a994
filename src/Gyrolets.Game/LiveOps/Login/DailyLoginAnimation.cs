namespace Dodozav.LiveOps;

/// <summary>The calendar of the seven login rewards. It only presents them: they are paid on the challenges screen.</summary>
public sealed class DailyLoginAnimation : Component
{
    public required ExitGame ExitGameControl { get; init; }

    /// <summary>Builds up the frame, the picture and the buttons.</summary>
    public required StoryReveal Reveal { get; init; }

    public required DailyLoginSlot[] DailyLoginSlots { get; init; }

    /// <summary>Its lettering follows its sprite.</summary>
    public required Button CollectBtn { get; init; }

    public required Label ButtonText { get; init; }

    public required Sprite Collected { get; init; }

    public required Sprite CanBeColleted { get; init; }

    public bool ShowOnStart { get; init; }

    public float StartWaitTime { get; init; }

    public bool CollectedToday { get; set; }

    public bool isActive { get; private set; }

    /// <summary>Brings the days up to date before the popup opens by itself: false if they are not to be had, and it stays shut.</summary>
    public Func<Task<bool>>? LoadDays { get; init; }

    /// <summary>Sets the days and the button from what was last loaded, at every opening.</summary>
    public Action? ShowDays { get; init; }

    public void Start_WhatsNew()
    {
        ShowDays?.Invoke();
        (ExitGameControl.IsOnMenu, isActive) = (false, true);
        World.Audio.Play(Sounds.Popup);
        CheckButtonStatus();
        StopRoutines(nameof(PlayAnim));
        StartRoutine(PlayAnim());
    }

    public void Close_WhatsNew()
    {
        (ExitGameControl.IsOnMenu, isActive) = (true, false);
        StopRoutines(nameof(PlayAnim));
        Reveal.Close();
        Reveal.Parent.TakesInput = false;
        Array.ForEach(DailyLoginSlots, slot => slot.Close());
    }

    public void CheckButtonStatus()
    {
        CollectBtn.Sprite = CollectedToday ? Collected : CanBeColleted;
        CollectBtn.Interactable = !CollectedToday;
        ButtonText.Text = CollectedToday ? "Collected" : "Collect";
    }

    public void Reset()
    {
        CheckButtonStatus();
        Array.ForEach(DailyLoginSlots, slot => slot.Open());
    }

    protected override void Start()
    {
        if (ShowOnStart)
        {
            After(1 + StartWaitTime, () => Run(OpenByItself()));
        }
    }

    private async Task OpenByItself()
    {
        if ((LoadDays is null || await LoadDays()) && this.Exists())
        {
            PopupTurns.Open(Reveal.Parent, OpenWhileStillToCollect);
        }
    }

    // By itself it opens only to a reward still to collect, which may have been collected while it waited its turn.
    private void OpenWhileStillToCollect()
    {
        ShowDays?.Invoke();
        if (!CollectedToday)
        {
            Start_WhatsNew();
        }
    }

    // The days come in with the panel that holds them.
    private Routine PlayAnim()
    {
        Reveal.Open();
        yield return Wait.Seconds(StoryReveal.ContentDelay);
        Reset();
    }
}
