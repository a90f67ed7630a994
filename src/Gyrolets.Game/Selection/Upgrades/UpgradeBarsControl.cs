namespace Dodozav.Selection;

/// <summary>One row of the upgrade page: three segments, and the next level's cost or the mark that there is none.</summary>
public sealed class UpgradeBarsControl : Component
{
    /// <summary>The level of a stat that the Gyrolet lacks.</summary>
    public const int Lacking = -1;

    private const float SegmentSeconds = 0.15f;

    public required IReadOnlyList<Element> rt { get; init; }

    public required Label Cost { get; init; }

    public required Element Parent { get; init; }

    public required Element CostBtn { get; init; }

    public required Element MaxedOut { get; init; }

    public bool HidePossible { get; init; }

    /// <summary>The level shown.</summary>
    public int num { get; private set; }

    /// <summary>Tells whoever words the row which stat it now stands for, and at which level.</summary>
    public Action<GyroletStat, int>? Describe { get; init; }

    public void AssignData(int level, int cost)
    {
        num = level;
        Cost.SetNumber(cost);
    }

    public void ShowData(bool show)
    {
        if (HidePossible)
        {
            (Parent.Alpha, Parent.TakesInput) = (show ? 1 : 0, show);
        }

        if (show)
        {
            CostBtn.SetActive(num != StatLevel.Highest);
            MaxedOut.SetActive(num == StatLevel.Highest);
            StartRoutine(Fill());
        }
    }

    public void Close()
    {
        StopAllRoutines();
        foreach (var segment in rt)
        {
            segment.KillTweens();
            segment.Scaled(0, 1);
        }
    }

    public void HideData() => Parent.Closed();

    private Routine Fill()
    {
        foreach (var segment in rt.Take(num))
        {
            segment.ScaleXTo(1, SegmentSeconds);
            yield return Wait.Seconds(SegmentSeconds);
        }
    }
}
