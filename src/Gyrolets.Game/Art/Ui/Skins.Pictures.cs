/*
 * Draws icons, glows, rays and streaks in code with Skia. Simple pictures hand a drawing function
 * to Sprite.Drawn, while those with a type of their own are private records with a Paint method.
 * Icons that must fill their bounds go through Fitted. Layers are painted back to front, so
 * changing their order covers up parts. Several drawings set an edge to a plain coordinate, such
 * as Bottom = 2, and so count on bounds that start at zero.
 */
using SkiaSharp;
using static Dodozav.Art.Theme;

namespace Dodozav.Art;

public static partial class Skins
{
    public static readonly Sprite Coin = Sprite.Drawn((canvas, bounds) =>
    {
        float size = bounds.Height;
        var face = new Plate(Color.Hex("#FFD84A"), Color.Hex("#F09A10")) { Corner = Plate.Round };
        (face with { Border = Color.Hex("#C97A08"), BorderWidth = 0.13f * size }).Paint(canvas, bounds);
        // Painted last over the same outline, so at a height of 100 it covers 7 of the dark rim's
        // 13 units.
        Ring(Color.Hex("#FFEB99"), 0.07f * size).Paint(canvas, bounds);
        using var star = Icon.Star.Outline(0.44f * size, bounds.MidX, bounds.MidY - 0.02f * size);
        canvas.Fill(star, Color.Hex("#9A5400"));
    });

    public static readonly Sprite Star = Golden(Icon.Star);

    public static readonly Sprite EmptyStar = Sprite.Drawn(
        (canvas, bounds) =>
        {
            using var star = Fitted(Icon.Star, bounds);
            // The blurred star goes first, since the sharp one painted over it leaves just a soft
            // rim in view.
            canvas.Fill(star, ButtonBorder, blur: 1.2f);
            canvas.Fill(star, PanelTop);
        },
        bleed: 4);

    /// <summary>The dark ribbon behind a headline.</summary>
    public static readonly Sprite Band = Sprite.Drawn((canvas, bounds) =>
    {
        var navy = Color.Hex("#0B1A4AEE");
        var clear = navy.WithAlpha(0);
        canvas.Fill(bounds, Shaders.Across(bounds, new(0, clear), new(0.25f, navy), new(0.75f, navy), new(1, clear)));
    });

    /// <summary>The two bright lines along a <see cref="Band"/>.</summary>
    public static readonly Sprite BandEdges = Sprite.Drawn((canvas, bounds) =>
    {
        Streak(Player).Paint(canvas, bounds with { Bottom = 2 });
        Streak(Player).Paint(canvas, bounds with { Top = bounds.Bottom - 2 });
    });

    /// <summary>The cyan and red stroke under the title.</summary>
    public static readonly Sprite Underline = Sprite.Drawn(
        (canvas, bounds) =>
        {
            canvas.Concat(Sprite.Lean(Slant, bounds));
            canvas.Fill(bounds with { Right = 0.46f * bounds.Width }, Player);
            // The stops are shares of the whole width, not of the red part: at 200 wide the cyan
            // ends at 92, and the red starts at 95, stays full up to 128 and is gone at 200.
            var fading = Shaders.Across(bounds, new(0.64f, Opponent), new(1, Opponent.WithAlpha(0)));
            canvas.Fill(bounds with { Left = 0.475f * bounds.Width }, fading);
        },
        bleed: 2);

    public static readonly Sprite JoystickBase = Sprite.Drawn((canvas, bounds) =>
    {
        var shade = Sprite.Drawn((on, face) =>
            on.Fill(face, Shaders.Radial(face, new(0.7f, Ink.WithAlpha(0.4f)), new(1, ButtonBottom.WithAlpha(0.64f)))));
        (Ring(Player.WithAlpha(0.47f), 2) with { Inlay = shade }).Paint(canvas, bounds);
        using var caret = Icon.CaretUp.Outline(16, bounds.MidX, 0.09f * bounds.Height);
        // The caret is drawn at the top and the canvas turned a quarter about its centre, so one
        // path marks all four sides. The fourth turn brings the canvas back to where it began.
        for (int side = 0; side < 4; side++)
        {
            canvas.Fill(caret, Muted);
            canvas.RotateDegrees(90, bounds.MidX, bounds.MidY);
        }
    });

