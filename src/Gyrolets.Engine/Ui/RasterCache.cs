using SkiaSharp;

namespace Gyrolets.Engine.Ui;

/// <summary>A sprite's pixels at one size and scale, with <see cref="Margin"/> pixels of bleed on every side.</summary>
internal sealed class Raster : IDisposable
{
    private const int LargestSide = 8192;

    private SKShader? shader;

    public Raster(Sprite sprite, Vector2 size, float scale)
    {
        (Sprite, Size, Scale) = (sprite, size, scale);
        Margin = (int)MathF.Ceiling(sprite.Bleed * scale);

        // In the platform's own byte order, the only one that Skia copies quickly on the processor.
        using var surface = SKSurface.Create(new SKImageInfo(Side(size.X), Side(size.Y)));
        surface.Canvas.Translate(Margin, Margin);
        surface.Canvas.Scale(scale);
        sprite.Paint(surface.Canvas, new SKRect(0, 0, size.X, size.Y));
        Image = surface.Snapshot();

        int Side(float units) => Math.Clamp((int)MathF.Ceiling(units * scale - 0.01f) + 2 * Margin, 1, LargestSide);
    }

    public Sprite Sprite { get; }

    public Vector2 Size { get; }

    public float Scale { get; }

    public int Margin { get; }

    public SKImage Image { get; }

    public SKShader Shader =>
        shader ??= Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));

    public long LastUsed { get; set; }

    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        IsDisposed = true;
        shader?.Dispose();
        Image.Dispose();
    }
}

/// <summary>One element's hold on its pixels, and how long it has been drawn at its present scale.</summary>
internal struct RasterSlot
{
    public Raster? Raster;
    public Sprite? Sprite;
    public float Scale;
    public int SteadyFrames;

    /// <summary>The world's frame in which it was last drawn.</summary>
    public long Frame;

    /// <summary>Drawn at one scale for long enough to be painted at it.</summary>
    public readonly bool IsSettled => SteadyFrames == RasterCache.FramesToSettle;
}

/// <summary>Keeps painted sprites, and lets go of idle ones once there are too many.</summary>
internal sealed class RasterCache : IDisposable
{
    private const int IdleFrames = 60;
    public const int FramesToSettle = 4;
    private const int MostRasters = 800;

    /// <summary>About four windows full, in square units.</summary>
    private const float MostArea = 4_000_000;

    private readonly Dictionary<(Sprite, Vector2, float), Raster> rasters = [];
    private long frame;
    private long worldFrame;
    private long pixels;

    /// <param name="worldFrame">The frame of the world that is painted.</param>
    public void BeginFrame(float windowScale, long worldFrame)
    {
        this.worldFrame = worldFrame;
        if (++frame % IdleFrames != 0 || (rasters.Count < MostRasters && pixels < MostArea * windowScale * windowScale))
        {
            return;
        }

        foreach (var (key, raster) in rasters)
        {
            if (frame - raster.LastUsed > IdleFrames)
            {
                pixels -= raster.Image.Width * raster.Image.Height;
                rasters.Remove(key);
                raster.Dispose();
            }
        }
    }

    /// <summary>While an element grows or shrinks its pixels are stretched; once it rests they are painted to match.</summary>
    public Raster Find(ref RasterSlot slot, Sprite sprite, Vector2 size, float scale, float windowScale)
    {
        scale = MathF.Round(Math.Min(scale, 3 * windowScale), 4);

        // Painted again in the same frame, as into a second picture, it comes out as it did the first time.
        if (slot.Frame != worldFrame || slot.Scale != scale)
        {
            slot.SteadyFrames = scale == slot.Scale ? Math.Min(slot.SteadyFrames + 1, FramesToSettle) : 0;
            (slot.Scale, slot.Frame) = (scale, worldFrame);
        }

        bool settled = slot.SteadyFrames == FramesToSettle;
        if (slot.Raster is not { IsDisposed: false } raster || !ReferenceEquals(slot.Sprite, sprite) || raster.Size != size
            || (settled && raster.Scale != scale))
        {
            var key = (sprite, size, settled ? scale : MathF.Round(windowScale, 4));
            if (!rasters.TryGetValue(key, out raster!))
            {
                rasters[key] = raster = new Raster(sprite, size, key.Item3);
                pixels += raster.Image.Width * raster.Image.Height;
            }

            (slot.Raster, slot.Sprite) = (raster, sprite);
        }

        raster.LastUsed = frame;
        return raster;
    }

    /// <summary>Counts pixels that are not painted again, since they have not changed, as in use.</summary>
    public void Keep(in RasterSlot slot)
    {
        if (slot.Raster is { IsDisposed: false } raster)
        {
            raster.LastUsed = frame;
        }
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values)
        {
            raster.Dispose();
        }

        rasters.Clear();
    }
}
