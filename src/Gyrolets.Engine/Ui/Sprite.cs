using SkiaSharp;

namespace Gyrolets.Engine.Ui;

/// <summary>
/// A picture painted by code at whatever size it is shown. It is painted once for each size and scale and then only copied,
/// so it may be as rich as it likes, but must always paint the same. Equal sprites share their pixels.
/// </summary>
public abstract record Sprite
{
    /// <summary>A plain rectangle in its image's colour.</summary>
    public static readonly Sprite Solid = new Flat(Color.White);

    /// <summary>How far glows and shadows reach outside the rectangle.</summary>
    public virtual float Bleed => 0;

    /// <summary>Degrees by which the shape leans to the right. The edge of a horizontal fill leans with it.</summary>
    public float Slant { get; init; }

    /// <summary>Promises that nothing shows through its rectangle, so that what lies behind need not be drawn.</summary>
    public bool IsOpaque { get; init; }

    public static Sprite Drawn(Action<SKCanvas, SKRect> paint, float bleed = 0) => new Drawing(paint, bleed);

    /// <summary>The lean of a slanted shape about its middle.</summary>
    public static SKMatrix Lean(float degrees, SKRect bounds)
    {
        float skew = -MathF.Tan(degrees * Maths.Radians);
        return new SKMatrix(1, skew, -skew * bounds.MidY, 0, 1, 0, 0, 0, 1);
    }

    public abstract void Paint(SKCanvas canvas, SKRect bounds);

    private sealed record Drawing(Action<SKCanvas, SKRect> Draw, float Reach) : Sprite
    {
        public override float Bleed => Reach;

        public override void Paint(SKCanvas canvas, SKRect bounds) => Draw(canvas, bounds);
    }
}

/// <summary>A rectangle of one colour, which needs no pixels of its own.</summary>
public sealed record Flat(Color Color) : Sprite
{
    public override void Paint(SKCanvas canvas, SKRect bounds) => canvas.DrawColor(Color);
}