    public static readonly Plate JoystickKnob = new(Color.Hex("#3855AC"), Color.Hex("#1A2858"))
    {
        Corner = Plate.Round,
        Border = Player,
        BorderWidth = 3,
        Halo = new(Player.WithAlpha(0.33f), Blur: 9),
    };

    /// <summary>An icon as large as fits, white unless it is given a colour.</summary>
    public static Sprite Glyph(Icon icon, Color? color = null) => new Symbol(icon, color ?? Color.White);

    /// <summary>An icon as a trophy: shaded gold, with a lip and a glow.</summary>
    public static Sprite Golden(Icon icon) => new GoldenSymbol(icon);

    /// <summary>Whether a sprite is one of the icons above, and so a mark that stands for something rather than a surface.</summary>
    public static bool IsIcon(Sprite sprite) => sprite is Symbol or GoldenSymbol;

    public static Plate Ring(Color color, float width) =>
        new(Color.Clear) { Corner = Plate.Round, Border = color, BorderWidth = width };

    /// <summary>Part of a ring with round ends, clockwise from the top: turn it for a loading sign.</summary>
    public static Sprite Arc(Color color, float width, float degrees) => Sprite.Drawn((canvas, bounds) =>
    {
        using var line = Painting.Stroke(color, width);
        // Skia centres a stroke on its path, so the arc lies half a line's width inside the
        // bounds: 3 units for a width of 6. Angles run clockwise from the right, hence -90 for the
        // top.
        canvas.DrawArc(SKRect.Inflate(bounds, -width / 2, -width / 2), -90, degrees, false, line);
    });

    /// <summary>A soft pool of colour that fades out towards its edge.</summary>
    public static Sprite Glow(Color color) => new Pool(color);

    /// <summary>A line that fades out towards both ends.</summary>
    public static Sprite Streak(Color color) => Sprite.Drawn((canvas, bounds) =>
        canvas.Fill(bounds, Shaders.Across(bounds, new(0, color.WithAlpha(0)), new(0.5f, color), new(1, color.WithAlpha(0)))));

    /// <summary>A large icon on a glowing disc among rays: the picture of a popup that has no other.</summary>
    public static Sprite Medallion(Icon icon, Color color) => Sprite.Drawn((canvas, bounds) =>
    {
        const int Rays = 12;
        Glow(color.WithAlpha(0.5f)).Paint(canvas, bounds);
        using var fading = Shaders.Radial(bounds, new(0.4f, color.WithAlpha(0.5f)), new(1, color.WithAlpha(0)));
        using var light = new SKPaint { IsAntialias = true, Shader = fading };
        for (int ray = 0; ray < Rays; ray++)
        {
            // The wedges start 30 degrees apart and are 12.5 wide, which leaves gaps of 17.5; the
            // first runs from 8 to 20.5.
            canvas.DrawArc(bounds, 360f * ray / Rays + 8, 150f / Rays, true, light);
        }

        Ringed(new(ButtonTop, Well) { Corner = Plate.Round }, color, 4).Paint(canvas, Within(0.6f));
        if (icon != Icon.None)
        {
            using var path = Fitted(icon, Within(0.34f));
            canvas.Fill(path, color.WithAlpha(0.7f), blur: 10);
            canvas.Fill(path, Shaders.Down(path.Bounds, new(0.1f, color.Lighter(0.85f)), new(0.9f, color)));
        }

        // At a share of 0.6 and 200 wide, each side moves in by 40, which leaves 120 about the
        // same centre.
        SKRect Within(float share) => SKRect.Inflate(bounds, (share - 1) * bounds.Width / 2, (share - 1) * bounds.Height / 2);
    });

    /// <summary>Ink that is deepest at one edge and gone at the other.</summary>
    public static Sprite InkFrom(Vector2 edge, float alpha) => new Wash(edge, alpha);

