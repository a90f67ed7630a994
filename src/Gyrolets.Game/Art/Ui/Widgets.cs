namespace Dodozav.Art;

/// <summary>The kit that screens are written in, with <c>using static</c>. This part holds groups, panels and decoration.</summary>
public static partial class Widgets
{
    /// <summary>Fills its parent unless it is placed, and shows nothing itself.</summary>
    public static Element Group(params IEnumerable<Node?> children) => new Element().Add(children);

    public static Stack Row(params IEnumerable<Node?> children) => new Stack(vertical: false).Spaced(Theme.Gap).Add(children);

    public static Stack Column(params IEnumerable<Node?> children) => new Stack(vertical: true).Spaced(Theme.Gap).Add(children);

    /// <summary>Takes up what a row or column of a set size has left over.</summary>
    public static Element Spring() => new();

    /// <summary>Extra room in a row or column.</summary>
    public static Element Space(float size) => new Element().Sized(size, size);

    /// <summary>A column that scrolls. Its <see cref="ScrollList.Content"/> takes further rows.</summary>
    public static ScrollList Scroll(params IEnumerable<Node?> rows) =>
        new ScrollList(Column(rows).FullWidth()).Padded(Theme.Gap, 2).Tinted(Theme.ButtonBorder);

    public static Image Picture(Sprite sprite, params IEnumerable<Node?> children) => new Image(sprite).Add(children);

    public static Image Panel(params IEnumerable<Node?> children) => Picture(Skins.Panel, children).Blocking();

    /// <summary>An icon and a title for the 64 high head of a panel in <see cref="Skins.HeadedPanel"/>.</summary>
    public static Stack PanelHeading(string title, Icon icon, Color color) =>
        Row(Glyph(icon, 22, color.Lighter(0.3f)), Text(title, TextStyles.Heading with { Capitals = true }))
            .High(60).Docked(Align.TopLeft, 24, 4);

    /// <summary>A dark recess within a panel.</summary>
    public static Image Inset(params IEnumerable<Node?> children) => Picture(Skins.Inset, children);

    /// <summary>The slanted navy plate behind a few figures.</summary>
    public static Image Pill(params IEnumerable<Node?> children) => Picture(Skins.Pill, children);

    public static Image Card(Color color, params IEnumerable<Node?> children) => Picture(Skins.Card(color), children);

    /// <summary>Dims the whole window and stops clicks.</summary>
    public static Image Veil() => Picture(Skins.Veil).Blocking();

    /// <summary>Darkens the scene behind text, from an edge of the window inwards.</summary>
    public static Image InkEdge(Vector2 edge, float depth, float alpha = 0.92f)
    {
        var ink = Picture(Skins.InkFrom(edge, alpha)).Docked(edge);
        return edge.Y == 0.5f ? ink.Wide(depth) : ink.High(depth);
    }

    /// <summary>Darkens the scene behind text that stands in the open.</summary>
    public static Image InkPool(float alpha = 0.9f) => Glow(Theme.Ink.WithAlpha(alpha));

    public static Image Glow(Color color) => Picture(Skins.Glow(color));

    /// <summary>The ribbon behind a headline, with its two lines as a part that can be filled in.</summary>
    public static Image Band(out Image edges) =>
        Picture(Skins.Band, edges = Picture(Skins.BandEdges).Filled(1, FillMode.FromCentre)).Sized(960, 116);

    public static Image Divider(bool upright = false)
    {
        var line = Picture(Sprite.Solid).Tinted(Theme.PanelBorder);
        return upright ? line.Wide(Theme.BorderWidth) : line.High(Theme.BorderWidth);
    }

    /// <summary>An icon. Change it with <see cref="Skins.Glyph"/>, and its colour as any image's.</summary>
    public static Image Glyph(Icon icon, float size = 22, Color? color = null) =>
        Picture(Skins.Glyph(icon)).Sized(MathF.Round(1.2f * size), size).Tinted(color ?? Theme.Player);

    public static Image IconTile(Icon icon, Color color, float size = 40) =>
        Picture(Skins.Tile(color), Glyph(icon, 0.48f * size, Skins.Tile(color).Lettering)).Sized(size, size);

    /// <summary>A small icon in a ring: a lock on a card, a mark on a meter.</summary>
    public static Image Marker(Icon icon) => Picture(Skins.Marker, Glyph(icon, 13, Theme.Muted)).Sized(30, 30);

    public static Image Medallion(Icon icon, Color color, float size = 280) => Picture(Skins.Medallion(icon, color)).Sized(size, size);

    public static Image Coin(float size = 30) => Picture(Skins.Coin).Sized(size, size);

    public static Image Star(float size, bool earned = true) =>
        Picture(earned ? Skins.Star : Skins.EmptyStar).Sized(1.1f * size, 1.06f * size);

    /// <summary>A small diamond that counts a level.</summary>
    public static Image Pip(Color color) =>
        Picture(new Plate(Color.White) { Corner = 2 }).Tinted(color).Sized(10, 10).Turned(0, 0, 45);

    /// <summary>The player's coins, in the top right corner unless it is placed elsewhere.</summary>
    public static Image CoinPill(out Label amount) =>
        Pill(Coin().Docked(Align.Left, 12), amount = Heading("0").Aligned(Align.Right).Docked(Align.Right, -20).Sized(92, 0))
            .Named("Coins").Sized(160, 44).Docked(Align.TopRight, -Theme.Margin - 4, Theme.Margin);

    public static Chip Badge(string text) =>
        new Chip(Skins.Badge, Text(text, TextStyles.Detail)) { MinSize = new(28) }.Padded(7, 0).High(28);

    public static Chip Tag(string text, Color color) => new Chip(Skins.Tag(color), Caption(text)).Padded(22, 0).High(26);

    /// <summary>The bright plate of "Level 5".</summary>
    public static Chip Plaque(string text, Color? color = null) =>
        new Chip(Skins.Bright(color ?? Theme.Player), Heading(text)).Padded(14, 0).High(44);

    public static Chip KeyCap(string key) =>
        new Chip(Skins.KeyCap, Text(key, TextStyles.Detail).Moved(0, -1)) { MinSize = new(26) }.Padded(6, 0).High(28);

    /// <summary>The game's name over its stroke; at scale 1 as large as in the lobby.</summary>
    public static LogoMark Logo(float scale = 1) => new(scale);
}

/// <summary>A plate as wide as the text on it.</summary>
public sealed class Chip : Image
{
    public Chip(Plate plate, Label label)
        : base(plate)
    {
        Label = label.Tinted(plate.Lettering);
        this.Sized(0, 0).Add(label);
    }

    public Label Label { get; }
}
