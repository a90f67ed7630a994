/*
 * Builds the pedestal from two static models that its instances share, with a renderer for the lit
 * parts that belongs to one instance. The drum keeps its own finishes, while the lit parts are
 * modelled in white, so the tint that Color sets on their renderer gives them their hue. PaintDial
 * draws the texture for the dial, which a flat disc on top shows whole.
 */
using static Dodozav.Art.Finishes;
using static Dodozav.Art.Shape;

namespace Dodozav.Art;

/// <summary>A drum with glowing rings on a twelve-sided base. Its origin is the middle of its top.</summary>
public sealed class Pedestal : Node
{
    public const float Height = 0.5f;

    private const int Sides = 96;
    private const int DialPixels = 1024;

    private static readonly Material Dial =
        Material.Additive(Color.White, 1.2f) with { Map = new(DialPixels, DialPixels, PaintDial) };

    /// <summary>
    /// The base has a corner every 30 degrees, so a turn of 15 sets flat sides, not corners, square
    /// to the axes.
    /// </summary>
    private static readonly Model Drum = new([Dark, Steel], () =>
    [
        (Dark, Lathe(12, (1.12f, -Height), (1.12f, -0.27f), (1.06f, -0.21f), (0.8f, -0.21f)).Faceted().Turned(y: 15)),
        (Dark, Lathe(Sides, (0.84f, -0.21f), (0.84f, -0.14f), (0.92f, -0.11f), (0.92f, -0.04f))),
        (Gunmetal, Lathe(Sides, (0.92f, -0.045f), (0.925f, -0.02f), (0.9f, 0.006f), (0.84f, 0.006f), (0.83f, 0))),
        (((Finish)Dark).Dimmed(0.7f), Disc(0.84f, Sides).Moved(y: -0.002f)),
    ]);

    /// <summary>
    /// The dial lies 0.004 above the drum's dark disc, so the two do not fight for depth. The halo
    /// widens as it rises and fades by a fourth power: halfway up, a sixteenth is left.
    /// </summary>
    private static readonly Model Light = new([Lamp, Dial, Haze], () =>
    [
        (Dial, Disc(0.84f, Sides).Moved(y: 0.002f)),
        (Glow(Color.White, 4), Torus(0.825f, 0.009f, Sides).Moved(y: 0.004f)),
        (Glow(Color.White, 3), Torus(0.86f, 0.01f, Sides).Moved(y: -0.19f)),
        (Glow(Color.White, 2.6f), Box(0.01f, 0.018f, 0.11f).Moved(0.92f, -0.078f).Around(24)),
        (Halo(Color.White, 0.13f),
            Surface(6, Sides, (u, v) => Polar(0.825f + 0.08f * u, v * 360, u * 0.4f)).Faded((u, _) => MathF.Pow(1 - u, 4))),
    ]);

    private readonly MeshRenderer light = Light.Renderer();

    public Pedestal(Color color)
        : base("Pedestal")
    {
        this.With(Drum.Renderer(), light, new BlobShadow { Radius = 0.55f, Opacity = 0.7f });
        Color = color;
    }

    public Color Color
    {
        get;
        set => light.Tint = field = value;
    }

    private static void PaintDial(SkiaSharp.SKCanvas canvas)
    {
        var marks = Color.Hex("#BBBBBB");
        using var pen = new Pen(canvas);
        canvas.Clear(Color.Black);
        // Pen works about the origin, so this must come before its calls.
        canvas.Translate(DialPixels / 2, DialPixels / 2);
        pen.Radial(0, 360, 0, 512, [(0, Color.Black), (0.6f, Color.Hex("#101010")), (1, Color.Hex("#484848"))]);
        for (int i = 0; i < 60; i++)
            pen.Arc(440, i % 5 == 0 ? 36 : 16, marks, i * 6, 0.7f);
        // Arcs of 100 degrees start 120 apart, which leaves gaps of 20.
        for (int i = 0; i < 3; i++)
            pen.Arc(340, 9, marks, i * 120, 100);
        pen.Arc(190, 3, marks);
    }
}
