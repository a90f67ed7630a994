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
        int stale = FirstStale(pixels.GetPixelSpan(), partial);
        if (stale >= 0)
        {
            var (x, y) = (stale / 4 % info.Width, stale / 4 / info.Width);
            var under = world.Ui.Visible().Where(element => world.Ui.ScreenRect(element).Contains(x, y)).Take(4);
            throw new PlayException($"In {world.Scenes.ActiveName}, painted only where it changed, pixel ({x}, {y}) differs from "
                + $"a whole painting, over: {string.Join(", ", under)}");
        }
    }

    public void Dispose() => surface?.Dispose();

    /// <summary>
    /// The first byte that differs by more than rounding does: under a clip, the smoothed edge of a turned picture may come out a
    /// level lighter or darker than without one.
    /// </summary>
    private static int FirstStale(ReadOnlySpan<byte> whole, ReadOnlySpan<byte> partial)
    {
        const int Rounding = 2;
        for (int at = 0; at < whole.Length; at++)
        {
            at += whole[at..].CommonPrefixLength(partial[at..]);
            if (at < whole.Length && Math.Abs(whole[at] - partial[at]) > Rounding)
            {
                return at;
            }
        }

        return -1;
    }
}
