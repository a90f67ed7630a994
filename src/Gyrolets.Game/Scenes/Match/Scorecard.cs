/*
 * Builds the panel as a tree of elements and hands the parts that change to a VsControl, which is
 * attached to the scorecard together with the logo handler it refers to. The constructor makes the
 * shared middle group first, because Half hangs each side's round slots and health text on it and
 * the badge, name and bar on the panel around it. Half runs once per side with left-hand
 * coordinates, and Side.Dock mirrors them for the opponent.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The VS panel, at the foot of the window: both Gyrolets, the round to come, and who took each so far.</summary>
internal sealed class Scorecard : Element
{
    /// <summary>
    /// Slots per side, one for each round that could be won.
    /// </summary>
    private const int Rounds = 3;

    public Scorecard()
        : base("Scorecard")
    {
        var stats = Group(
            Caption("Round 1").Docked(Align.Top, 0, 12).As(out var round),
            Text("VS", MatchSkins.Score).Tinted(Theme.Gold).Docked(Align.Bottom, 0, -8).As(out var mark),
            Heading("").Docked(Align.Bottom, 0, -12).Inactive().As(out var timer));
        var panel = Picture(Skins.Panel, stats);
        var logos = VersusBar.Logos(34);
        Control = new VsControl
        {
            SpriteHandler = logos,
            VsRT = panel,
            Player = Half(Side.Player, panel, stats, out var myName),
            Opponent = Half(Side.Opponent, panel, stats, out var theirName),
            StatsContainerCG = stats,
            RoundText = round,
            TimerText = timer,
            MatchLostSprite = MatchSkins.RoundOpen,
            MatchWinSprite = MatchSkins.RoundTaken,
            VSLogo = mark,
            TimerObj = timer,
        };
        (MyName, TheirName) = (myName, theirName);
        this.Sized(560, 76).Docked(Align.Bottom, 0, -Theme.Margin).Add(panel).With(logos, Control);
    }

    public VsControl Control { get; }

    public Label MyName { get; }

    public Label TheirName { get; }

    /// <summary>
    /// Adds to both parents as a side effect and returns only the references that the control
    /// needs; the name also goes out separately, for the public labels.
    /// </summary>
    private static VsSide Half(Side side, Element panel, Element stats, out Label name)
    {
        // Clears the badge, which starts 14 in and is 48 wide: it ends at 62, so 10 remain as a
        // gap.
        const float Left = 72;
        const float Width = 156;
        var logo = new Image().Sized(1, 1);
        var badge = side.Dock(Group(logo).Sized(48, 48), Align.Left, 14);
        name = side.Dock(Text("", MatchSkins.Subname), Align.TopLeft, Left, 8)
            .Sized(Width, 24).Aligned(side.Outer).Literally();

        // The outer pivot keeps the fill anchored at the window's side, and the ring fills inwards
        // from that same side, so both halves mirror each other.
        var fill = Picture(Skins.BarLevel(side.Color, 0)).Pivoted(side.Outer);
        var border = Picture(Skins.Ring(side.Color, 1)).Filled(1, side.Inwards);
        var track = side.Dock(Picture(Skins.BarTrack(0), fill, border).Sized(Width, 4), Align.TopLeft, Left, 35);
        panel.Add(badge, name, track);

        // Squares turned by 45 degrees, so that they stand as diamonds; all start with the open
        // sprite.
        Image[] slots =
            [.. Enumerable.Range(0, Rounds).Select(_ => Picture(MatchSkins.RoundOpen).Sized(13, 13).Turned(0, 0, 45))];
        stats.Add(
            side.Dock(Row(slots), Align.TopLeft, Left + 3, 50),
            side.Dock(Row(Caption("100").As(out var health), Caption("%")).Spaced(0), Align.TopLeft, Left + Width - 40, 49));
        return new VsSide
        {
            LogoRT = badge,
            LogoImg = logo,
            NameRT = name,
            BarBorderImg = border,
            BarBGImg = track,
            FillBarImg = fill,
            HealthText = health,
            MatchResultIndicator = slots,
        };
    }
}
