using System.Runtime.CompilerServices;

namespace Gyrolets.Engine.Ui;

/// <summary>Follows the <c>size</c> and <c>color</c> tags of a text. They nest and may be left open; anything else is text.</summary>
internal struct TextTags(float baseSize)
{
    private const int Deepest = 8;

    private Nest<float> sizes;
    private Nest<Color> colors;
    private int openSizes;
    private int openColors;

    public readonly float Size => openSizes > 0 ? sizes[openSizes - 1] : baseSize;

    public readonly Color? Color => openColors > 0 ? colors[openColors - 1] : null;

    /// <summary>Applies the tag that the text begins with and returns its length, or 0 if it begins with none.</summary>
    public int Read(ReadOnlySpan<char> text)
    {
        int end = text is ['<', ..] ? text.IndexOf('>') : -1;
        return end > 0 && Apply(text[1..end]) ? end + 1 : 0;
    }

    private bool Apply(ReadOnlySpan<char> tag)
    {
        var value = tag[(tag.IndexOf('=') + 1)..];
        if (tag is "/size")
        {
            openSizes = Math.Max(openSizes - 1, 0);
        }
        else if (tag is "/color")
        {
            openColors = Math.Max(openColors - 1, 0);
        }
        else if (tag.StartsWith("size=") && float.TryParse(value.TrimEnd('%'), out float size) && size is > 0 and < 1000)
        {
            openSizes = Math.Min(openSizes + 1, Deepest);
            sizes[openSizes - 1] = value.EndsWith('%') ? baseSize * size / 100 : size;
        }
        else if (tag.StartsWith("color=") && Engine.Color.TryHex(value, out var color))
        {
            openColors = Math.Min(openColors + 1, Deepest);
            colors[openColors - 1] = color;
        }
        else
        {
            return false;
        }

        return true;
    }

    [InlineArray(Deepest)]
    private struct Nest<T>
    {
        private T first;
    }
}
