/*
 * Paints with Skia the images that the stadium's meshes wear: a crowd atlas, a banner and the
 * floor. Each Texture gets its size in pixels and a callback that rescales the canvas before it
 * draws shapes, so they are laid out in handier units than pixels. Floor runs PaintPanels before
 * PaintLights, because the panels start by clearing the canvas. The crowd atlas is a grid of seats
 * in strips, and Venue uses the public constants and CrowdStrip to find the part that a card
 * shows.
 */
using SkiaSharp;

namespace Dodozav.Art;

/// <summary>The stadium's painted surfaces. Light and glow are painted in, so that they cost nothing to draw.</summary>
internal static class ArenaTextures
{
    public const int SeatsPerStrip = 32;
    /// <summary>
    /// Must stay twice the length of Teams: PaintCrowd takes strip / 2 as an index into it, and
    /// CrowdStrip numbers strips the same way.
    /// </summary>
    public const int CrowdStrips = 6;
    public const float SeatWidth = 0.068f;
    public const float SeatHeight = 0.13f;

    private const int SeatPixels = 32;

    private static readonly Color[] Teams = [Theme.Player, Theme.Opponent, Color.Hex("#4F7BFF")];

    /// <summary>Rows of spectators, two for each team's colour.</summary>
    public static Texture Crowd { get; } = new(SeatsPerStrip * SeatPixels, CrowdStrips * SeatPixels * 2, PaintCrowd);

    /// <summary>White chevrons that brighten to the right.</summary>
    public static Texture Banner { get; } = new(256, 64, canvas =>
    {
        canvas.Clear(Color.Hex("#383838"));
        // Maps a 512 by 512 drawing space onto the 256 by 64 pixels. The last chevron starts at x
        // = 410 and ends at 476, inside the right edge.
        canvas.Scale(0.5f, 0.125f);
        using var pen = new Pen(canvas);
        for (int i = 0; i < 6; i++)
        {
            float x = 30 + i * 76;
            pen.Polygon(Color.White.WithAlpha(0.25f + i * 0.15f),
                [new(x, 90), new(x + 36, 90), new(x + 66, 256), new(x + 36, 422), new(x, 422), new(x + 30, 256)]);
        }
    });

    /// <summary>
    /// The team must be one of Teams, or IndexOf gives -1 and the strip is negative. Odd and even
    /// rows take different strips: the opponent's row 3 gets 1 * 2 + 1 = 3.
    /// </summary>
    public static int CrowdStrip(Color team, int row) => Array.IndexOf(Teams, team) * 2 + row % 2;

    /// <summary>The bowl from above, its right half in the given colour.</summary>
    public static Texture Floor(Color away, int pixels) => new(pixels, pixels, canvas =>
    {
        canvas.Translate(pixels / 2, pixels / 2);
        // From here on units are world units from the bowl's axis: at 2048 pixels, 1024 / 2.5 =
        // 409.6 pixels to a unit.
        canvas.Scale(pixels / 2 / Bowl.Radius);
        using var pen = new Pen(canvas);
        PaintPanels(pen);
        PaintLights(pen, away);
    });

    private static void PaintPanels(Pen pen)
    {
        var groove = Color.Hex("#111939");
        var seam = Color.Hex("#0E142E");
        pen.Canvas.Clear(Theme.FloorEdge);
        pen.Radial(0, 360, 0, Bowl.Radius, [(0, Color.Hex("#2F3D72")), (0.55f, Color.Hex("#222D59")), (1, Color.Hex("#171F42"))]);
        // The panel counts are even, so the tint on every other panel still alternates where the
        // ring closes.
        foreach (var (inner, outer, panels) in (ReadOnlySpan<(float, float, int)>)[(0.62f, 1.3f, 12), (1.3f, 1.95f, 24),
            (1.95f, 2.5f, 36)])
        {
            float span = 360f / panels;
            for (int i = 0; i < panels; i++)
            {
                // One stroke fills the panel: it runs along the middle of the ring and is as wide
                // as the ring.
                if (i % 2 == 1)
                    pen.Arc((inner + outer) / 2, outer - inner, Color.Hex("#00000A1A"), i * span, span);
                pen.Spoke(i * span, inner, outer, 0.009f, seam);
            }
        }

        // Drawn after the spokes, so that the grooves cover the ends of the seams.
        pen.Arc(0.62f, 0.06f, groove);
        pen.Arc(1.3f, 0.11f, groove);
        pen.Arc(1.95f, 0.014f, seam);
        pen.Arc(2.4f, 0.2f, Color.Hex("#0A102A"));
        pen.Arc(0.96f, 0.005f, Color.White.WithAlpha(0.13f));
        pen.Arc(1.63f, 0.005f, Color.White.WithAlpha(0.1f));
        pen.Arc(0.07f, 0.02f, Color.White.WithAlpha(0.13f));

        using var vane = SKPath.ParseSvgPathData("M.46 0A.46 .46 0 0 1 -.059 .456Q.3 .2 .14 -.05Z");
        for (int i = 0; i < 3; i++)
        {
            pen.Fill(Color.White.WithAlpha(0.065f), vane);
            // Three turns of 120 degrees bring the canvas back to where it began, which
            // PaintLights relies on for its angles.
            pen.Canvas.RotateDegrees(120);
        }
    }

