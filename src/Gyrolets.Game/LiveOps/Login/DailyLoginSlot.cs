/*
 * Draws one calendar day from isLocked and isCollected, flags that this class reads but never
 * sets, so they must be right before Open runs. DailyLoginAnimation opens the slots once its panel
 * has had time to come in, and closes them with the calendar. Close puts back the small, blank
 * pose from which the next Open grows.
 */
namespace Dodozav.LiveOps;

/// <summary>One day of the login calendar: still ahead, collected, or open.</summary>
public sealed class DailyLoginSlot : Component
{
    private const float LabelSeconds = 0.15f;

    public int Amount { get; init; } = 300;

    public string DayCount { get; init; } = "1";

    public bool isCollected { get; set; }

    public bool isLocked { get; set; } = true;

    public required Element RT { get; init; }

    public required Element DayRT { get; init; }

    public required Element DayCV { get; init; }

    public required Vector2 MoveTo { get; init; }

    public required Vector2 Init { get; init; }

    public required Element Overlay { get; init; }

    public required Element Tick { get; init; }

    public required Element Lock { get; init; }

    public required Element CostPanel { get; init; }

    public required Label AmountTxt { get; init; }

    public required Label DayTxt { get; init; }

    /// <summary>Shows the amount only while the day is open.</summary>
    public bool HideCostPanel { get; init; }

    public void Open()
    {
        // Only a day that is neither locked nor collected stays uncovered. The lock outranks the
        // tick: with both flags set, the lock shows alone.
        bool covered = isLocked || isCollected;
        AmountTxt.SetNumber(Amount);
        DayTxt.Text = $"Day {DayCount}";
        Overlay.SetActive(covered);
        Lock.SetActive(isLocked);
        Tick.SetActive(isCollected && !isLocked);
        CostPanel.SetActive(!covered || !HideCostPanel);
        RT.ScaleTo(1, 0.2f).Then(() =>
        {
            DayRT.SlideTo(MoveTo, LabelSeconds);
            DayCV.FadeTo(1, LabelSeconds);
        });
    }

    public void Close()
    {
        // Tweens go first, or one still running would overwrite the scale, position and alpha set
        // below.
        Array.ForEach([RT, DayRT, DayCV], part => part.KillTweens());
        AmountTxt.Text = DayTxt.Text = "";
        Overlay.SetActive(false);
        RT.Scaled(0);
        DayRT.AnchoredPosition = Init;
        DayCV.Alpha = 0;
    }
}
