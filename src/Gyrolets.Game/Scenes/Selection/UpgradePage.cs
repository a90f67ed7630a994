/*
 * Builds the tiles and panels of the upgrade page and hands them to an UpgradeGyrolet, which
 * drives them from then on. Tile makes the panel for one stat with its UpgradeBarsControl, and
 * Rows gathers these for SelectionScene, which binds their buttons. Three groups share the strip
 * at the bottom and start closed: the four ordinary tiles, the five vori tiles and the notice to
 * sign in. The width of the ordinary group follows the bracket's fill every frame.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The upgrade page: emblem and power text beside the pedestal, and a tile for each stat where the cards were.</summary>
internal sealed class UpgradePage : Element
{
    private const float TileHeight = 184;
    private const float WideTile = 295;
    private const float NarrowTile = 233;
    /// <summary>
    /// One wide tile and the gap after it, which is the distance between neighbours. A row of n
    /// tiles is therefore n * Slot - Theme.Gap wide.
    /// </summary>
    private const float Slot = WideTile + Theme.Gap;

    private static readonly string GainColor = Theme.Success.ToHex();

    public UpgradePage(SelectionPage selection, Element selectionContent, Label header, Label subHeader)
        : base("Upgrades")
    {
        Rows = new UpgradeRows
        {
            health = Tile("Starting spin", StatKind.Health),
            damage = Tile("Basic power", StatKind.Damage),
            duration = Tile("Basic power", StatKind.Duration),
            ultimate = Tile("Dragon", StatKind.Ultimate),
            hellHealth = Tile("Starting spin", StatKind.Health, vori: true),
            hellAttackDam = Tile("Spikes", StatKind.Damage, vori: true),
            hellAttackDur = Tile("Spikes", StatKind.Duration, vori: true),
            hellDefenseDur = Tile("Shield", StatKind.DefenseDuration, vori: true),
            hellUltimate = Tile("Beast", StatKind.Ultimate, vori: true),
        };
        // The bracket spans the two middle tiles and the gap between them, less 24, which leaves
        // 12 free at each end. Its fill is also the signal for the layout below: 1 gives room for
        // four tiles, anything less for three.
        var bracket = Picture(Skins.BarLevel(Theme.Player, 0)).Sized(Slot + WideTile - 24, 3).Docked(Align.Bottom, 0, 9)
            .Filled(1, FillMode.FromCentre);
        // Health and ultimate are docked to the ends, so a change in the group's width is enough
        // to move them.
        var shared = Group(
            Rows.health.Parent.Docked(Align.Left), Rows.damage.Parent, Rows.duration.Parent,
            Rows.ultimate.Parent.Docked(Align.Right), bracket);

        // With one power row in place of two, the outer tiles close up.
        shared.EveryFrame(_ => shared.Wide((bracket.Fill < 1 ? 3 : 4) * Slot - Theme.Gap));
        var vori = Row(
            Rows.hellHealth.Parent, Rows.hellAttackDam.Parent, Rows.hellAttackDur.Parent,
            Rows.hellDefenseDur.Parent, Rows.hellUltimate.Parent);
        var signedOut = Panel(Column(Glyph(Icon.Lock, 32, Theme.Muted), Heading("Sign in to upgrade your Gyrolets")));
        var emblem = Group(
            Glow(Theme.Player.WithAlpha(0.16f)).Stretched(-50),
            Picture(Skins.Marker).Stretched(16),
            Picture(Skins.Ring(Theme.PanelBorder, 2)),
            Picture(Sprite.Solid).Sized(150, 126).As(out var logo));
        var powers = Picture(Skins.HeadedPanel(Theme.Player),
            PanelHeading("Powers", Icon.Bolt, Theme.Player),
            Body("").Sized(228, 160).Docked(Align.TopLeft, 20, 80).As(out var text));
        // Both power tiles have the centre as their first position, which suits a single visible
        // tile. The second positions lie half a slot to either side, so the pair stands one full
        // slot apart. logo and powers each fill more than one member because one element plays
        // several parts.
        Control = new UpgradeGyrolet
        {
            Logo = logo,
            Logo_RT = logo,
            Logo_Parent_RT = emblem.Scaled(0),
            Header = header,
            SubHeader = subHeader,
            PowerTextTxt = text,
            PowerText = powers.Scaled(0, 1).Pivoted(Align.Right),
            PowerCV = powers.Faded(),
            Content = selectionContent,
            UpgradeButton = selection.Upgrade,
            Upgrade = this.Closed(),
            Rows = Rows,
            ContentCV = shared.Closed(),
            VoriDevavoraCV = vori.Closed(),
            GuestLockPanel = signedOut.Closed(),
            UniquePowerRT = Rows.duration.Parent,
            UniquePower_DamageRT = Rows.damage.Parent,
            UniquePowerPosition = default,
            UniquePowerDamagePosition = default,
            UniquePowerPosition2 = new(Slot / 2, 0),
            UniquePowerDamagePosition2 = new(-Slot / 2, 0),
            slider = bracket,
            val = 0.47f,
            ForDeveloper = false,
        };
        this.Add(
            emblem.At(84, 170, 240, 240).Pinned(Align.Left),
            powers.At(984, 168, 264, 244).Pinned(Align.Right),
            Shop.Docked(Align.TopRight, -212, Theme.Margin),
            Group(shared, vori, signedOut).Sized(PageFrame.ContentWidth, TileHeight).Docked(Align.Bottom, 0, -Theme.Margin));
    }

    public UpgradeRows Rows { get; }

    public UpgradeGyrolet Control { get; }

    public TextButton Shop { get; } = Button("Shop", icon: Icon.CartShopping).Sized(132, 44);

    /// <summary>Its button is named "Raise Damage" and so on.</summary>
    private static UpgradeBarsControl Tile(string caption, StatKind kind, bool vori = false)
    {
        var (name, icon) = GyroletCatalogue.Label(kind, vori);
        var bar = SegmentBar(StatLevel.Highest, StatLevel.Highest).FullWidth();
        var plus = Button("0", Tone.Accent, icon: Icon.Plus).Followed(Coin(22)).Named($"Raise {name}");
        var maxed = Inset(Row(Star(20), Caption("Maxed out").Tinted(Theme.Gold)).Spaced(8)).Inactive();
        var heading = Heading(kind is StatKind.Duration or StatKind.DefenseDuration ? "Duration" : name);
        var tile = Panel(Column(
            Row(IconTile(icon, Theme.ButtonBorder), Column(Caption(caption), heading).Aligned(Align.Left).Spaced(0)),
            bar,
            Strong("").High(20).As(out var effect),
            Group(plus.FullWidth(4).High(44), maxed).High(44)).Aligned(Align.Left).Spaced(11).Stretched());
        // Each segment is lit but squeezed to zero width with its pivot at the left, so scaling X
        // up to 1 draws it from left to right. In HidePossible the word or belongs to the pattern,
        // so !vori limits both kinds: a vori duration tile gives false.
        var row = new UpgradeBarsControl
        {
            rt = [.. bar.Segments.Select(segment => segment.Level.Pivoted(Align.Left).Scaled(0, 1))],
            Cost = plus.Caption,
            Parent = tile.Padded(16, 14).Sized(vori ? NarrowTile : WideTile, TileHeight),
            CostBtn = plus,
            MaxedOut = maxed,
            HidePossible = !vori && kind is StatKind.Damage or StatKind.Duration,
            Describe = (stat, level) => effect.Text = Effect(stat, level),
        };
        tile.With(row);
        return row;
    }

    /// <summary>
    /// Gives the amount at this level and what the next level adds. With amounts of 10 and 12 the
    /// gain is 2, shown as a coloured +2 between amount and unit; a gain of zero or less leaves
    /// just the amount and unit.
    /// </summary>
    private static string Effect(GyroletStat stat, int level)
    {
        var (amount, unit) = GyroletCatalogue.Effect(stat, level);
        float gain = GyroletCatalogue.Effect(stat, level + 1).Amount - amount;
        return gain > 0 ? $"{amount} <color={GainColor}>+{gain}</color> {unit}" : $"{amount} {unit}";
    }
}
