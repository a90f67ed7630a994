using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The ways in which coins are earned, for the shop and for a player who is short of them.</summary>
internal static class CoinSources
{
    private static readonly (string Name, Icon Icon, Color Color, string Text)[] All =
    [
        ("Battle", Icon.Trophy, Theme.Gold, "Play matches to the end. A win pays the most."),
        ("Challenges", Icon.ListCheck, Theme.Player, "Finish daily and weekly challenges, then collect their rewards."),
        ("Daily login", Icon.CalendarCheck, Theme.Success, "Come back each day. The longer your streak, the more it pays."),
    ];

    /// <summary>Three cards that share the width they are given.</summary>
    public static Element Cards() => Row(All.Select(source => Card(source.Color.WithAlpha(0.5f), Column(
        Medallion(source.Icon, source.Color, 160),
        Heading(source.Name.ToUpperInvariant()),
        Body(source.Text).Aligned(Align.Top).Sized(240, 44)).Spaced(6))))
        .Spaced(Theme.WideGap).FullWidth().High(272);
}
