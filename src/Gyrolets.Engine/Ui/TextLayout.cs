using System.Runtime.InteropServices;
using System.Text;

namespace Gyrolets.Engine.Ui;

/// <summary>A text turned into letters and set in lines. Setting another text reuses the memory of the last.</summary>
internal sealed partial class TextLayout(TextStyle style)
{
    private const float ShrinkStep = 0.95f;
    private const float SmallestWrappedZoom = 0.2f;
    private const float Tolerance = 0.01f;
    private const int SpacesInTab = 4;

    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];
    private (Vector2 Box, bool Wraps)? fitted;
    private float zoom = 1;

    public TextStyle Style => style;

    /// <summary>What the text takes after the last <see cref="Fit"/>.</summary>
    public Vector2 Size { get; private set; }

    public static string WithoutTags(string text)
    {
        var tags = new TextTags(1);
        var plain = new StringBuilder();
        for (int i = 0; i < text.Length;)
        {
            int length = tags.Read(text.AsSpan(i));
            plain.Append(text, i, length == 0 ? 1 : 0);
            i += Math.Max(length, 1);
        }

        return plain.ToString();
    }

    public void SetText(ReadOnlySpan<char> text, bool literal)
    {
        letters.Clear();
        fitted = null;
        var tags = new TextTags(style.Size);
        for (int i = 0, length; i < text.Length; i += length)
        {
            length = literal ? 0 : tags.Read(text[i..]);
            if (length == 0)
            {
                Rune.DecodeFromUtf16(text[i..], out var rune, out length);
                Append(style.Capitals ? Rune.ToUpperInvariant(rune) : rune, i, tags.Size, tags.Color);
            }
        }
    }

    /// <summary>Sets the lines, shrinking the text as far as it takes to fit a box. A side of 0 or less is no limit.</summary>
    public void Fit(Vector2 box, bool wraps)
    {
        if (fitted == (box, wraps))
        {
            return;
        }

        fitted = (box, wraps);

        // The space above the first line and below the last may stick out.
        float width = box.X > 0 ? box.X + Tolerance : float.MaxValue;
        float height = box.Y > 0 ? box.Y + Tolerance + Math.Max(style.LineHeight - 0.9f, 0) * style.Size : float.MaxValue;
        zoom = 1;
        var size = BreakLines(wraps ? width : float.MaxValue);
        while (wraps && size.Y * zoom > height && zoom > SmallestWrappedZoom)
        {
            zoom *= ShrinkStep;
            size = BreakLines(width / zoom);
        }

        zoom = Math.Min(zoom, Math.Min(width / size.X, height / size.Y));
        Size = size * zoom;
    }

    /// <summary>How far along a single line the character at an index begins.</summary>
    public float OffsetOf(int index)
    {
        float x = 0;
        for (int i = 0; i < letters.Count && letters[i].Index < index; i++)
        {
            x += letters[i].Advance;
        }

        return x;
    }

    /// <summary>The index of the gap between characters that is nearest to an offset along a single line.</summary>
    public int IndexAt(float offset, int end)
    {
        foreach (var letter in letters)
        {
            if (offset < letter.Advance / 2)
            {
                return letter.Index;
            }

            offset -= letter.Advance;
        }

        return end;
    }

    private void Append(Rune rune, int index, float size, Color? color)
    {
        var glyph = style.Font.GlyphOf(Rune.IsControl(rune) ? ' ' : rune.Value);
        if (letters.Count > 0)
        {
            ref var last = ref CollectionsMarshal.AsSpan(letters)[^1];
            last.Advance += (style.LetterSpacing + style.Font.KerningOf(last.Glyph, glyph)) * last.Size;
        }

        int repeats = rune.Value == '\t' ? SpacesInTab : Rune.IsControl(rune) ? 0 : 1;
        letters.Add(new Letter(glyph, index, size, color, glyph.Advance * size * repeats, rune.Value == '\n'));
    }

    private Vector2 BreakLines(float limit)
    {
        lines.Clear();
        var total = Vector2.Zero;
        int start = 0;
        do
        {
            int end = EndOfLine(start, limit);
            float x = 0, width = 0, size = end > start ? 0 : style.Size;
            for (int i = start; i < end; i++)
            {
                x += letters[i].Advance;
                width = letters[i].Glyph.Shape is null ? width : x;
                size = Math.Max(size, letters[i].Size);
            }

            float height = size * style.LineHeight;
            lines.Add(new Line(start, end, width, total.Y + (height + size * style.Font.CapHeight) / 2));
            total = new Vector2(Math.Max(total.X, width), total.Y + height);
            start = end;
        }
        while (start < letters.Count);

        return total;
    }

    // A line ends after the last space that fits, or within a word that is longer than a line.
    private int EndOfLine(int start, float limit)
    {
        float x = 0;
        int afterSpace = 0;
        for (int i = start; i < letters.Count; i++)
        {
            x += letters[i].Advance;
            if (letters[i].EndsLine)
            {
                return i + 1;
            }

            if (letters[i].Glyph.Shape is null)
            {
                afterSpace = i + 1;
            }
            else if (x > limit && i > start)
            {
                return afterSpace > 0 ? afterSpace : i;
            }
        }

        return letters.Count;
    }

    private record struct Letter(Glyph Glyph, int Index, float Size, Color? Color, float Advance, bool EndsLine);

    private readonly record struct Line(int Start, int End, float Width, float Baseline);
}
