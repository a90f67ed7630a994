using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Gyrolets.Engine.Physics;

/// <summary>
/// A rigid body that moves its node. Setting the node's position teleports it. While its rotation is frozen it collides
/// upright and leaves the node's rotation alone, so a lean is only drawn.
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>A longer move between two steps is a teleport, and is not smoothed.</summary>
    private const float LongestGlide = 0.5f;

    private Vector3 velocity;
    private Vector3 angularVelocity;
    private Vector3 pendingVelocity;
    private bool velocityWasSet;
    private bool angularVelocityWasSet;
    private (Vector3 Position, Quaternion Rotation, bool Frozen)? solverPose;
    private Vector3 lastPosition;
    private Vector3 lastMove;

    public float Mass { get; init; } = 1;

    /// <summary>It resists turning as a solid ball of this radius would.</summary>
    public float InertiaRadius { get; init; } = 0.15f;

    public Vector3 CentreOfMass { get; init; }

    /// <summary>Of two that touch, the higher counts. Scenery has none of its own.</summary>
    public float Friction { get; set; } = 0.2f;

    /// <summary>The share of their closing speed with which two bodies part; the lower counts. Scenery has none.</summary>
    public float Bounce { get; set; }

    /// <summary>The share of its turning that it loses in a second.</summary>
    public float AngularDrag { get; set; }

    public bool UsesGravity { get; set; } = true;

    /// <summary>A kinematic body pushes others and is moved by nothing but its own velocity.</summary>
    public bool IsKinematic { get; set; }

    public bool FreezeRotation { get; set; }

    public Vector3 Position { get => Node.Position; set => Node.Position = value; }

    public Quaternion Rotation { get => Node.Rotation; set => Node.Rotation = value; }

    public Vector3 Velocity { get => velocity; set => (velocity, velocityWasSet) = (value, true); }

    /// <summary>In radians a second.</summary>
    public Vector3 AngularVelocity { get => angularVelocity; set => (angularVelocity, angularVelocityWasSet) = (value, true); }

    public float Speed => velocity.Length();

    internal SolverBody? Native { get; private set; }

    internal float InverseMass => IsKinematic ? 0 : 1 / Mass;

    private Quaternion SolidRotation => FreezeRotation ? Quaternion.Identity : Node.Rotation;

    /// <summary>Accelerates it for the next step, whatever its mass.</summary>
    public void AddAcceleration(Vector3 acceleration) => pendingVelocity += acceleration * GameTime.Step;

    /// <summary>Pushes it for the next step.</summary>
    public void AddForce(Vector3 force) => AddAcceleration(force / Mass);

    /// <summary>Kicks it at the start of the next step.</summary>
    public void AddImpulse(Vector3 impulse) => pendingVelocity += impulse / Mass;

    /// <summary>Pushes it away from a point for the next step, with a force that falls evenly to nothing at the radius.</summary>
    public void AddExplosionForce(float force, Vector3 centre, float radius)
    {
        var away = Position - centre;
        AddForce(away.Normalized() * force * Maths.Clamp01(1 - away.Length() / radius));
    }

    /// <summary>Sets it down at a point, upright and at rest.</summary>
    public void Teleport(Vector3 position)
    {
        Position = lastPosition = position;
        Rotation = Quaternion.Identity;
        Velocity = AngularVelocity = pendingVelocity = lastMove = Node.DrawOffset = Vector3.Zero;
    }

    protected override void OnEnable()
    {
        Native = World.Physics.Add(this);
        var inertia = 0.4f * Mass * InertiaRadius * InertiaRadius;
        Native.SetMassInertia(JSymmetricMatrix.Identity * inertia, Mass);
        lastPosition = Position;

        // Enabled by a contact's listener, it has no step behind it to read back.
        velocityWasSet = angularVelocityWasSet = true;
    }

    protected override void OnDisable()
    {
        World.Physics.Remove(this);
        Native = null;
        solverPose = null;
        pendingVelocity = lastMove = Node.DrawOffset = Vector3.Zero;
    }

    /// <summary>Where a node of this body lies, seen from the centre of mass.</summary>
    internal Vector3 OffsetOf(Node part) =>
        Vector3.Transform(part.Position - Position, Quaternion.Conjugate(Rotation)) - CentreOfMass;

    /// <summary>Tells the solver if the game has moved, turned, frozen or freed this body.</summary>
    internal void WritePose()
    {
        var pose = (Position, Rotation: SolidRotation, FreezeRotation);
        if (solverPose == pose)
            return;

        if (solverPose?.Frozen != FreezeRotation)
            Native!.AllowedMotion = FreezeRotation ? MotionAxes.Linear : MotionAxes.All;

        Native!.Orientation = Quaternion.Normalize(pose.Rotation);
        Native.Position = pose.Position + Vector3.Transform(CentreOfMass, pose.Rotation);
        solverPose = pose;
    }

    internal void WriteMotion(Vector3 gravity)
    {
        var motion = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Native!.MotionType != motion)
            Native.MotionType = motion;

        // Added here, because the solver's own forces act a step late.
        if (!IsKinematic)
            velocity += pendingVelocity;

        Native.Velocity = UsesGravity && !IsKinematic ? velocity + gravity * GameTime.Step : velocity;
        Native.AngularVelocity = FreezeRotation ? Vector3.Zero : angularVelocity * Maths.Clamp01(1 - AngularDrag * GameTime.Step);
        Native.Friction = Friction;
        pendingVelocity = Vector3.Zero;
        velocityWasSet = angularVelocityWasSet = false;
    }

    internal void ReadPose()
    {
        var from = Vector3.Distance(lastPosition, Position) > LongestGlide ? Position : lastPosition;
        if (!FreezeRotation)
            Rotation = Native!.Orientation;

        Position = (Vector3)Native!.Position - Vector3.Transform(CentreOfMass, SolidRotation);
        lastPosition = Position;
        lastMove = lastPosition - from;
        solverPose = (lastPosition, SolidRotation, FreezeRotation);
    }

    /// <summary>Takes the step's velocities, unless a contact's listener has set others.</summary>
    internal void ReadMotion()
    {
        if (!velocityWasSet)
            velocity = Native!.Velocity;

        if (!angularVelocityWasSet)
            angularVelocity = Native!.AngularVelocity;
    }

    internal void Interpolate(float stepFraction)
    {
        var drawnAt = Position - lastMove * (1 - stepFraction);
        Node.DrawOffset = Node.Parent!.ToLocal(drawnAt) - Node.LocalPosition;
    }
}
