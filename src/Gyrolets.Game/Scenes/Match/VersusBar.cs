/*
 * Lays out the two halves around a central keystone and gives their changing parts to a
 * VSBarControl. Half builds one side and collects its labels, pips and health bar in a VSBarSide;
 * it calls Health, which makes a row of segments through Segment. The constructor then takes each
 * side's win label from that object and places it in the keystone. Layouts are written for the
 * left, and Side mirrors positions, row order and pivots for the opponent. Logos is shared with
 * the scorecard, which asks for another size.
 */
using Dodozav.UI;
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The strip at the top of a match or the tutorial. Put it under a canvas; the bus does the rest.</summary>
internal sealed class VersusBar : Element
{
    /// <summary>
    /// Sets both the number of level pips and the number of upgrade segments in the health bar.
    /// </summary>
    private const int MostUpgrades = 3;

    /// <summary>Added to each segment's share of the width, so that the small ones stay readable.</summary>
    private const int SegmentBonus = 50;

    /// <param name="banner">For a fight without rounds: it stands in place of the round and the score.</param>
    public VersusBar(string? banner = null)
        : base("Versus Bar")
    {
        // Both halves come first, because the score group below places the WinTxt labels that they
        // create.
        var left = Half(Side.Player, out var player);
        var right = Half(Side.Opponent, out var opponent);
        var score = Group(
            Subheading(VSBarControl.FirstRound).High(26).Docked(Align.Top, 0, 2).As(out var round),
            player.WinTxt.Docked(Align.Bottom, -54, -3),
            Clock = Subheading(":").Tinted(Theme.Muted).Sized(60, 34).Docked(Align.Bottom, 0, -3),
            opponent.WinTxt.Docked(Align.Bottom, 54, -3));
        // With a banner the score is only inactive, not left out, so the round label, the win
        // labels and the clock still exist for the control and for callers.
        var keystone = banner is null
            ? Picture(MatchSkins.Keystone, score)
            : Picture(MatchSkins.Keystone, score.Inactive(), Heading(banner).Tinted(Theme.GoldLight));
        var halves = Row(left, keystone.Sized(200, 64), right);
        // One handler serves as a component of this element and as the control's SpriteHandler.
        var logos = Logos(30);
        this.Faded().Add(InkEdge(Align.Top, 144), halves.FullWidth(38).High(64).Docked(Align.Top, 0, 24)).With(
            logos,
            new VSBarControl
            {
                SpriteHandler = logos,
                ContainerCG = this,
                Player = player,
                Opponent = opponent,
                RoundNumTxt = round,
            });
    }

    /// <summary>Stands between the two scores.</summary>
    public Label Clock { get; }

    /// <summary>The five emblems at one size.</summary>
    public static GyroletSpriteHandler Logos(float size) => new()
    {
        GyroletLogos = [.. Theme.Liveries.Select(MatchSkins.Emblem)],
        ImageSize = [.. Theme.Liveries.Select(_ => new Vector2(size))],
        ImagePosition = new Vector2[Gyrolet.Count],
    };

    /// <summary>
    /// Creates WinTxt but leaves it without a parent: the constructor must place it, as it belongs
    /// in the keystone and not in the half.
    /// </summary>
    private static Element Half(Side side, out VSBarSide parts)
    {
        var name = Text("", MatchSkins.BarName).Literally();
        // The array keeps its order on both sides while side.Row reverses only the layout, so the
        // first pip is next to the name for either player.
        Image[] pips = [.. Enumerable.Range(0, MostUpgrades).Select(_ => Pip(side.Color).ColorFaded())];
        // Starts at scale 0 with its pivot at the window's side, so it stays unseen until
        // something scales it up, and then grows from that side.
        var nameRow = side.Row([name, .. pips]).Spaced(9).Sized(320, 30).Pivoted(side.Outer).Scaled(0);
        var health = Heading("").Tinted(side.TextColor).Aligned(side.Inner).Sized(80, 30);
        var logo = new Image().Sized(1, 1);
        var half = Group(
            side.Dock(Picture(Skins.EmblemFrame(side.Color, side.Mirrored), logo).Sized(68, 64), Align.Left),
            side.Dock(nameRow, Align.TopLeft, 86),
            side.Dock(health, Align.TopRight, 2),
            side.Dock(Health(side, out var control).FullWidth(39.5f).High(24), Align.BottomRight, 0, -6));
        parts = new VSBarSide
        {
            DataRT = half.Pivoted(side.Inner).Scaled(0),
            LevelIndicators = pips,
            IconImg = logo,
            HealthControl = control,
            NameRT = nameRow,
            NameTxt = name,
            HealthPercentageTxt = health,
            WinTxt = Text("0", MatchSkins.Score).Tinted(side.TextColor),
        };
        return half;
    }

    /// <summary>
    /// Makes 2 + 3 = 5 segments: the first is the base health, the second the extra, and the last
    /// three the upgrades. Side.Row reverses them for the opponent, so the base lies at the
    /// window's side in both halves.
    /// </summary>
    private static Stack Health(Side side, out VSHealthControl control)
    {
        VSHealthBar[] segments = [.. Enumerable.Range(0, 2 + MostUpgrades).Select(_ => Segment(side))];
        control = new() { BaseHealthBar = segments[0], ExtraHealthBar = segments[1], UpgradeHealthBars = segments[2..] };
        return side.Row(segments.Select(segment => segment.Node)).Spaced(4).With(control);
    }

    /// <summary>
    /// Starts inactive, so a segment takes part only once something activates it.
    /// </summary>
    private static VSHealthBar Segment(Side side)
    {
        var bar = Bar(1, side.Color, side.Mirrored).Stretched().Pivoted(side.Outer).Inactive();
        bar.Ghost.Sprite = Skins.BarLevel(Theme.TextColor, side.Sign * Theme.Slant);
        var segment = bar.AddComponent(new VSHealthBar { FillImg = bar.Level, TrailImg = bar.Ghost });
        // The width is worked out on enabling, so TotalAmount has to be set before the segment is
        // activated; a later change shows only when it is enabled again. Totals of 1000 and 100
        // become weights of 1050 and 150, a ratio of 7 to 1 instead of 10 to 1.
        bar.WhenEnabled(_ => bar.Stretch = new Vector2(segment.TotalAmount + SegmentBonus, 1));
        return segment;
    }
}
