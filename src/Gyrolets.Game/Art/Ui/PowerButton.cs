namespace Dodozav.Art;

/// <summary>The round button of a power: grey until it can be used, then lit in the power's colour, with its key below.</summary>
public sealed class PowerButton : Button
{
    private const float RingWidth = 6;

    private static readonly Plate Socket = new(Theme.PanelBorder)
    {
        Corner = Plate.Round,
        Outline = Theme.Ink.WithAlpha(0.8f),
        OutlineWidth = 3,
    };

    private static readonly Plate Unlit =
        new(Theme.PanelTop, Theme.PanelBottom) { Corner = Plate.Round, Border = Theme.Ink, BorderWidth = 3 };

    private readonly Image glow = new();
    private readonly Image face = new();
    private readonly Image glyph = new();
    private (Sprite Face, Sprite Glyph) lit;
    private Sprite unlitGlyph;

    public PowerButton(Icon icon, Color color, Key key)
    {
        Hotkey = key;
        DisabledAlpha = 1;
        SetPower(icon, color);
        Timer = Widgets.Picture(Skins.Ring(Theme.GoldLight, RingWidth + 1)).Filled(0, FillMode.Clockwise);
        this.Sized(104, 104).Add(
            glow,
            Widgets.Picture(Socket),
            Timer,
            face.Stretched(RingWidth),
            glyph,
            key == Key.None ? null : Widgets.KeyCap(key.ToString()).Docked(Align.Bottom, 0, 12));
    }

    /// <summary>The gold ring: fill it with the share of the power's time that is left.</summary>
    public Image Timer { get; }

    /// <summary>Unless this is set, it is lit while it is interactable or its timer is running down.</summary>
    public bool? Lit { get; set; }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(unlitGlyph))]
    public void SetPower(Icon icon, Color color)
    {
        var shaded = Skins.Bright(color);
        lit.Face = Unlit with { Top = color.Lighter(0.3f), Middle = color, Bottom = shaded.Bottom };
        lit.Glyph = Skins.Glyph(icon, shaded.Lettering);
        unlitGlyph = Skins.Glyph(icon, Theme.Disabled);
        glow.Sprite = new Plate(Color.Clear) { Corner = Plate.Round, Halo = new(color.WithAlpha(0.6f), Blur: 16) };
    }

    protected override void BeforeLayout()
    {
        bool on = Lit ?? (Interactable || Timer.Fill is > 0 and < 1);
        ColorAlpha = on ? 1 : 0;
        glow.Alpha = on ? 1 : 0;
        (face.Sprite, glyph.Sprite) = on ? lit : (Unlit, unlitGlyph);
        glyph.Sized(0.5f * Size.X, (on ? 0.44f : 0.38f) * Size.Y);
    }
}
