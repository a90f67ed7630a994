/*
 * Gives a match its text styles and sprites, mostly by copying a shared one from TextStyles or
 * Skins and changing a few properties. The fixed looks are static fields built once, while those
 * that depend on a livery, an icon or a side colour come from methods that build a new sprite at
 * each call. Shapes that no Plate can make are given to Sprite.Drawn as a painting lambda, which
 * makes its paths and paints anew whenever it runs and disposes of them before it returns.
 */
using SkiaSharp;
using static Dodozav.Art.Theme;

namespace Dodozav.Art;

/// <summary>The sprites and lettering that only a match shows.</summary>
public static class MatchSkins
{
    public static readonly TextStyle Score = TextStyles.Heading with { Size = 30 };
    public static readonly TextStyle CardName = TextStyles.Heading with { Size = 28, Capitals = true };
    public static readonly TextStyle BarName = TextStyles.Heading with { Capitals = true };
    public static readonly TextStyle IntroName = TextStyles.Hero with { Size = 46, LineHeight = 1.2f };
    public static readonly TextStyle SmallCaption = TextStyles.Caption with { Size = 11 };
    public static readonly TextStyle Banner = TextStyles.Headline with { Size = 64, Capitals = true };
    public static readonly TextStyle GoldBanner = TextStyles.GoldHeadline with { Size = 64, Capitals = true };
    public static readonly TextStyle Stamp = TextStyles.GoldHeadline with { Size = 132, Capitals = true };
    public static readonly TextStyle NameTag = TextStyles.Heading with { Size = 14 };
    public static readonly TextStyle SpinFigure = TextStyles.Callout with { Size = 12 };
    public static readonly TextStyle Lesson = TextStyles.Message with { Size = 23, LineHeight = 1.3f, Color = TextColor };
    /// <summary>
    /// Static fields are set in the order they are written, so BarName has to stay above this line.
    /// </summary>
    public static readonly TextStyle Subname = BarName with { Size = 18 };

    /// <summary>Keeps a name readable over the floor.</summary>
    public static readonly Sprite NamePlate = Skins.Tag(Ink.WithAlpha(0.55f));

    /// <summary>The player's own name is in red, which needs a light ground.</summary>
    public static readonly Sprite OwnNamePlate = Skins.Tag(Color.White);

    public static readonly Sprite Alert = Skins.Ringed(Skins.Pill, Gold);

    /// <summary>Opaque, since the players' cards are dealt from behind it.</summary>
    public static readonly Sprite Rewards = Skins.Panel with { Top = PanelTop, Bottom = PanelBottom };

    /// <summary>The keystone between the two health bars.</summary>
    public static readonly Sprite Keystone = Sprite.Drawn(
        (canvas, bounds) =>
        {
            // The sideways run of a 12 degree slope over the full height: at a height of 40, about
            // 8.5. Taking it off both ends of the top edge leaves the bottom edge the wider one.
            // The corners count from zero, so the bounds must start at the origin.
            float lean = bounds.Height * MathF.Tan(Slant * Maths.Radians);
            using var shape = Polygon(
                new(lean, 0), new(bounds.Right - lean, 0), new(bounds.Right, bounds.Bottom), new(0, bounds.Bottom));
            using var rounding = SKPathEffect.CreateCorner(7);
            // This shader goes straight into a paint and not through Fill, which would dispose of
            // it, so it needs its own using.
            using var shading = Shaders.Down(bounds, new(0, ButtonTop), new(1, ButtonBottom));
            using var face = new SKPaint { IsAntialias = true, Shader = shading, PathEffect = rounding };
            using var border = Painting.Stroke(ButtonBorder, BorderWidth);
            // Face and border share one corner effect, so that the line follows the rounded shape.
            // The border is drawn last, or the face would cover its inner half.
            border.PathEffect = rounding;
            canvas.DrawPath(shape, face);
            canvas.DrawPath(shape, border);
        },
        bleed: 2);

    public static readonly Sprite RoundOpen = new Plate(Well) { Corner = 2, Border = ButtonBorder };
    public static readonly Sprite RoundTaken =
        new Plate(GoldLight, GoldDeep) { Corner = 2, Halo = new(GoldDeep.WithAlpha(0.7f), Blur: 4) };

