using SkiaSharp;

namespace Gyrolets.Engine.Ui;

/// <summary>The way in which an image appears as its fill grows.</summary>
public enum FillMode
{
    FromLeft,
    FromRight,
    FromTop,
    FromBottom,

    /// <summary>Outwards to both sides.</summary>
    FromCentre,
    Clockwise,
    Anticlockwise,
}

/// <summary>An element that has a colour of its own, whose alpha leaves its children alone.</summary>
public abstract class Graphic : Element
{
    public Color Color { get; set; } = Color.White;

    public float ColorAlpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}

/// <summary>Shows a sprite, multiplied by its colour.</summary>
public class Image(Sprite? sprite = null) : Graphic
{
    private RasterSlot slot;
    private (Sprite? Sprite, Color Color, float Fill, FillMode Mode, bool Lit) lastLook;
    private bool settling;

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>The share that is shown, kept between 0 and 1.</summary>
    public float Fill
    {
        get;
        set => field = value > 0 ? Math.Min(value, 1) : 0;
    } = 1;

    public FillMode FillMode { get; set; }

    /// <summary>Nothing shows through it, unless a group fades it.</summary>
    internal bool IsOpaque => Fill == 1 && Color.A >= 1 && Sprite is { IsOpaque: true } or Flat { Color.A: >= 1 };

    private protected virtual bool IsLit => false;

    internal override SKRect PaintedArea => Sprite is null ? SKRect.Empty : SKRect.Inflate(Rect, Sprite.Bleed, Sprite.Bleed);

    internal override bool LookChanged(Painter painter)
    {
        painter.Keep(slot);
        return Differs(ref lastLook, (Sprite, Color, Fill, FillMode, IsLit)) | settling;
    }

    protected internal override void Paint(Painter painter)
    {
        settling = false;
        if (Sprite is null || Fill == 0 || Color.A <= 0)
        {
            return;
        }

        bool radial = FillMode is FillMode.Clockwise or FillMode.Anticlockwise;
        if (Fill < 1 && !radial)
        {
            painter.Clip(FilledPart(Sprite.Bleed), Sprite.Lean(Sprite.Slant, Rect));
        }

        if (Sprite is Flat flat && !radial)
        {
            painter.Canvas.DrawRect(Rect, painter.Brush(flat.Color * Color));
        }
        else
        {
            float sweep = FillMode == FillMode.Anticlockwise ? -360 * Fill : radial ? 360 * Fill : 360;
            painter.Blit(ref slot, Sprite, Vector2.Zero, Bounds, Color, IsLit, sweep);

            // Pixels stretched while it moved are painted to match once it rests, some frames later.
            settling = !slot.IsSettled;
        }
    }

    private SKRect FilledPart(float bleed)
    {
        var all = SKRect.Inflate(Rect, bleed, bleed);
        var shown = Bounds * Fill;
        return FillMode switch
        {
            FillMode.FromLeft => all with { Right = shown.X },
            FillMode.FromRight => all with { Left = Bounds.X - shown.X },
            FillMode.FromTop => all with { Bottom = shown.Y },
            FillMode.FromBottom => all with { Top = Bounds.Y - shown.Y },
            _ => all with { Left = (Bounds.X - shown.X) / 2, Right = (Bounds.X + shown.X) / 2 },
        };
    }
}

/// <summary>Chained steps for images and labels.</summary>
public static class GraphicSteps
{
    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    /// <summary>Sets the colour's alpha, from which <c>FadeColorTo</c> starts.</summary>
    public static T ColorFaded<T>(this T graphic, float alpha = 0) where T : Graphic => graphic.Tinted(graphic.Color.WithAlpha(alpha));

    public static T Filled<T>(this T image, float fill, FillMode? mode = null) where T : Image
    {
        image.Fill = fill;
        image.FillMode = mode ?? image.FillMode;
        return image;
    }
}
