using SkiaSharp;

namespace Gyrolets.Engine.Rendering;

/// <summary>Light is added and multiplied in linear space; colours are written in sRGB.</summary>
public static class LinearColor
{
    private static readonly float[] Decoded =
    [
        .. Enumerable.Range(0, 256).Select(i => i <= 10 ? i / 255f / 12.92f : MathF.Pow((i / 255f + 0.055f) / 1.055f, 2.4f)),
    ];

    /// <summary>The colour as linear light of the given strength, with its alpha in W.</summary>
    public static Vector4 ToLinear(this SKColor color, float strength = 1) =>
        new(new Vector3(Decoded[color.Red], Decoded[color.Green], Decoded[color.Blue]) * strength, color.Alpha / 255f);
}
