using SkiaSharp;

namespace Gyrolets.Engine.Ui;

/// <summary>What an element draws with: the canvas, set to the element's own units, and the alpha of its groups.</summary>
public sealed class Painter : IDisposable
{
    private const int MostFilters = 512;
    private const byte HighlightLift = 18;

    /// <summary>
    /// The alpha below which a stretched copy takes the nearest pixel: so faint, its steps cannot be made out, while on the
    /// processor a filtered one costs five times as much, some four milliseconds for a word that punches in over the window.
    /// </summary>
    private const byte FaintestFiltered = 128;

    private readonly RasterCache rasters = new();
    private readonly Dictionary<(uint, bool), SKColorFilter> filters = [];
    private readonly SKPaint brush = new();
    private SKCanvas? canvas;
    private Matrix3x2 matrix;
    private float windowScale;

    public SKCanvas Canvas => canvas ?? throw new InvalidOperationException("Nothing is being painted.");

    public float Alpha { get; private set; }

    /// <summary>The shared paint, reset to a colour faded by the element's groups.</summary>
    public SKPaint Brush(Color color)
    {
        brush.Reset();
        brush.IsAntialias = true;
        brush.Color = color.WithAlpha(color.A * Alpha);
        return brush;
    }

    public void Dispose()
    {
        rasters.Dispose();
        brush.Dispose();
        DropFilters();
    }

    internal void Begin(SKCanvas target, float scale, long frame)
    {
        (canvas, windowScale) = (target, scale);
        rasters.BeginFrame(scale, frame);
    }

    internal void Paint(in Placed placed, SKRect window)
    {
        (matrix, Alpha) = (placed.Matrix, placed.Alpha);
        int saved = Canvas.Save();
        if (placed.Clip != window)
        {
            Canvas.ClipRect(placed.Clip);
        }

        Canvas.SetMatrix(ToSkia(matrix));
        try
        {
            placed.Element.Paint(this);
        }
        catch (Exception error)
        {
            placed.Element.World.Report(error, $"Painting {placed.Element}");
        }

        Canvas.RestoreToCount(saved);
    }

    /// <summary>Keeps an element's pixels cached while it stands still and is not painted again.</summary>
    internal void Keep(in RasterSlot slot) => rasters.Keep(slot);

    /// <summary>The shared paint, set to multiply a picture by a colour.</summary>
    internal SKPaint TintBrush(Color tint, bool lit = false)
    {
        Brush(Color.White.WithAlpha(tint.A)).ColorFilter = FilterFor(tint, lit);
        return brush;
    }

    /// <summary>Copies a sprite's pixels into a rectangle; with a sweep short of 360, only that wedge from twelve o'clock.</summary>
    internal void Blit(
        ref RasterSlot slot, Sprite sprite, Vector2 corner, Vector2 size, Color tint, bool lit = false, float sweep = 360)
    {
        float scale = MathF.Sqrt(Math.Max(matrix.X.LengthSquared(), matrix.Y.LengthSquared()));

        // What is unseen or folded away is painted ahead at the window's scale, which it opens from.
        scale = Alpha == 0 || scale == 0 ? windowScale : scale;
        var raster = rasters.Find(ref slot, sprite, size, scale, windowScale);
        var place = Matrix3x2.CreateTranslation(corner * raster.Scale - new Vector2(raster.Margin))
            * Matrix3x2.CreateScale(1 / raster.Scale) * matrix;
        var paint = TintBrush(tint, lit);
        var image = raster.Image;
        Canvas.Save();
        if (Math.Abs(sweep) < 360)
        {
            var centre = size * raster.Scale / 2 + new Vector2(raster.Margin);
            float radius = centre.Length();
            paint.Shader = raster.Shader;
            MoveTo(place);
            Canvas.ClipRect(new SKRect(0, 0, image.Width, image.Height));
            Canvas.DrawArc(SKRect.Create(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius), -90, sweep, true, paint);
        }
        else
        {
            Copy(image, place, paint);
        }

        Canvas.Restore();
    }

    /// <summary>Fills the element with a picture, as the last thing that it draws.</summary>
    internal void Copy(SKImage picture, Vector2 size, Color tint) =>
        Copy(picture, Matrix3x2.CreateScale(size.X / picture.Width, size.Y / picture.Height) * matrix, TintBrush(tint));

    /// <summary>Limits what the element goes on to draw to a rectangle that leans by a transform.</summary>
    internal void Clip(SKRect rect, SKMatrix lean)
    {
        Canvas.Concat(lean);
        Canvas.ClipRect(rect, SKClipOperation.Intersect, antialias: !lean.IsIdentity);
        Canvas.SetMatrix(ToSkia(matrix));
    }

    private static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    private void Copy(SKImage image, Matrix3x2 place, SKPaint paint)
    {
        bool oneToOne = MoveTo(place);
        paint.IsAntialias = !oneToOne;
        bool filtered = !oneToOne && paint.Color.Alpha >= FaintestFiltered;
        Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(filtered ? SKFilterMode.Linear : SKFilterMode.Nearest), paint);
    }

    /// <summary>True when pixels fall one on one; they are then put on whole pixels, where copying is sharp and quick.</summary>
    private bool MoveTo(Matrix3x2 place)
    {
        bool oneToOne = (place.X - Vector2.UnitX).Length() + (place.Y - Vector2.UnitY).Length() < 0.001f;
        Canvas.SetMatrix(ToSkia(oneToOne ? Matrix3x2.CreateTranslation(Vector2.Round(place.Translation)) : place));
        return oneToOne;
    }

    private SKColorFilter? FilterFor(Color tint, bool lit)
    {
        SKColor multiply = tint.WithAlpha(1);
        if (multiply == SKColors.White && !lit)
        {
            return null;
        }

        if (!filters.TryGetValue(((uint)multiply, lit), out var filter))
        {
            if (filters.Count == MostFilters)
            {
                DropFilters();
            }

            filters[((uint)multiply, lit)] = filter = lit
                ? SKColorFilter.CreateLighting(multiply, new SKColor(HighlightLift, HighlightLift, 2 * HighlightLift))
                : SKColorFilter.CreateBlendMode(multiply, SKBlendMode.Modulate);
        }

        return filter;
    }

    private void DropFilters()
    {
        foreach (var filter in filters.Values)
        {
            filter.Dispose();
        }

        filters.Clear();
    }
}
