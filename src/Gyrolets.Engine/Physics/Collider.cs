using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Gyrolets.Engine.Physics;

/// <summary>
/// A shape that bodies strike. It moves with the <see cref="RigidBody"/> on its node or an ancestor; without one it is
/// scenery and stays where it was enabled. Sizes are in world units, whatever the node's scale.
/// </summary>
public abstract class Collider : Component
{
    private readonly List<RigidBodyShape> shapes = [];
    private SolverBody? native;

    public uint Layer { get; init; } = CollisionLayers.Default;

    /// <summary>The layers it meets. Two colliders meet only if each accepts the other.</summary>
    public uint CollidesWith { get; init; } = CollisionLayers.All;

    /// <summary>A trigger stops nothing and only reports what enters it.</summary>
    public bool IsTrigger { get; init; }

    public RigidBody? Body => Node.GetInParents<RigidBody>();

    /// <summary>The object that answers for this collider: its body's node, or else its own.</summary>
    public Node Owner => Body?.Node ?? Node;

    /// <summary>The body it moves with in the running simulation.</summary>
    internal RigidBody? Carrier { get; private set; }

    internal bool IsAttached => native != null;

    protected override void OnEnable() => World.Physics.Add(this);

    protected override void OnDisable() => World.Physics.Remove(this);

    internal bool Meets(Collider other) =>
        Carrier != other.Carrier && (Layer & other.CollidesWith) != 0 && (other.Layer & CollidesWith) != 0;

    internal abstract bool Overlaps(Vector3 centre, float radius);

    /// <summary>Makes the solver's shapes, given where this node lies in the frame of the body that carries them.</summary>
    private protected abstract IEnumerable<RigidBodyShape> CreateShapes(Vector3 origin);

    internal void Attach(Jitter2.World solver)
    {
        Carrier = Body is { Native: not null } body ? body : null;
        native = Carrier?.Native ?? CreateScenery(solver);
        shapes.AddRange(CreateShapes(Carrier?.OffsetOf(Node) ?? Vector3.Zero));
        native.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
    }

    /// <summary>Leaves the solver. An enabled collider joins again, in its present shape, before the next step or query.</summary>
    internal void Detach()
    {
        if (Carrier != null)
            native?.RemoveShapes(shapes, MassInertiaUpdateMode.Preserve);
        else
            native?.World.Remove(native);

        shapes.Clear();
        native = null;
        Carrier = null;
    }

    private protected void Reshape<T>(ref T measure, T value)
    {
        measure = value;
        Detach();
    }

    private SolverBody CreateScenery(Jitter2.World solver)
    {
        var scenery = solver.CreateRigidBody();
        scenery.MotionType = MotionType.Static;
        scenery.Friction = 0;
        scenery.Position = Node.Position;
        scenery.Orientation = Node.Rotation;
        return scenery;
    }
}
