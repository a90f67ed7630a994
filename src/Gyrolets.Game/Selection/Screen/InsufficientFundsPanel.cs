namespace Dodozav.Selection;

/// <summary>Tells a player who is short of coins where more are to be had.</summary>
public sealed class InsufficientFundsPanel : Component
{
    public required Element rt { get; init; }

    /// <summary>The panel, and its button.</summary>
    public required Element[] cv { get; init; }

    public void StartAnimation()
    {
        rt.ScaleTo(1, 0.5f);
        cv[0].FadeIn(0.4f);
        cv[1].FadeTo(1, 0.2f).Delayed(0.2f).Then(() => cv[1].TakesInput = true);
    }

    public void CloseAnimation()
    {
        rt.ScaleTo(0, 0.2f);
        foreach (var group in cv)
        {
            group.KillTweens();
            group.Closed();
        }
    }
}
