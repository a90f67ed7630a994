/*
 * Makes the paints for sprites and adds Fill overloads to SKCanvas, each of which builds a brush,
 * draws one shape and disposes of the brush. Stroke instead hands its paint to the caller, who may
 * add effects to it and must dispose of it.
 */
using SkiaSharp;

namespace Dodozav.Art;

/// <summary>Short hand for painting sprites. A shader handed in is used up.</summary>
public static class Painting
{
    /// <summary>
    /// The line is centred on its path, so half the width falls outside the shape.
    /// </summary>
    public static SKPaint Stroke(Color color, float width) =>
        new() { IsAntialias = true, Color = color, IsStroke = true, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };

    /// <summary>
    /// With a blur of zero there is no mask filter and the edge stays sharp.
    /// </summary>
    private static SKPaint Brush(Color color, float blur = 0) => new()
    {
        IsAntialias = true,
        Color = color,
        MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
    };

    private static SKPaint Brush(SKShader shader)
    {
        // The paint keeps its own reference to the native shader, so it still draws after this
        // disposal, but the caller cannot use the shader again.
        using (shader)
        {
            return new() { IsAntialias = true, IsDither = true, Shader = shader };
        }
    }

    extension(SKCanvas canvas)
    {
        public void Fill(SKRect rect, Color color)
        {
            using var paint = Brush(color);
            canvas.DrawRect(rect, paint);
        }

        public void Fill(SKRect rect, SKShader shader)
        {
            using var paint = Brush(shader);
            canvas.DrawRect(rect, paint);
        }

        public void Fill(SKRoundRect shape, Color color, float blur = 0)
        {
            using var paint = Brush(color, blur);
            canvas.DrawRoundRect(shape, paint);
        }

        public void Fill(SKPath path, Color color, float blur = 0)
        {
            using var paint = Brush(color, blur);
            canvas.DrawPath(path, paint);
        }

        public void Fill(SKPath path, SKShader shader)
        {
            using var paint = Brush(shader);
            canvas.DrawPath(path, paint);
        }
    }
}
