using SkiaSharp;

namespace Gyrolets.Engine.Rendering;

/// <summary>An sRGB picture, painted in pixels when it is first drawn. UV (0, 0) is its top left corner.</summary>
public sealed class Texture(int width, int height, Action<SKCanvas> paint)
{
    public int Width => width;
    public int Height => height;

    /// <summary>Tiles outside 0..1, instead of stretching its edge.</summary>
    public bool Repeats { get; init; }

    /// <summary>Changes whenever the picture does.</summary>
    public int Version { get; private set; }

    /// <summary>Has the picture painted anew before its next draw.</summary>
    public void Invalidate() => Version++;

    /// <summary>Paints the picture as premultiplied RGBA. The caller owns the bitmap.</summary>
    public SKBitmap Paint()
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint(canvas);
        return bitmap;
    }
}
