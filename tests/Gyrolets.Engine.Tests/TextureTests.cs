/*
 * Checks that a texture painted under a limit on its longer side keeps its shape and is shrunk
 * rather than cropped, judged by pixels near the colour edge and in the corner.
 */
using SkiaSharp;

namespace Gyrolets.Engine.Tests;

public sealed class TextureTests
{
    // The right half is red, the left half clear, whatever size the picture is painted at.
    private static readonly Texture HalfRed = new(2048, 512, canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.Red };
        canvas.DrawRect(1024, 0, 1024, 512, paint);
    });

    [Theory]
    [InlineData(int.MaxValue, 2048, 512)]
    [InlineData(4096, 2048, 512)]
    [InlineData(1024, 1024, 256)]
    [InlineData(1000, 1000, 250)]
    public void A_picture_is_painted_whole_within_the_largest_side(int largestSide, int width, int height)
    {
        using var bitmap = HalfRed.Paint(largestSide);

        Assert.Equal((width, height), (bitmap.Width, bitmap.Height));
        // Two pixels off the middle keeps clear of a blended edge: at 1000 wide, columns 498 and
        // 502.
        Assert.Equal(SKColors.Empty, bitmap.GetPixel(width / 2 - 2, height / 2));
        Assert.Equal(SKColors.Red, bitmap.GetPixel(width / 2 + 2, height / 2));
        Assert.Equal(SKColors.Red, bitmap.GetPixel(width - 1, height - 1));
    }
}
