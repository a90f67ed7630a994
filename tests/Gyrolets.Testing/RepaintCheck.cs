using Gyrolets.Engine;
using SkiaSharp;

namespace Gyrolets.Testing;

/// <summary>
/// Paints a world's interface after every frame over what it painted after the last, as a window on the processor does, and
/// every so many frames paints it whole over that and fails where a pixel differs: a change of look that some element did
/// not tell leaves stale pixels behind, which a player would see.
/// </summary>
public sealed class RepaintCheck(int every) : IDisposable
{
    /// <summary>Often enough to find stale pixels on most screens that show them, while the whole painting costs little.</summary>
    public const int Often = 15;

    /// <summary>
    /// Under a clip, the smoothed edges of a turned picture or a slanted fill may come out a few levels lighter or darker than
    /// without one: a few such pixels are no stale ones, which differ by far more or over a larger part of the window.
    /// </summary>
    private const int SmoothedPixels = 8;

    private const int SmoothingLevels = 16;

    private SKSurface? surface;
    private SKImageInfo info;
    private byte[] partial = [];
    private long frames;

    public void Paint(World world)
    {
        var size = world.Input.ScreenSize;
        if (surface is null || info.Size != new SKSizeI((int)size.X, (int)size.Y))
        {
            surface?.Dispose();
            info = new SKImageInfo((int)size.X, (int)size.Y);
            surface = SKSurface.Create(info);
            partial = new byte[info.BytesSize];
        }

        var canvas = surface.Canvas;
        world.Ui.Arrange();
        world.Ui.PaintArranged(canvas, keepsLastFrame: true);
        if (++frames % every != 0)
        {
            return;
        }

        using var pixels = surface.PeekPixels();
        pixels.GetPixelSpan().CopyTo(partial);
        canvas.Clear();
        world.Ui.PaintArranged(canvas);
        var (first, count, most) = Compare(pixels.GetPixelSpan(), partial);
        if (count > SmoothedPixels || most > SmoothingLevels)
        {
            var (x, y) = (first / 4 % info.Width, first / 4 / info.Width);
            var under = world.Ui.Visible().Where(element => world.Ui.ScreenRect(element).Contains(x, y)).Take(4);
            throw new PlayException($"In {world.Scenes.ActiveName}, painted only where it changed, {count} pixels differ from a "
                + $"whole painting by up to {most} levels, the first at ({x}, {y}) over: {string.Join(", ", under)}");
        }
    }

    public void Dispose() => surface?.Dispose();

    /// <summary>The first byte that differs by more than rounding does, how many pixels do, and the largest difference.</summary>
    private static (int First, int Count, int Most) Compare(ReadOnlySpan<byte> whole, ReadOnlySpan<byte> partial)
    {
        const int Rounding = 2;
        var (first, count, most, lastPixel) = (-1, 0, 0, -1);
        for (int at = 0; at < whole.Length; at++)
        {
            at += whole[at..].CommonPrefixLength(partial[at..]);
            int difference = at < whole.Length ? Math.Abs(whole[at] - partial[at]) : 0;
            if (difference > Rounding)
            {
                first = first < 0 ? at : first;
                count += at / 4 != lastPixel ? 1 : 0;
                (most, lastPixel) = (Math.Max(most, difference), at / 4);
            }
        }

        return (first, count, most);
    }
}
