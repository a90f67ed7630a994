/*
 * Builds the graphics panel and wires its buttons. Create makes a tile for each entry of Levels
 * and a battery saver switch, and gives their parts to a GraphicsControl. A click on a tile, or on
 * the switch while it is off, applies a mode through a GraphicsIdentifier added by Applying;
 * leaving the saver goes through GraphicsControl instead. The warning, at scale 0 to begin with,
 * lies over the choices and blocks input to what it covers.
 */
using static Dodozav.Art.Widgets;
using static Dodozav.Utils.DodozavGraphicsManager;

namespace Dodozav.Scenes;

/// <summary>The settings panel's graphics levels and battery saver.</summary>
internal static class GraphicsCard
{
    private const float TileWidth = 140;
    private const float TileHeight = 188;
    private const float TileGap = 30;
    private const float LevelsHeight = 256;

    /// <summary>
    /// The position in this array is also the index given to SelectGraphicButton, and it sets the
    /// tile's bar: Ultra low lights 1 of 4 segments and High 4 of 4. Entries must therefore stay in
    /// rising order.
    /// </summary>
    private static readonly (GRAPHICS_ENUM Level, string Name, string Detail, Icon Icon)[] Levels =
    [
        (GRAPHICS_ENUM.ULTRA_LOW, "Ultra low", "No crowd, lights\nor glow", Icon.Bolt),
        (GRAPHICS_ENUM.LOW, "Low", "The whole arena,\nplainly lit", Icon.Display),
        (GRAPHICS_ENUM.MEDIUM, "Medium", "Neon and sparks\nthat glow", Icon.WandMagicSparkles),
        (GRAPHICS_ENUM.HIGH, "High", "Rich glow and\nfine edges", Icon.Gem),
    ];

    private static readonly Plate Resting = Skins.Inset with { Corner = Theme.PanelCorner, Border = Theme.PanelBorder };
    private static readonly Plate Cover = new(Theme.Well) { Corner = Theme.PanelCorner };

    /// <param name="lastRow">Goes under the battery saver.</param>
    public static Image Create(out GraphicsControl control, Element lastRow)
    {
        Button[] tiles = [.. Levels.Select((_, index) => Tile(index))];
        // Both knobs are buttons stretched over the same switch, so just one may be active at a
        // time. The switch starts with off active, and the word beside it is read from
        // on.ActiveSelf.
        var (off, on) = (SaverKnob(SwitchButton.OffPosition), SaverKnob(SwitchButton.OnPosition).Inactive());
        var saver = Picture(Skins.SwitchOff, off, on).Sized(64, 34);
        // The cover over the last three tiles is 3 * 140 + 2 * 30 + 8 = 488 wide, which leaves 4
        // to spare on each side. It is moved right by (140 + 30) / 2 = 85, the distance from the
        // middle of four tiles to the middle of the last three.
        var warning = Warning().Scaled(0);
        // levels is a second name for the out parameter, which the click lambda below may not
        // capture.
        var levels = control = new GraphicsControl
        {
            Knob1 = off,
            Knob2 = on,
            BatterySaverImg = saver,
            BatterySaverActive = Skins.SwitchOn,
            BatterySaverInactive = Skins.SwitchOff,
            GraphicButtonsImg = tiles,
            ButtonActive = Skins.Card(Theme.Player, selected: true),
            ButtonInactive = Resting,
            Warning = warning,
        };
        foreach (var (index, tile) in tiles.Index())
        {
            tile.OnClick(Applying(Levels[index].Level, tile), () => levels.SelectGraphicButton(index));
        }

        off.OnClick(Applying(GRAPHICS_ENUM.BATTERY_SAVER, saver));
        on.OnClick(levels.LeaveBatterySaver);

        var saverRow = SettingsPage.SwitchRow(
            "Battery saver", $"Low graphics at {DefaultValues.FPS_VALUE_BATTERY_SAVER} frames a second", Icon.BatteryHalf,
            Theme.Success, Row(Strong("On").EveryFrame(word => word.Text = on.ActiveSelf ? "On" : "Off"), saver));
        var choices = Column(Group(Row(tiles).Spaced(TileGap)).High(LevelsHeight), saverRow).FullWidth();
        return Picture(Skins.HeadedPanel(Theme.Zizar.Color),
            PanelHeading("Graphics", Icon.Display, Theme.Zizar.Color),
            Column(Group(choices, warning).High(0), lastRow).FullWidth(20).Docked(Align.Top, 0, 84)).With(levels);
    }

    /// <summary>
    /// Each call adds another GraphicsIdentifier to holder and returns that component's method, so
    /// call it once per button while building, not on each click.
    /// </summary>
    private static Action Applying(GRAPHICS_ENUM level, Node holder) =>
        holder.AddComponent(new GraphicsIdentifier { graphicsEnum = level }).ChangeGraphicsMode;

    private static Button Tile(int index) => Clickable(Resting, null,
        Glyph(Levels[index].Icon, 38).Docked(Align.Top, 0, 22),
        Heading(Levels[index].Name).Docked(Align.Top, 0, 74),
        Body(Levels[index].Detail).Aligned(Align.Centre).Docked(Align.Top, 0, 106),
        SegmentBar(Levels.Length, index + 1).Sized(100, 8).Docked(Align.Bottom, 0, -18))
        .Named(Levels[index].Name).Sized(TileWidth, TileHeight);

    /// <summary>Each of the knob's two places is a button as large as the switch.</summary>
    private static Button SaverKnob(Vector2 place) =>
        Clickable(null, null, Picture(Skins.Knob).Sized(26, 26).Moved(place.X, place.Y)).Named("Saver switch").Stretched();

    /// <summary>Covers all but the first level, and the saver.</summary>
    private static Element Warning() => Group(
        Picture(Cover with { Border = Theme.GoldDeep }, Column(
                Glyph(Icon.Lock, 34, Theme.Gold),
                Heading("Locked at ultra low"),
                Body("The tutorial ran too slowly on this device for more.\nThe lock lifts when the game restarts.")
                    .Aligned(Align.Centre)))
            .Sized(3 * TileWidth + 2 * TileGap + 8, TileHeight + 8).Docked(Align.Top, (TileWidth + TileGap) / 2, 30).Blocking(),
        Picture(Cover).ColorFaded(0.75f).High(SettingsPage.RowHeight).Docked(Align.Bottom).Blocking());
}