    private static void PaintLights(Pen pen, Color away)
    {
        pen.Arc(0.62f, 0.01f, Color.Hex("#BFD8FF").WithAlpha(0.45f));
        for (int i = 0; i < 96; i++)
        {
            // Every fourth tick is long. Those are 15 degrees apart, in line with the seams of the
            // 24-panel ring.
            float reach = i % 4 == 0 ? 0.03f : 0.0125f;
            pen.Spoke(i * 3.75f, 1.3f - reach, 1.3f + reach, 0.008f, Color.Hex("#9FB8FF").WithAlpha(0.5f));
        }

        // Each arc stops 3.4 degrees short of the quarter marks at both ends, leaving gaps of 6.8
        // degrees.
        for (int i = 0; i < 4; i++)
            pen.Arc(1.37f, 0.012f, Color.Hex("#4F7BFF").WithAlpha(0.7f), i * 90 + 3.4f, 83.2f);

        // Angles run clockwise from +X, as Y points down, so the half from 90 to 270 degrees is
        // the left one.
        foreach (var (side, from) in (ReadOnlySpan<(Color, float)>)[(Theme.Player, 90), (away, -90)])
        {
            pen.Radial(from, 180, 1.8f, Bowl.Radius + 0.05f,
                [(0.72f, side.WithAlpha(0)), (0.83f, side.WithAlpha(0.07f)), (0.91f, side.WithAlpha(0.26f)),
                    (1, side.WithAlpha(0.64f))]);
            for (int i = 0; i < 18; i++)
            {
                pen.Canvas.Save();
                // Centres 18 chevrons in the half, from 5 to 175 degrees past its start. Save and
                // Restore keep the turns from adding up.
                pen.Canvas.RotateDegrees(from + 5 + i * 10);
                pen.Polygon(side.WithAlpha(0.62f),
                    [new(2.06f, 0), new(2.13f, 0.08f), new(2.18f, 0.08f), new(2.11f, 0), new(2.18f, -0.08f), new(2.13f, -0.08f)]);
                pen.Canvas.Restore();
            }
        }
    }

    private static void PaintCrowd(SKCanvas canvas)
    {
        const float EmptyShare = 0.1f;
        const float InTeamColourShare = 0.3f;

        // In thousandths of a world unit, with the floor at 0.
        canvas.Scale(SeatPixels / SeatWidth / 1000, SeatPixels * 2 / SeatHeight / 1000);
        using var paint = new SKPaint { IsAntialias = true };
        for (int seat = 0; seat < SeatsPerStrip * CrowdStrips; seat++)
        {
            if (Scatter.Of(seat, 0) < EmptyShare)
                continue;

            int strip = seat / SeatsPerStrip;
            // A body reaches at most 10 + 21 = 31 from the middle of a seat 68 wide, so no figure
            // crosses into the next seat and cards can be cut at any seat boundary.
            float x = (seat % SeatsPerStrip + 0.5f) * SeatWidth * 1000 + Scatter.Of(seat, 1, -10, 10);
            float floor = (strip + 1) * SeatHeight * 1000 - 3;
            // The tallest figure is 90 + 28 above its floor, which with the 3 below makes 121 of
            // the strip's 130, so heads stay out of the strip above.
            float shoulders = floor - Scatter.Of(seat, 2, 68, 90);
            var shirt = Scatter.Of(seat, 3) < InTeamColourShare
                ? Teams[strip / 2].Darker(Scatter.Of(seat, 4, 0.48f, 0.72f))
                : Color.Hex("#4559A8").Darker(Scatter.Of(seat, 4, 0.08f, 0.55f));
            Figure(new(x - 21, shoulders, x + 21, floor), shirt);
            // Drawn after the body and overlapping it by 1, so that no gap shows at the neck.
            Figure(new(x - 14, shoulders - 28, x + 14, shoulders + 1),
                Color.Hex("#8088B8").Darker(Scatter.Of(seat, 5, 0.2f, 0.52f)));
        }

        // Lit from the upper left, as everything else is.
        void Figure(SKRect bounds, Color color)
        {
            using var shader = SKShader.CreateRadialGradient(
                new(bounds.Left + bounds.Width * 0.3f, bounds.Top + 6), bounds.Height,
                [color.Lighter(0.03f), color.Darker(0.55f)], SKShaderTileMode.Clamp);
            paint.Shader = shader;
            canvas.DrawRoundRect(bounds, 19, 19, paint);
        }
    }
}
