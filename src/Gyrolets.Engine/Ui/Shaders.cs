/*
 * Turns stops into Skia gradients that carry their end colours on beyond the first and last stop.
 * The straight ones all go through Linear; the radial one is a unit circle scaled by half the
 * rectangle's sides and moved to its middle, so 200 by 100 scales it by 100 and 50.
 */
using SkiaSharp;

namespace Gyrolets.Engine.Ui;

/// <summary>Gradients for painting sprites.</summary>
public static class Shaders
{
    public static SKShader Linear(SKPoint from, SKPoint to, params IReadOnlyList<Stop> stops) =>
        SKShader.CreateLinearGradient(from, to, ColorsOf(stops), PlacesOf(stops), SKShaderTileMode.Clamp);

    public static SKShader Down(SKRect rect, params IReadOnlyList<Stop> stops) =>
        Linear(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), stops);

    public static SKShader Across(SKRect rect, params IReadOnlyList<Stop> stops) =>
        Linear(new SKPoint(rect.Left, 0), new SKPoint(rect.Right, 0), stops);

    /// <summary>From the middle of a rectangle to the ellipse that touches its sides.</summary>
    public static SKShader Radial(SKRect rect, params IReadOnlyList<Stop> stops) => SKShader.CreateRadialGradient(
        SKPoint.Empty,
        1,
        ColorsOf(stops),
        PlacesOf(stops),
        SKShaderTileMode.Clamp,
        SKMatrix.CreateScaleTranslation(rect.Width / 2, rect.Height / 2, rect.MidX, rect.MidY));

    /// <summary>
    /// Must keep the order and count of PlacesOf, since Skia pairs colours with positions by index.
    /// </summary>
    private static SKColor[] ColorsOf(IReadOnlyList<Stop> stops) => [.. stops.Select(stop => (SKColor)stop.Color)];

    private static float[] PlacesOf(IReadOnlyList<Stop> stops) => [.. stops.Select(stop => stop.At)];
}
