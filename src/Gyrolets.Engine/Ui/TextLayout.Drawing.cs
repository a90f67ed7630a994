/*
 * Paints text that is already broken into lines and fitted, in up to three passes with one shared
 * paint: glow, then shadow, then the letters on top. Each pass sets up the paint and hands it to
 * DrawLetters, which scales the canvas from Font.Em units to each letter's size. Blur, spread and
 * gradient are therefore given in Em units and grow with the letter.
 */
using SkiaSharp;

namespace Gyrolets.Engine.Ui;

internal sealed partial class TextLayout
{
    private SKShader? gradient;
    private Color underGradient;
    private SKMaskFilter? shadowBlur;
    private SKMaskFilter? glowBlur;

    /// <summary>Draws the fitted text from the canvas's origin. The paint brings the opacity and is left altered.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, Color color, float alignment)
    {
        // Read first, because DrawLetters overwrites the paint's colour. It replaces the alpha of
        // the colour passed in.
        float alpha = paint.Color.Alpha / 255f;
        DrawShadow(style.Glow, ref glowBlur);
        DrawShadow(style.Shadow, ref shadowBlur);
        paint.MaskFilter = null;
        paint.Style = SKPaintStyle.Fill;
        if (style.Gradient is { } stops)
        {
            // The text colour is mixed into the stops, so another colour needs a new gradient;
            // opacity is left out of the comparison, as it comes from the paint.
            if (gradient is null || underGradient != color.WithAlpha(1))
            {
                underGradient = color.WithAlpha(1);
                gradient = CapitalHigh(stops);
            }

            paint.Shader = gradient;
        }

        DrawLetters(canvas, paint, color.WithAlpha(alpha), alignment, shadow: null);

        void DrawShadow(TextShadow? shadow, ref SKMaskFilter? blur)
        {
            if (shadow is not null)
            {
                paint.MaskFilter = shadow.Blur > 0 ? blur ??= SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow.Blur * Font.Em) : null;
                paint.Style = shadow.Spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
                // A stroke lies half inside the outline, hence the doubling: a Spread of 0.05 on a
                // letter of size 40 reaches 2 units out.
                paint.StrokeWidth = 2 * shadow.Spread * Font.Em;
                paint.StrokeJoin = SKStrokeJoin.Round;
                DrawLetters(canvas, paint, shadow.Color * (shadow.Tinted ? color : Color.White).WithAlpha(alpha), alignment, shadow);
            }
        }
    }

    /// <summary>
    /// Runs from the capitals' top down to the baseline, in each letter's own coordinates. A stop's
    /// alpha says how far it covers the text colour: 0 leaves that colour, 1 replaces it.
    /// </summary>
    private SKShader CapitalHigh(IReadOnlyList<Stop> stops) => Shaders.Linear(
        new SKPoint(0, -style.Font.CapHeight * Font.Em),
        SKPoint.Empty,
        [.. stops.Select(stop => stop with { Color = Color.Lerp(underGradient, stop.Color.WithAlpha(1), stop.Color.A) })]);

    private void DrawLetters(SKCanvas canvas, SKPaint paint, Color color, float alignment, TextShadow? shadow)
    {
        foreach (var line in lines)
        {
            // Size.X is compared with the zoomed line: a width of 240 at zoom 0.5 in 200, aligned
            // at 0.5, starts at 40.
            float x = alignment * (Size.X - line.Width * zoom);
            for (int i = line.Start; i < line.End; i++)
            {
                var letter = letters[i];
                if (letter.Glyph.Shape is { } shape)
                {
                    float scale = letter.Size * zoom / Font.Em;
                    float y = (line.Baseline + (shadow?.Drop ?? 0) * letter.Size) * zoom;
                    // A letter's own colour counts only in the top pass and still fades with the
                    // text.
                    paint.Color = shadow is null && letter.Color is { } own ? own.WithAlpha(own.A * color.A) : color;
                    canvas.Save();
                    canvas.Concat(SKMatrix.CreateScaleTranslation(scale, scale, x, y));
                    canvas.DrawText(shape, 0, 0, paint);
                    canvas.Restore();
                }

                // Moves on for glyphs without a shape too, so that they keep their room.
                x += letter.Advance * zoom;
            }
        }
    }
}