    /// <summary>
    /// Measures the icon at size 1, then outlines it again, centred, at the largest size that fits
    /// both ways. The caller owns the path and must dispose of it.
    /// </summary>
    private static SKPath Fitted(Icon icon, SKRect bounds)
    {
        using var unit = icon.Outline(1);
        var extent = unit.TightBounds;
        // A height under 1 counts as 1, so a flat icon is not blown up: 1.25 wide and 0.5 high in
        // 100 by 100 gives the lesser of 100 and 80. An outline without width divides to infinity,
        // and the height decides.
        float size = Math.Min(bounds.Height / Math.Max(extent.Height, 1), bounds.Width / extent.Width);
        return icon.Outline(size, bounds.MidX, bounds.MidY);
    }

    private sealed record Symbol(Icon Icon, Color Color) : Sprite
    {
        public override float Bleed => 1;

        public override void Paint(SKCanvas canvas, SKRect bounds)
        {
            using var path = Fitted(Icon, bounds);
            canvas.Fill(path, Icon == Icon.None ? Color.Clear : Color);
        }
    }

    private sealed record GoldenSymbol(Icon Icon) : Sprite
    {
        public override float Bleed => 44;

        public override void Paint(SKCanvas canvas, SKRect bounds)
        {
            // The lip and the glow's blur grow with the height until 80, where they stop at 5 and
            // 20; Bleed is fixed, so their reach must stay bounded. At 48 they are 3 and 12.
            float lip = Math.Min(bounds.Height / 16, 5);
            using var path = Fitted(Icon, bounds);
            canvas.Translate(0, lip);
            canvas.Fill(path, Color.Hex("#FFA51488"), blur: 4 * lip);
            canvas.Fill(path, GoldLip);
            // Moves back up before the face is painted, so that the lip shows below it.
            canvas.Translate(0, -lip);
            canvas.Fill(path, Shaders.Down(bounds, new(0, Color.Hex("#FFEEA8")), new(0.55f, Gold), new(1, GoldDeep)));
        }
    }

    private sealed record Pool(Color Color) : Sprite
    {
        /// <summary>
        /// A gradient runs straight between its stops, so nine of them, an eighth apart, follow the
        /// easing curve closely.
        /// </summary>
        public override void Paint(SKCanvas canvas, SKRect bounds) =>
            canvas.Fill(bounds, Shaders.Radial(bounds, [.. Enumerable.Range(0, 9).Select(i => StopAt(i / 8f))]));

        private Stop StopAt(float share) => new(share, Color.WithAlpha(Color.A * (1 - Ease.InOut.At(share))));
    }

    private sealed record Wash(Vector2 Edge, float Alpha) : Sprite
    {
        public override void Paint(SKCanvas canvas, SKRect bounds)
        {
            var size = new Vector2(bounds.Width, bounds.Height);
            // Edge is a share of the size and the gradient ends at the point opposite: (0, 0.5) on
            // 200 by 100 runs from (0, 50) to (200, 50), left to right.
            var (from, to) = (Edge * size, (Vector2.One - Edge) * size);
            Stop[] stops = [new(0, Ink.WithAlpha(Alpha)), new(0.53f, Ink.WithAlpha(0.78f * Alpha)), new(1, Ink.WithAlpha(0))];
            canvas.Fill(bounds, Shaders.Linear(new(from.X, from.Y), new(to.X, to.Y), stops));
        }
    }

    private sealed record PanelHead(Color Color, float Height) : Sprite
    {
        public override void Paint(SKCanvas canvas, SKRect bounds)
        {
            var fading = Shaders.Across(bounds, new(0, Color.WithAlpha(0.38f)), new(1, Color.WithAlpha(0.06f)));
            canvas.Fill(bounds with { Bottom = Height }, fading);
            canvas.Fill(bounds with { Bottom = 5 }, Color);
        }
    }

    private sealed record Stripes(Color Color) : Sprite
    {
        private const float Width = 6;

        public override void Paint(SKCanvas canvas, SKRect bounds)
        {
            // Each step is a stripe and a gap of equal width, so stripes start at 0, 12, 24 and so
            // on.
            for (float x = 0; x < bounds.Right; x += 2 * Width)
            {
                canvas.Fill(bounds with { Left = x, Right = x + Width }, Color);
            }
        }
    }
}
