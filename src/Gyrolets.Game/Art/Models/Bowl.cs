namespace Dodozav.Art;

/// <summary>The shape of the arena floor. What is drawn and what is collided with both come from here.</summary>
public static class Bowl
{
    public const float Radius = 2.5f;

    // A gentle dish that gathers the tops, and a wall that only bites near the rim.
    private const float Dish = 0.03f;
    private const float Wall = 0.6f;

    /// <summary>How far the edge stands above the lowest point.</summary>
    public const float Depth = Dish * Radius * Radius + Wall;

    /// <summary>The lowest point, in world space.</summary>
    public static readonly Vector3 Centre = new(0, -0.97f, 1.56f);

    /// <summary>The floor's height above <see cref="Centre"/> at a distance from the axis.</summary>
    public static float Height(float r) => Dish * r * r + Wall * MathF.Pow(r / Radius, 6);

    public static float DistanceFromAxis(Vector3 world) => new Vector2(world.X - Centre.X, world.Z - Centre.Z).Length();

    /// <summary>Whether a world position is inside the rim.</summary>
    public static bool Holds(Vector3 world) => DistanceFromAxis(world) <= Radius;

    /// <summary>The point of the floor straight under or over a world position; level with the edge outside it.</summary>
    public static Vector3 FloorAt(Vector3 world) =>
        world with { Y = Centre.Y + Height(MathF.Min(DistanceFromAxis(world), Radius)) };
}
