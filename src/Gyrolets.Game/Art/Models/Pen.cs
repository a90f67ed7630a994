/*
 * Draws on a canvas that the caller owns and must first translate to the wanted centre. Arc and
 * Spoke share one stroke paint, and Polygon goes through Fill to use the other; they set what they
 * need before drawing, so no colour or width carries over. Disposing the pen frees both paints but
 * leaves the canvas open.
 */
using SkiaSharp;

namespace Dodozav.Art;

/// <summary>Paints round things about a canvas's origin. Angles are in degrees, clockwise from the right.</summary>
internal sealed class Pen(SKCanvas canvas) : IDisposable
{
    private readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKPaint fill = new() { IsAntialias = true };

    public SKCanvas Canvas => canvas;

    public void Arc(float radius, float width, Color color, float from = 0, float span = 360)
    {
        (stroke.Color, stroke.StrokeWidth) = (color, width);
        // The radius is the middle of the stroke: 440 with a width of 36 covers 422 to 458.
        canvas.DrawArc(Square(radius), from, span, false, stroke);
    }

    public void Spoke(float degrees, float inner, float outer, float width, Color color)
    {
        // Y points down on a canvas, so 90 degrees points down.
        var (sin, cos) = float.SinCosPi(degrees / 180);
        (stroke.Color, stroke.StrokeWidth) = (color, width);
        canvas.DrawLine(inner * cos, inner * sin, outer * cos, outer * sin, stroke);
    }

    /// <summary>Fills part of a ring with a gradient whose stops are shares of the outer radius.</summary>
    public void Radial(float from, float span, float inner, float outer, (float At, Color Color)[] stops)
    {
        using var shader = SKShader.CreateRadialGradient(
            default, outer, [.. stops.Select(stop => (SKColor)stop.Color)], [.. stops.Select(stop => stop.At)],
            SKShaderTileMode.Clamp);
        // A ring is one thick stroke: from 100 to 300 it is 200 wide at radius 200. With no inner
        // radius it becomes a filled wedge, closed through the centre.
        using var paint = new SKPaint { Shader = shader, IsStroke = inner > 0, StrokeWidth = outer - inner };
        canvas.DrawArc(Square(inner > 0 ? (inner + outer) / 2 : outer), from, span, inner == 0, paint);
    }

    public void Polygon(Color color, SKPoint[] corners)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(corners, true);
        using var path = builder.Detach();
        Fill(color, path);
    }

    /// <summary>
    /// The path remains the caller's to dispose.
    /// </summary>
    public void Fill(Color color, SKPath path)
    {
        fill.Color = color;
        canvas.DrawPath(path, fill);
    }

    public void Dispose()
    {
        stroke.Dispose();
        fill.Dispose();
    }

    private static SKRect Square(float radius) => new(-radius, -radius, radius, radius);
}
