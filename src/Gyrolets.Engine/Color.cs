/*
 * Keeps colours in gamma-encoded form and turns them into the forms that others need: Skia colours
 * and hex text as bytes, or linear light as a vector. Arithmetic goes through Vector4, so it works
 * on alpha as well as on the colour. Parts are stored as given and may leave 0 to 1; only the way
 * to bytes clamps them.
 */
using System.Globalization;
using SkiaSharp;

namespace Gyrolets.Engine;

/// <summary>An sRGB colour with straight alpha, each part from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    public static implicit operator SKColor(Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    public static Color operator *(Color a, Color b) => From(a.AsVector4() * b.AsVector4());

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string text) => TryHex(text, out var color) ? color : throw new FormatException($"{text} is no colour.");

    public static bool TryHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // The length limits the digits to six or eight, so the number always fits in 32 bits.
        if (text is not (['#', ..] and { Length: 7 or 9 })
            || !uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, null, out uint bits))
        {
            return false;
        }

        // Six digits gain an opaque alpha: FF8000 becomes FF8000FF, the order that the shifts
        // below expect.
        bits = text.Length == 7 ? (bits << 8) | 0xFF : bits;
        color = From(new Vector4((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits) / 255);
        return true;
    }

    public static Color From(Vector4 parts) => new(parts.X, parts.Y, parts.Z, parts.W);

    public static Color Lerp(Color from, Color to, float t) => From(Vector4.Lerp(from.AsVector4(), to.AsVector4(), t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// White takes this colour's alpha, so only the colour moves: a part of 0.2 with share 0.25
    /// becomes 0.4.
    /// </summary>
    public Color Lighter(float share) => Lerp(this, White.WithAlpha(A), share);

    public Color Darker(float share) => Lerp(this, Black.WithAlpha(A), share);

    public Vector4 AsVector4() => new(R, G, B, A);

    /// <summary>As linear light at the given strength; alpha stays as it is.</summary>
    public Vector4 ToLinear(float strength = 1) => new(Linear(R) * strength, Linear(G) * strength, Linear(B) * strength, A);

    /// <summary>As "#RRGGBB", the way a colour tag wants it.</summary>
    public string ToHex() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";

    /// <summary>
    /// The cast truncates, so adding a half rounds to the nearest: 0.5 gives 128.
    /// </summary>
    private static byte Byte(float part) => (byte)(Math.Clamp(part, 0, 1) * 255 + 0.5f);

    /// <summary>
    /// The sRGB decoding curve, straight near black and a power above; 0.5 becomes about 0.214.
    /// </summary>
    private static float Linear(float part) => part <= 0.04045f ? part / 12.92f : MathF.Pow((part + 0.055f) / 1.055f, 2.4f);
}
