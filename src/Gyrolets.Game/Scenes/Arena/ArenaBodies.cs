namespace Dodozav.Scenes;

/// <summary>What meets what in the arena.</summary>
public static class ArenaLayers
{
    public const uint Floor = 1 << 1;
    public const uint Knockout = 1 << 2;

    /// <summary>What a top stands on, or lies on.</summary>
    public const uint Foot = 1 << 3;

    /// <summary>What a top strikes with and is struck on.</summary>
    public const uint Top = 1 << 4;
}

/// <summary>The arena as the physics knows it, for the match and the tutorial alike. Both lie in world space.</summary>
public static class ArenaBodies
{
    private const int Rings = 12;
    private const int Sectors = 32;

    private const int KnockoutWalls = 8;

    /// <summary>Puts the walls' corners just inside the rim, where the floor is well above them.</summary>
    private const float KnockoutInside = 2.3f;
    private const float KnockoutTop = -0.7f;
    private const float KnockoutBottomTop = -1.5f;
    private const float KnockoutThickness = 30;

    /// <summary>The bowl's floor.</summary>
    public static Node Floor()
    {
        List<Vector3> vertices = [Vector3.Zero];
        List<int> indices = [];
        for (int ring = 0; ring < Rings; ring++)
        {
            // The rings crowd towards the rim, where the floor curves most.
            float radius = Bowl.Radius * MathF.Pow((ring + 1f) / Rings, 0.7f);
            for (int sector = 0; sector < Sectors; sector++)
            {
                vertices.Add(Around(360f * sector / Sectors, radius) with { Y = Bowl.Height(radius) });
                int here = 1 + ring * Sectors + sector;
                int next = 1 + ring * Sectors + (sector + 1) % Sectors;
                indices.AddRange(ring == 0 ? [0, here, next] : [here - Sectors, here, next, here - Sectors, next, next - Sectors]);
            }
        }

        return new Node("Arena floor").Placed(Bowl.Centre).With(new MeshCollider([.. vertices], [.. indices])
        {
            Layer = ArenaLayers.Floor,
            CollidesWith = ~ArenaLayers.Top,
        });
    }

    /// <summary>
    /// The trigger that a top enters once it has gone over the rim: a ring round the bowl and a slab under it. Only tops enter it.
    /// Add the <see cref="ITriggerListener"/> to the node returned.
    /// </summary>
    public static Node KnockoutVolume()
    {
        var volume = new Node("Knockout volume").Placed(Bowl.Centre with { Y = 0 }).With(Slab(0, KnockoutBottomTop));
        for (int i = 0; i < KnockoutWalls; i++)
            volume.With(Slab(KnockoutInside + KnockoutThickness / 2, KnockoutTop, yaw: 360f * i / KnockoutWalls));

        return volume;
    }

    private static BoxCollider Slab(float distance, float top, float yaw = 0) => new()
    {
        IsTrigger = true,
        Layer = ArenaLayers.Knockout,
        CollidesWith = ArenaLayers.Foot,
        Size = new Vector3(KnockoutThickness),
        Centre = Around(yaw, distance) with { Y = top - KnockoutThickness / 2 },
        Yaw = yaw,
    };

    private static Vector3 Around(float degrees, float radius) =>
        Vector3.Transform(Vector3.UnitZ * radius, Maths.Euler(0, degrees, 0));
}
