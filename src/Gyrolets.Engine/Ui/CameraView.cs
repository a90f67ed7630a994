using SkiaSharp;

namespace Gyrolets.Engine.Ui;

/// <summary>
/// Shows the picture of a camera that has a render target, by default at the target's size. It is an image, so whatever
/// fades an image can fade it.
/// </summary>
public sealed class CameraView : Image
{
    private SKRoundRect? outline;
    private (SKImage? Picture, Color Color, float CornerRadius) lastLook;

    public CameraView(Camera? camera)
    {
        Camera = camera;
        Stretch = Vector2.Zero;
    }

    public Camera? Camera { get; set; }

    public float CornerRadius { get; set; }

    internal override SKRect PaintedArea => Rect;

    /// <summary>Takes the camera's newest picture, which also keeps a live one coming.</summary>
    internal override bool LookChanged(Painter painter) =>
        Differs(ref lastLook, (Color.A <= 0 || !Camera.Exists() ? null : Camera.Picture(), Color, CornerRadius));

    protected internal override void Paint(Painter painter)
    {
        if (lastLook.Picture is not { } picture)
        {
            return;
        }

        if (CornerRadius > 0)
        {
            outline ??= new SKRoundRect();
            outline.SetRect(Rect, CornerRadius, CornerRadius);
            painter.Canvas.ClipRoundRect(outline, antialias: true);
        }

        painter.Copy(picture, Bounds, Color);
    }

    private protected override Vector2 MeasureContent(Vector2 room) => Camera?.Target?.Size ?? Vector2.Zero;
}
