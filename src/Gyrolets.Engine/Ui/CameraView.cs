using SkiaSharp;

namespace Gyrolets.Engine.Ui;

/// <summary>
/// Shows the picture of a camera that has a render target, by default at the target's size. It is an image, so whatever
/// fades an image can fade it.
/// </summary>
public sealed class CameraView : Image
{
    private SKRoundRect? outline;

    public CameraView(Camera? camera)
    {
        Camera = camera;
        Stretch = Vector2.Zero;
    }

    public Camera? Camera { get; set; }

    public float CornerRadius { get; set; }

    protected internal override void Paint(Painter painter)
    {
        if (Color.A <= 0 || !Camera.Exists() || Camera.Picture() is not { } picture)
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
