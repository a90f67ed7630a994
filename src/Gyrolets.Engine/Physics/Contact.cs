namespace Gyrolets.Engine.Physics;

/// <summary>The start of a touch, as one of the two partners sees it. The normal points away from the other partner.</summary>
public readonly record struct Contact(Collider Collider, Vector3 Point, Vector3 Normal)
{
    /// <summary>The other partner's object.</summary>
    public Node Node => Collider.Owner;

    /// <summary>The other partner's body; the scenery has none.</summary>
    public RigidBody? Body => Collider.Body;
}

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>Masks over the 32 collision layers. The game gives the bits their meaning.</summary>
public static class CollisionLayers
{
    public const uint None = 0;
    public const uint Default = 1;
    public const uint All = uint.MaxValue;
}
