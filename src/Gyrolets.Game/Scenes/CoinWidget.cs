using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The coin balance in the top right corner of a menu scene.</summary>
internal static class CoinWidget
{
    private const float AboveTheWindow = -110;

    /// <summary>It begins in view unless it is <paramref name="hidden"/>, for a scene that slides it in.</summary>
    public static Element Create(out CoinControl coins, Action? onClick = null, bool hidden = false)
    {
        var pill = CoinPill(out var balance);
        var shown = pill.AnchoredPosition;
        var reward = Row(Coin(20), Subheading("+ 0").Tinted(Theme.Gold).As(out var added)).Spaced(8);
        coins = new CoinControl
        {
            CoinRT = pill,
            CoinAmtTextRT = balance,
            CoinText = balance,
            AddedAmountText = added,
            CoinAddCG = Pill(reward).Sized(124, 32).Docked(Align.BottomRight, -8, 40).Faded(),
            Pos1 = shown,
            Pos2 = shown with { Y = AboveTheWindow },
            SidePos = shown,
            DefaultSize = balance.Size,
            RewardSize = balance.Size + new Vector2(4, 0),
            DefaultPos = balance.AnchoredPosition,
            RewardPos = balance.AnchoredPosition + new Vector2(2, -2),
        };
        pill.AnchoredPosition = hidden ? coins.Pos2 : shown;

        // A reward is often collected with another popup still open, and its count should be seen.
        var counter = coins.CoinAddCG;
        pill.SortOrder = LobbyLayer.CountingCoins;
        pill.EveryFrame(_ => pill.OverrideSorting = counter.Alpha > 0);
        return pill.With(coins).Add(counter, onClick is null ? null : Clickable(null, onClick).Named("Get coins"));
    }
}
