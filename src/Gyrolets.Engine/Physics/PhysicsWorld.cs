using Jitter2.Collision;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Gyrolets.Engine.Physics;

/// <summary>Steps a world's bodies and answers rays and overlaps. A scene without colliders pays nothing for it.</summary>
public sealed class PhysicsWorld
{
    private readonly List<RigidBody> bodies = [];
    private readonly List<Collider> colliders = [];
    private readonly TouchList touches = new();
    private readonly DynamicTree.RayCastFilterPre stopsRay;
    private Jitter2.World? solver;
    private uint rayLayers;

    internal PhysicsWorld() => stopsRay = shape => IsSolidOn(((IColliderShape)shape).Collider, rayLayers);

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    private Jitter2.World Solver
    {
        get
        {
            if (solver is null)
            {
                // In its usual mode the order of contacts differs from run to run, and a match would not repeat from its seed.
                solver = new Jitter2.World { Gravity = Vector3.Zero, SolveMode = Jitter2.SolveMode.Deterministic };
                solver.BroadPhaseFilter = new ContactFinder(solver, touches);
                solver.DynamicTree.Filter = ContactFinder.CanMeet;
            }

            return solver;
        }
    }

    /// <summary>The nearest solid collider along a ray.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance, uint layers = CollisionLayers.All)
    {
        Synchronise();
        (hit, rayLayers, direction) = (default, layers, direction.Normalized());
        if (solver is null || direction == Vector3.Zero
            || !solver.DynamicTree.RayCast(
                origin, direction, maxDistance, stopsRay, null, out var shape, out var normal, out var distance))
            return false;

        hit = new RayHit(((IColliderShape)shape!).Collider, origin + direction * distance, normal, distance);
        return true;
    }

    /// <summary>Fills a list with the solid colliders that reach into a sphere: one for each object, however many it has.</summary>
    public void OverlapSphere(Vector3 centre, float radius, List<Collider> found, uint layers = CollisionLayers.All)
    {
        Synchronise();
        Overlap(centre, radius, found, layers);
    }

    /// <summary>The same, among the colliders as the last step left them: cheap enough to ask for every particle.</summary>
    internal void Overlap(Vector3 centre, float radius, List<Collider> found, uint layers)
    {
        found.Clear();
        foreach (var collider in colliders)
        {
            if (IsSolidOn(collider, layers) && collider.IsAttached && collider.Overlaps(centre, radius)
                && !HasOwnerOf(found, collider))
                found.Add(collider);
        }
    }

    internal SolverBody Add(RigidBody body)
    {
        bodies.Add(body);
        foreach (var collider in colliders)
        {
            if (collider.Body == body)
                collider.Detach();
        }

        var native = Solver.CreateRigidBody();
        native.Damping = (0, 0);

        // Bodies never sleep. Scenery must, or the solver would measure its every triangle in every step.
        native.DeactivationTime = TimeSpan.MaxValue;
        return native;
    }

    internal void Remove(RigidBody body)
    {
        bodies.Remove(body);
        foreach (var collider in colliders)
        {
            if (collider.Carrier == body)
                collider.Detach();
        }

        Solver.Remove(body.Native!);
        ReleaseIfEmpty();
    }

    internal void Add(Collider collider) => colliders.Add(collider);

    internal void Remove(Collider collider)
    {
        colliders.Remove(collider);
        collider.Detach();
        ReleaseIfEmpty();
    }

    internal void Step()
    {
        Synchronise();
        if (solver is null)
            return;

        foreach (var body in bodies)
            body.WriteMotion(Gravity);

        solver.Step(GameTime.Step, multiThread: false);
        touches.Bounce();
        foreach (var body in bodies)
            body.ReadPose();

        // Before the new velocities are read, so that the listeners can tell who struck whom.
        touches.Announce();
        foreach (var body in bodies)
            body.ReadMotion();
    }

    internal void Interpolate(float stepFraction)
    {
        foreach (var body in bodies)
            body.Interpolate(stepFraction);
    }

    private static bool IsSolidOn(Collider collider, uint layers) => !collider.IsTrigger && (collider.Layer & layers) != 0;

    private static bool HasOwnerOf(List<Collider> found, Collider collider)
    {
        foreach (var other in found)
        {
            if (other.Owner == collider.Owner)
                return true;
        }

        return false;
    }

    private void Synchronise()
    {
        foreach (var body in bodies)
            body.WritePose();

        foreach (var collider in colliders)
        {
            if (!collider.IsAttached)
                collider.Attach(Solver);
        }
    }

    // The solver holds unmanaged memory.
    private void ReleaseIfEmpty()
    {
        if (bodies.Count > 0 || colliders.Count > 0)
            return;

        solver?.Dispose();
        solver = null;
        touches.Clear();
    }
}
