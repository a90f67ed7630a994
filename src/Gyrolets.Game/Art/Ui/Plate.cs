using SkiaSharp;

namespace Dodozav.Art;

/// <summary>A blurred copy of a shape behind it: a shadow, or in a bright colour a glow.</summary>
public readonly record struct Halo(Color Color, float Blur, float Drop = 0);

/// <summary>The rounded, shaded and perhaps slanted rectangle of which buttons, panels, bars and tags are all made.</summary>
public sealed record Plate(Color Top, Color Bottom) : Sprite
{
    /// <summary>A corner so large that the short sides are half circles.</summary>
    public const float Round = 10_000;

    private const float GlossDepth = 0.48f;

    public Plate(Color color)
        : this(color, color)
    {
    }

    public Color? Middle { get; init; }

    public float Corner { get; init; } = Theme.ButtonCorner;

    /// <summary>Inside the edge.</summary>
    public Color Border { get; init; }

    public float BorderWidth { get; init; } = Theme.BorderWidth;

    /// <summary>Outside the edge.</summary>
    public Color Outline { get; init; }

    public float OutlineWidth { get; init; } = Theme.BorderWidth;

    /// <summary>The thickness that shows below a button.</summary>
    public Color Lip { get; init; }

    public float LipDepth { get; init; }

    public Halo Halo { get; init; }

    /// <summary>Brightens the upper half.</summary>
    public bool Glossy { get; init; }

    /// <summary>Painted on the face, within its outline and under its border.</summary>
    public Sprite? Inlay { get; init; }

    /// <summary>The colour of text that stands on it.</summary>
    public Color Lettering { get; init; } = Theme.TextColor;

    public override float Bleed => (Slant == 0 ? 0 : 14) + OutlineWidth + Math.Max(LipDepth, 2.2f * Halo.Blur + Halo.Drop);

    public override void Paint(SKCanvas canvas, SKRect bounds)
    {
        float corner = Math.Min(Corner, Math.Min(bounds.Width, bounds.Height) / 2);
        using var face = new SKRoundRect(bounds, corner);
        canvas.Concat(Lean(Slant, bounds));

        canvas.Save();
        canvas.ClipRoundRect(Grown(-0.5f), SKClipOperation.Difference, antialias: true);
        canvas.Fill(Grown(0, Halo.Drop), Halo.Color, Halo.Blur);
        canvas.Fill(Grown(0, LipDepth), Lip);
        canvas.Fill(Grown(OutlineWidth), Outline);
        canvas.Restore();

        canvas.Save();
        canvas.ClipRoundRect(face, antialias: true);
        var middle = Middle ?? Color.Lerp(Top, Bottom, GlossDepth);
        canvas.Fill(bounds, Shaders.Down(bounds, new(0, Top), new(GlossDepth, middle), new(1, Bottom)));
        canvas.Fill(bounds with { Bottom = bounds.Top + bounds.Height * GlossDepth }, Color.White.WithAlpha(Glossy ? 0.19f : 0));
        Inlay?.Paint(canvas, bounds);
        canvas.Restore();

        using var line = Painting.Stroke(Border, BorderWidth);
        canvas.DrawRoundRect(Grown(-BorderWidth / 2), line);

        SKRoundRect Grown(float by, float drop = 0) =>
            new(SKRect.Inflate(bounds with { Location = new(bounds.Left, bounds.Top + drop) }, by, by), Math.Max(corner + by, 0));
    }
}
