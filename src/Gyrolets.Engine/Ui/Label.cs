/*
 * Lays out text, measures it and draws it in one of two ways. A string set through Text becomes a
 * Lettering, a sprite whose cached pixels are copied; characters given to SetText or SetNumber
 * stay in a reused buffer and are drawn straight from the layout. Changes to text, style or
 * Literal go through Invalidate, which drops what was derived from them and raises the version
 * that LookChanged compares. Measuring and painting share one layout, so each fits it to its own
 * room first.
 */
using SkiaSharp;

namespace Gyrolets.Engine.Ui;

/// <summary>Text, by default as large as it needs. It is never cut off: where room is short it shrinks.</summary>
public class Label : Graphic
{
    /// <summary>
    /// The longest long, -9223372036854775808, is a sign and 19 digits.
    /// </summary>
    private const int LongestNumber = 20;

    private TextLayout layout;
    private bool laidOut;
    /// <summary>
    /// Null while only the buffer holds the text.
    /// </summary>
    private string? text;
    private char[] written = [];
    /// <summary>
    /// Negative while the string is the source; from 0 up, the count of characters in use in the
    /// buffer.
    /// </summary>
    private int writtenLength = -1;
    private (Vector2 Room, bool Wraps, Vector2 Size)? measured;
    private Lettering? lettering;
    private RasterSlot slot;
    private int version;
    private (int Version, Color Color, Vector2 Alignment, bool Wraps, Vector2 Padding) lastLook;
    private bool settling;

    public Label(string text, TextStyle style)
    {
        this.text = text;
        layout = new TextLayout(style);
        Color = style.Color;
        Stretch = Vector2.Zero;
    }

    /// <summary>May hold <c>&lt;size=120%&gt;</c> and <c>&lt;color=#RRGGBB&gt;</c> tags.</summary>
    public string Text
    {
        // Builds the string once and keeps it. The buffer remains the source, so reading does not
        // change how the label is drawn.
        get => text ??= new string(Characters);
        set
        {
            // After SetText even an equal string is taken, which brings the label back to cached
            // pixels.
            if (IsWritten || text != value)
            {
                (text, writtenLength) = (value ?? "", -1);
                Invalidate();
            }
        }
    }

    /// <summary>The text as it reads, without tags.</summary>
    public string PlainText => Literal || !Text.Contains('<') ? Text : TextLayout.WithoutTags(Text);

    public TextStyle Style
    {
        get => layout.Style;
        set
        {
            // The new layout holds no text yet, so Invalidate must have it set again. Color keeps
            // its value, though the constructor took it from the style.
            layout = new TextLayout(value);
            Invalidate();
        }
    }

    /// <summary>Shows tags as they are typed: for whatever a player wrote.</summary>
    public bool Literal
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    public bool Wraps { get; set; }

    /// <summary>Where the text sits in the label.</summary>
    public Vector2 Alignment { get; set; } = Align.Centre;

    /// <summary>What the newest typing or counting tween shows at a share of its way.</summary>
    internal Action<float>? Script { get; set; }

    internal override string? ShownText => Color.A > DisplayList.Faintest ? PlainText : null;

    private bool IsWritten => writtenLength >= 0;

    private ReadOnlySpan<char> Characters => IsWritten ? written.AsSpan(0, writtenLength) : text;

    public Label Aligned(Vector2 place)
    {
        Alignment = place;
        return this;
    }

    public Label Wrapped()
    {
        Wraps = true;
        return this;
    }

    public Label Literally()
    {
        Literal = true;
        return this;
    }

    /// <summary>Shows a number without allocating: for counters that change all the time.</summary>
    public void SetNumber(long number, string prefix = "", string suffix = "")
    {
        Span<char> buffer = stackalloc char[prefix.Length + LongestNumber + suffix.Length];
        prefix.CopyTo(buffer);
        number.TryFormat(buffer[prefix.Length..], out int digits);
        suffix.CopyTo(buffer[(prefix.Length + digits)..]);
        // With prefix "x", number 42 and suffix "!", digits is 2, the suffix starts at 3 and 4
        // characters are passed on.
        SetText(buffer[..(prefix.Length + digits + suffix.Length)]);
    }

    /// <summary>Shows a text without allocating. It is drawn letter by letter, which suits only short ones.</summary>
    public void SetText(ReadOnlySpan<char> characters)
    {
        if (IsWritten && characters.SequenceEqual(Characters))
        {
            return;
        }

        if (written.Length < characters.Length)
        {
            // The spare 16 let a growing counter gain digits without a new array each time.
            written = new char[characters.Length + 16];
        }

        characters.CopyTo(written);
        (text, writtenLength) = (null, characters.Length);
        Invalidate();
    }

