namespace Dodozav.UI;

/// <summary>One side's health in segments: the common base, a sturdier Gyrolet's extra, and one for each upgrade.</summary>
public sealed class VSHealthControl : Component
{
    private readonly List<VSHealthBar> activeHealthBars = [];

    public required VSHealthBar BaseHealthBar { get; init; }

    public required VSHealthBar ExtraHealthBar { get; init; }

    public required VSHealthBar[] UpgradeHealthBars { get; init; }

    /// <summary>The segments in use, from the last to drain to the first.</summary>
    public IReadOnlyList<VSHealthBar> ActiveHealthBars => activeHealthBars;

    /// <summary>Lays out a full bar, one segment after another.</summary>
    public void Show(int baseHealth, int extraHealth, int healthIncrement, int upgradeAmt)
    {
        Clear();
        Use(BaseHealthBar, baseHealth).Scaled(0, 1).ScaleXTo(1, 0.25f);
        float delay = 0.25f;
        if (extraHealth > 0)
        {
            Use(ExtraHealthBar, extraHealth).Scaled(0).ScaleTo(1, 0.2f).Delayed(delay);
            delay += 0.25f;
        }

        for (int i = 0; i < Math.Min(upgradeAmt, UpgradeHealthBars.Length); i++)
        {
            Use(UpgradeHealthBars[i], healthIncrement).Scaled(0).ScaleTo(1, 0.2f).Delayed(delay + 0.1f * i);
        }
    }

    /// <summary>Takes every segment away.</summary>
    public void Clear()
    {
        activeHealthBars.ForEach(bar => bar.Node.SetActive(false));
        activeHealthBars.Clear();
    }

    public void Reset() => activeHealthBars.ForEach(bar => bar.Reset());

    /// <summary>A positive amount drains, a negative one refills. What does not fit is dropped.</summary>
    public void UpdateHealth(int amt)
    {
        for (int i = activeHealthBars.Count - 1; i >= 0 && amt > 0; i--)
        {
            amt = activeHealthBars[i].DecreaseAmt(amt);
        }

        for (int i = 0; i < activeHealthBars.Count && amt < 0; i++)
        {
            amt = -activeHealthBars[i].IncreaseAmt(-amt);
        }
    }

    private Node Use(VSHealthBar bar, int amount)
    {
        activeHealthBars.Add(bar);
        bar.Init(amount);
        bar.Node.SetActive(true);
        return bar.Node;
    }
}
