using static Dodozav.Art.Theme;

namespace Dodozav.Art;

/// <summary>What a button stands for.</summary>
public enum Tone
{
    /// <summary>Navy.</summary>
    Normal,

    /// <summary>Gold: a screen's one primary action.</summary>
    Primary,

    /// <summary>Cyan: an offer, or the chosen one of several.</summary>
    Accent,
    Danger,
    Success,

    /// <summary>Not ready yet.</summary>
    Disabled,
}

/// <summary>The sprites of the widgets, for behaviours that swap them and for scenes that need a part on its own.</summary>
public static partial class Skins
{
    private static readonly Halo Shade = new(Color.Black.WithAlpha(0.47f), Blur: 8, Drop: 8);

    /// <summary>The flat navy of pills and icon buttons.</summary>
    public static readonly Plate Pill = new(ButtonTop, ButtonBottom)
    {
        Slant = Slant,
        Border = ButtonBorder.WithAlpha(0.67f),
        Halo = Shade with { Blur = 6, Drop = 4 },
    };

    public static readonly Plate Panel = new(PanelTop.WithAlpha(0.93f), PanelBottom.WithAlpha(0.93f))
    {
        Corner = PanelCorner,
        Border = PanelBorder,
        Halo = Shade with { Blur = 12 },
    };

    /// <summary>A dark recess within a panel: a list's row, a quoted text.</summary>
    public static readonly Plate Inset = new(Well.WithAlpha(0.7f)) { Border = PanelBorder.WithAlpha(0.7f) };

    public static readonly Plate Field = new(Well, PanelBottom) { Border = ButtonBorder };
    public static readonly Plate FieldSelected = Ringed(Field, Player);
    public static readonly Plate FieldError = Ringed(Field, Opponent);

    public static readonly Plate SwitchOff = new(Well) { Corner = Plate.Round, Border = ButtonBorder };
    public static readonly Plate SwitchOn = Bright(Player) with { Corner = Plate.Round, Slant = 0 };

    public static readonly Plate Knob =
        new(Color.White, BodyColor) { Corner = Plate.Round, Halo = Shade with { Blur = 2.5f, Drop = 2 } };

    /// <summary>White, to be tinted.</summary>
    public static readonly Plate Disc = new(Color.White) { Corner = Plate.Round };

    public static readonly Plate Badge = new(Opponent) { Corner = Plate.Round, Outline = Ink, OutlineWidth = 3 };

    public static readonly Plate KeyCap = new(TextColor, TextColor)
    {
        Corner = 6,
        Outline = Ink,
        OutlineWidth = 3,
        Lettering = Ink,
        Inlay = Sprite.Drawn((canvas, face) => canvas.Fill(face with { Top = face.Bottom - 2 }, Disabled)),
    };

    /// <summary>The small round frame of a marker or a lock.</summary>
    public static readonly Plate Marker = new(ButtonBottom) { Corner = Plate.Round, Outline = ButtonBorder, OutlineWidth = 2 };

    /// <summary>Dims everything behind a popup.</summary>
    public static readonly Sprite Veil = new Flat(Ink.WithAlpha(0.86f));

    private static readonly Plate Navy = Pill with { Border = ButtonBorder, Lip = Well, LipDepth = 4, Halo = Shade };

    private static readonly Plate[] Buttons =
    [
        Navy,
        new(GoldLight, GoldDeep)
        {
            Middle = Gold,
            Slant = Slant,
            Glossy = true,
            Border = Color.Hex("#FFF1B0"),
            BorderWidth = 2,
            Lip = GoldLip,
            LipDepth = 5,
            Halo = new(Color.Hex("#FFA51455"), Blur: 18, Drop: 6),
            Lettering = GoldLettering,
        },
        Bright(Player),
        Bright(Opponent) with { Top = Opponent.Lighter(0.18f), Lip = Opponent.Darker(0.6f), LipDepth = 4, Halo = Shade },
        Bright(Success),
        Navy with { Top = PanelTop, Bottom = PanelBottom, Border = PanelBorder, Lettering = Disabled },
    ];

    /// <summary>A button's caption takes the lettering of whichever of these it is given.</summary>
    public static Plate Button(Tone tone) => Buttons[(int)tone];

    /// <summary>A slanted plate lit from above in one colour.</summary>
    public static Plate Bright(Color color) => new(color.Lighter(0.42f), Deep(color))
    {
        Middle = color,
        Slant = Slant,
        Border = color.Lighter(0.75f).WithAlpha(0.6f),
        Lettering = LetteringOn(color),
    };

    public static Plate Tag(Color color) => new(color) { Slant = Slant, Corner = 4, Lettering = LetteringOn(color) };

    /// <summary>The upright square behind a power's icon.</summary>
    public static Plate Tile(Color color) => new(color, Deep(color).Darker(0.2f)) { Lettering = LetteringOn(color) };

    /// <summary>A plate with a bright, glowing border: chosen, or in error.</summary>
    public static Plate Ringed(Plate plate, Color color, float width = 2) =>
        plate with { Border = color, BorderWidth = width, Halo = new(color.WithAlpha(0.45f), Blur: 4 * width) };

    /// <summary>A panel lit from within in a colour, as on the selection screen.</summary>
    public static Plate Card(Color color, bool selected = false)
    {
        var card = Panel with { Top = PanelTop, Bottom = PanelBottom, Halo = default, Inlay = Glow(color.WithAlpha(0.42f)) };
        return selected ? Ringed(card, Player, 3) : card;
    }

    /// <summary>A panel whose top is a band of colour, as on the result screen's player cards.</summary>
    public static Plate HeadedPanel(Color color, float headHeight = 64) => Panel with { Inlay = new PanelHead(color, headHeight) };

    public static Plate EmblemFrame(Color side, bool mirrored = false) =>
        Ringed(new(PanelTop, Well) { Slant = mirrored ? -Slant : Slant }, side, 2.5f);

    public static Plate BarTrack(float slant = Slant) => new(Well) { Slant = slant, Corner = BarCorner, Outline = PanelBorder };

    public static Plate BarLevel(Color color, float slant = Slant) =>
        new(color.Lighter(0.52f), Deep(color)) { Middle = color, Slant = slant, Corner = BarCorner };

    /// <summary>What is about to be gained or has just been lost.</summary>
    public static Plate BarGhost(Color color, float slant = Slant) =>
        new(color.WithAlpha(0.19f)) { Slant = slant, Corner = BarCorner, Inlay = new Stripes(color.WithAlpha(0.17f)) };

    // Darkening the weaker parts most keeps a colour saturated in its shade.
    private static Color Deep(Color color)
    {
        var parts = color.AsVector4();
        return Color.From(parts * Vector4.Lerp(new(0.42f), new(0.86f), parts * parts)).WithAlpha(color.A);
    }

    private static Color LetteringOn(Color color) =>
        0.3f * color.R + 0.59f * color.G + 0.11f * color.B > 0.58f ? Color.Hex("#04182E") : Color.White;
}