    internal override SKRect PaintedArea
    {
        get
        {
            // Text can reach beyond the label's own rectangle, so both are joined before the bleed
            // is added.
            if (TextArea is { IsEmpty: false } text)
            {
                float bleed = Lettering.BleedOf(Style);
                return SKRect.Inflate(SKRect.Union(Rect, text), bleed, bleed);
            }

            return SKRect.Empty;
        }
    }

    internal override bool LookChanged(Painter painter)
    {
        painter.Keep(slot);
        // Settling asks for another painting while the copied pixels do not yet match the size
        // shown. The single bar has Differs store the new look in either case.
        return Differs(ref lastLook, (version, Color, Alignment, Wraps, Padding)) | settling;
    }

    protected internal override void Paint(Painter painter)
    {
        settling = false;
        if (Characters.IsEmpty || Color.A <= 0)
        {
            return;
        }

        // Must come before the drawing below: it gives the layout its text and fits it to the
        // label, where measuring may have left it fitted to another room.
        var (corner, size) = TextPlace();
        if (IsWritten)
        {
            painter.Canvas.Translate(corner.X, corner.Y);
            layout.Draw(painter.Canvas, painter.Brush(Color), Color, Alignment.X);
            return;
        }

        // Alpha is left out of the look and applied by the tint of the copy, so a fade from 1 to
        // 0.5 reuses the same lettering, while a change of hue makes a new one.
        var look = new Look(Color.WithAlpha(1), Inside, Alignment.X, Wraps);
        if (lettering?.Look != look)
        {
            lettering = new Lettering(Text, Style, Literal, look);
        }

        painter.Blit(ref slot, lettering, corner, size, Color.White.WithAlpha(Color.A));
        settling = !slot.IsSettled;
    }

    private protected override Vector2 MeasureContent(Vector2 room)
    {
        // Without wrapping the height is dropped from the key, so a room that changes only in
        // height reuses the known size.
        room = Wraps ? room : room with { Y = 0 };
        if (measured is not { } known || known.Room != room || known.Wraps != Wraps)
        {
            measured = known = (room, Wraps, Fit(room));
        }

        return known.Size;
    }

    /// <summary>The rectangle of its own units that its letters take; empty while it has none.</summary>
    internal SKRect TextArea
    {
        get
        {
            if (Characters.IsEmpty)
            {
                return SKRect.Empty;
            }

            var (corner, size) = TextPlace();
            return SKRect.Create(corner.X, corner.Y, size.X, size.Y);
        }
    }

    /// <summary>Where the text lies in the label, and how large it is.</summary>
    private (Vector2 Corner, Vector2 Size) TextPlace()
    {
        var size = Fit(Inside);
        // With 100 units inside, text 40 wide and an alignment of 0.5, the text starts 30 after
        // the padding.
        return (Padding + Alignment * (Inside - size), size);
    }

    private Vector2 Fit(Vector2 box)
    {
        if (!laidOut)
        {
            // The text is handed over only once after a change, but the fit is repeated on each
            // call because the box may differ.
            layout.SetText(Characters, Literal);
            laidOut = true;
        }

        layout.Fit(box, Wraps);
        return layout.Size;
    }

    private void Invalidate() => (laidOut, measured, lettering, version) = (false, null, null, version + 1);

    private readonly record struct Look(Color Color, Vector2 Box, float Alignment, bool Wraps);

    /// <summary>
    /// Carries all that its painting needs and builds a layout of its own, so it does not depend on
    /// what the label's layout was last fitted to.
    /// </summary>
    private sealed record Lettering(string Text, TextStyle Style, bool Literal, Look Look) : Sprite
    {
        public override float Bleed => BleedOf(Style);

        // Italics and accents overhang their line.
        public static float BleedOf(TextStyle style) => style.Size * (0.25f + Math.Max(Reach(style.Shadow), Reach(style.Glow)));

        public override void Paint(SKCanvas canvas, SKRect bounds)
        {
            using var paint = new SKPaint { IsAntialias = true };
            var layout = new TextLayout(Style);
            layout.SetText(Text, Literal);
            layout.Fit(Look.Box, Look.Wraps);
            layout.Draw(canvas, paint, Look.Color, Look.Alignment);
        }

        /// <summary>
        /// A share of the text size. Drop 0.05, no spread and blur 0.1 reach 0.25, so at size 40
        /// the bleed is 40 * (0.25 + 0.25) = 20.
        /// </summary>
        private static float Reach(TextShadow? shadow) => shadow is null ? 0 : shadow.Drop + shadow.Spread + 2 * shadow.Blur;
    }
}
