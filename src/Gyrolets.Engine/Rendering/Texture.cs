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

    /// <summary>
    /// Paints the picture as premultiplied RGBA, shrunk if need be so that neither side is longer than <paramref name="largestSide"/>.
    /// The caller owns the bitmap.
    /// </summary>
    public SKBitmap Paint(int largestSide = int.MaxValue)
    {
        float scale = Math.Min(1, (float)largestSide / Math.Max(width, height));
        var bitmap = new SKBitmap(Shrunk(width), Shrunk(height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(scale);
        paint(canvas);
        return bitmap;

        int Shrunk(int side) => Math.Max((int)MathF.Round(side * scale), 1);
    }
}