    /// <summary>What lies around a power button that cannot be used, can be, and whose power is on.</summary>
    public static readonly Sprite PowerIdle = new Flat(Color.Clear);

    public static readonly Sprite PowerReady = Aura(Gold.WithAlpha(0.25f), 8);
    /// <summary>
    /// Blur decides the reach: by Plate's reckoning of 2.2 times the blur, this glow spreads 35.2
    /// and the ready one 17.6.
    /// </summary>
    public static readonly Sprite PowerOn = Aura(GoldLight.WithAlpha(0.8f), 16);

    /// <summary>A Gyrolet's emblem, shaded and glowing in its colour.</summary>
    public static Sprite Emblem(Livery livery) => Sprite.Drawn(
        (canvas, bounds) =>
        {
            using var path = livery.Emblem.Outline(bounds.Height, bounds.MidX, bounds.MidY);
            // The blurred copy goes down first, so that the sharp emblem covers its middle and
            // only the spill shows as a glow.
            canvas.Fill(path, livery.Color.WithAlpha(0.55f), blur: bounds.Height / 10);
            canvas.Fill(path, Shaders.Down(bounds, new(0, livery.Glow), new(0.55f, livery.Color)));
        },
        bleed: 32);

    /// <summary>A power's mark on the charge meter: in its colour once it is reached.</summary>
    public static Sprite ChargeMark(Icon icon, Color? lit = null) => Skins.Marker with
    {
        Top = lit?.Lighter(0.25f) ?? ButtonBottom,
        Bottom = lit ?? ButtonBottom,
        Outline = lit is null ? ButtonBorder : GoldLight,
        Inlay = Sprite.Drawn((canvas, face) =>
            Skins.Glyph(icon, lit is { } color ? Skins.Bright(color).Lettering : Muted)
                .Paint(canvas, SKRect.Inflate(face, -7, -8))),
    };

    /// <summary>The left half of the round overlay's ribbon: bright at the window's edge, dark where it meets the other.</summary>
    public static Sprite Wing(Color side) => Sprite.Drawn(
        (canvas, bounds) =>
        {
            const float StripePitch = 46;
            // The inner end is plain Well whatever the side colour, so two wings of different
            // colours meet in the same tone.
            canvas.Fill(bounds, Shaders.Across(
                bounds,
                new(0, Color.Lerp(PanelBottom, side, 0.42f)),
                new(0.6f, Color.Lerp(PanelBottom, side, 0.1f)),
                new(1, Well)));
            canvas.Fill(bounds, Shaders.Down(bounds, new(0, Ink.WithAlpha(0)), new(1, Ink.WithAlpha(0.55f))));

            // The clip is set before the lean and so stays upright while the stripes tilt. Restore
            // drops both, which keeps the edge bars below level.
            canvas.Save();
            canvas.ClipRect(bounds);
            canvas.Concat(Sprite.Lean(Slant, bounds));
            // Starts one pitch outside the left edge, because the lean shifts the stripes
            // sideways.
            for (float x = -StripePitch; x < 0.7f * bounds.Width; x += StripePitch)
            {
                // Falls from 1 at the left edge to 0 at 70% of the width, and thins and fades a
                // stripe together: halfway there it is 0.5, giving a stripe 11.5 wide at 5%
                // opacity.
                float strength = 1 - x / (0.7f * bounds.Width);
                canvas.Fill(bounds with { Left = x, Right = x + StripePitch * strength / 2 }, side.WithAlpha(0.1f * strength));
            }

            canvas.Restore();
            foreach (float y in new[] { 0, bounds.Bottom - 3 })
            {
                var edge = SKRect.Create(0, y, bounds.Width, 3);
                canvas.Fill(edge, Shaders.Across(edge, new(0.2f, side), new(1, side.WithAlpha(0.2f))));
            }
        });

    /// <summary>
    /// The face is clear and Plate clips it out before painting the halo, so only a ring of glow
    /// outside the edge is left.
    /// </summary>
    private static Plate Aura(Color color, float blur) => new(Color.Clear) { Corner = Plate.Round, Halo = new(color, blur) };

    /// <summary>
    /// The path outlives the builder that it is detached from, and the caller has to dispose of it.
    /// </summary>
    private static SKPath Polygon(params SKPoint[] corners)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(corners);
        return builder.Detach();
    }
}
