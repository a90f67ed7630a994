using System.Collections.Concurrent;
using SkiaSharp;

namespace Gyrolets.Engine.Ui;

/// <summary>A typeface, read when it is first used. Its measures are in ems. Worlds on several threads may share one.</summary>
public sealed class Font(Func<Stream> open)
{
    /// <summary>The size at which glyphs are kept; drawing scales them.</summary>
    internal const float Em = 64;

    private const uint PositioningTable = ('G' << 24) | ('P' << 16) | ('O' << 8) | 'S';

    private readonly Lazy<Face> face = new(() => Load(open));
    private readonly ConcurrentDictionary<int, Glyph> glyphs = [];
    private readonly ConcurrentDictionary<(ushort Left, ushort Right), float> pairs = [];

    /// <summary>The height of a capital letter.</summary>
    public float CapHeight => face.Value.CapHeight;

    /// <summary>A character's outline at size 1, with its origin on the baseline.</summary>
    public SKPath Outline(int codePoint)
    {
        var outline = face.Value.Font.GetGlyphPath(GlyphOf(codePoint).Id) ?? new SKPath();
        outline.Transform(SKMatrix.CreateScale(1 / Em, 1 / Em));
        return outline;
    }

    /// <summary>The same for a line of lettering, without kerning.</summary>
    public SKPath Outline(string line)
    {
        var outline = face.Value.Font.GetTextPath(line);
        outline.Transform(SKMatrix.CreateScale(1 / Em, 1 / Em));
        return outline;
    }

    internal Glyph GlyphOf(int codePoint) => glyphs.GetOrAdd(codePoint, static (key, loaded) => loaded.Read(key), face.Value);

    internal float KerningOf(Glyph left, Glyph right) => pairs.GetOrAdd(
        (left.Id, right.Id),
        static (pair, loaded) => (loaded.Kerning?.Between(pair.Left, pair.Right) ?? 0) / loaded.UnitsPerEm,
        face.Value);

    private static Face Load(Func<Stream> open)
    {
        using var stream = open();
        using var data = SKData.Create(stream);
        var typeface = SKTypeface.FromData(data);
        var font = new SKFont(typeface, Em) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        var kerning = typeface.TryGetTableData(PositioningTable, out var table) ? new Kerning(table) : null;
        return new Face(font, kerning, typeface.UnitsPerEm, font.Metrics.CapHeight / Em);
    }

    private sealed record Face(SKFont Font, Kerning? Kerning, float UnitsPerEm, float CapHeight)
    {
        public Glyph Read(int codePoint)
        {
            string text = char.ConvertFromUtf32(codePoint);
            var shape = string.IsNullOrWhiteSpace(text) ? null : SKTextBlob.Create(text, Font);
            return new Glyph(Font.GetGlyph(codePoint), Font.MeasureText(text) / Em, shape);
        }
    }
}

/// <summary>One character of a font, ready to draw at <see cref="Font.Em"/>. White space has no shape.</summary>
internal sealed record Glyph(ushort Id, float Advance, SKTextBlob? Shape);
