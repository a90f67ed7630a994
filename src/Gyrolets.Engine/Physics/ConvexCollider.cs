using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Gyrolets.Engine.Physics;

/// <summary>A collider without hollows, known to the solver by its farthest point in each direction.</summary>
public abstract class ConvexCollider : Collider
{
    private ConvexShape? shape;

    public Vector3 Centre { get; set => Reshape(ref field, value); }

    /// <summary>The point farthest along a direction, measured from the centre.</summary>
    internal abstract Vector3 Farthest(Vector3 direction);

    internal override bool Overlaps(Vector3 centre, float radius)
    {
        var bounds = shape!.WorldBoundingBox;
        if (Vector3.DistanceSquared(Vector3.Clamp(centre, bounds.Min, bounds.Max), centre) > radius * radius)
            return false;

        var body = shape.RigidBody;
        var sphere = SupportPrimitives.CreateSphere(radius);
        return NarrowPhase.Overlap(shape, sphere, body.Orientation, JQuaternion.Identity, body.Position, centre);
    }

    private protected override IEnumerable<RigidBodyShape> CreateShapes(Vector3 origin) =>
        [shape = new ConvexShape(this, origin + Centre)];

    private protected static Vector3 FarthestOnCylinder(Vector3 direction, float radius, float height)
    {
        var level = direction with { Y = 0 };
        var length = level.Length();
        var rim = length > 1e-6f ? level * (radius / length) : Vector3.Zero;
        return rim with { Y = MathF.CopySign(height / 2, direction.Y) };
    }
}

public sealed class SphereCollider : ConvexCollider
{
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    internal override Vector3 Farthest(Vector3 direction) => Vector3.Normalize(direction) * Radius;
}

/// <summary>A cylinder round the node's up axis.</summary>
public sealed class DiscCollider : ConvexCollider
{
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    public float Thickness { get; set => Reshape(ref field, value); } = 0.1f;

    internal override Vector3 Farthest(Vector3 direction) => FarthestOnCylinder(direction, Radius, Thickness);
}

public class BoxCollider : ConvexCollider
{
    private readonly Quaternion turn = Quaternion.Identity;

    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    /// <summary>Degrees by which the box is turned about its own upright axis.</summary>
    public float Yaw { init => turn = Maths.Euler(0, value, 0); }

    internal override Vector3 Farthest(Vector3 direction) =>
        Vector3.Transform(Vector3.CopySign(Size / 2, Vector3.Transform(direction, Quaternion.Conjugate(turn))), turn);
}

/// <summary>
/// A box that collides as a round column of the box's mean width, however thin it is made. Two columns only ever push each
/// other sideways, so neither can ride over the other on a slope, and a glancing blow glances.
/// </summary>
public sealed class ColumnCollider : BoxCollider
{
    public float Height { get; init; } = 1;

    public float Radius => (Size.X + Size.Z) / 4;

    internal override Vector3 Farthest(Vector3 direction) => FarthestOnCylinder(direction, Radius, Height);
}

/// <summary>The solver's view of a <see cref="ConvexCollider"/>.</summary>
internal sealed class ConvexShape(ConvexCollider collider, Vector3 offset) : RigidBodyShape, IColliderShape
{
    public Collider Collider => collider;

    public Vector3 WorldCentre => RigidBody.Position + JVector.Transform(offset, RigidBody.Orientation);

    public Vector3 WorldFarthest(Vector3 direction)
    {
        SupportMap(JVector.ConjugatedTransform(direction, RigidBody.Orientation), out var local);
        return RigidBody.Position + JVector.Transform(local, RigidBody.Orientation);
    }

    public override void SupportMap(in JVector direction, out JVector result) => result = offset + collider.Farthest(direction);

    public override void GetCenter(out JVector point) => point = offset;
}

internal interface IColliderShape
{
    Collider Collider { get; }
}
