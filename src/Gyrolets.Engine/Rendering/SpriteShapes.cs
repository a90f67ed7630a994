namespace Gyrolets.Engine.Rendering;

/// <summary>The sprite shapes as formulas, and their places side by side in one atlas.</summary>
public static class SpriteShapes
{
    public const int CellSize = 128;
    public const int Count = (int)SpriteShape.Trail + 1;

    /// <summary>Where a point of a shape, from -1 to 1 on both axes, lies in the atlas.</summary>
    public static Vector2 Uv(SpriteShape shape, float x, float y)
    {
        const float Reach = 0.5f - 0.5f / CellSize;
        return new Vector2(((int)shape + 0.5f + x * Reach) / Count, 0.5f + y * Reach);
    }

    /// <summary>How much of the colour shows at a point, from 0 to 1.</summary>
    public static float Coverage(SpriteShape shape, float x, float y)
    {
        float radius = MathF.Sqrt(x * x + y * y);
        float inside = Math.Max(1 - radius, 0);
        return Math.Clamp(shape switch
        {
            SpriteShape.Dot => inside * inside * (0.4f + inside),
            SpriteShape.Ring => Bump((radius - 0.88f) / 0.12f) + 0.12f * Bump((radius - 0.7f) / 0.3f),
            SpriteShape.Disc => Step(1, 0.85f, radius),
            SpriteShape.Star => inside * (Bump(x / 0.16f / (inside + 0.01f)) + Bump(y / 0.16f / (inside + 0.01f)))
                + MathF.Pow(inside, 5),
            SpriteShape.Flame => Bump(y / (0.55f - 0.45f * x)) * Step(-1, -0.4f, x) * Step(1, -0.4f, x),
            SpriteShape.Smoke => Step(1, 0.1f, radius) * (0.75f + 0.25f * MathF.Sin(5 * x + 2 * MathF.Sin(4 * y)) * MathF.Cos(4 * y)),
            SpriteShape.Square => Step(1, 0.85f, Math.Max(Math.Abs(x), Math.Abs(y))),
            SpriteShape.Shadow => Step(1, 0.25f, radius),
            SpriteShape.Band => Bump(y),
            _ => 0.14f * Bump(y) + 0.86f * Bump(y / 0.2f) + 0.3f * Bump((Math.Abs(y) - 0.88f) / 0.09f),
        }, 0, 1);
    }

    private static float Bump(float t) => Math.Abs(t) < 1 ? 0.5f + 0.5f * MathF.Cos(t * MathF.PI) : 0;

    private static float Step(float from, float to, float value)
    {
        float t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
