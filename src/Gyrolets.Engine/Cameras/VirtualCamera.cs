namespace Gyrolets.Engine.Cameras;

/// <summary>Where a camera stands, which way it looks and how wide.</summary>
public readonly record struct Shot(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public static Shot Lerp(Shot from, Shot to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Quaternion.Slerp(from.Rotation, to.Rotation, t),
        float.Lerp(from.FieldOfView, to.FieldOfView, t));
}

/// <summary>
/// A shot that bids for the main camera: of those enabled, the highest priority has it, and of equals the last to bid.
/// Without targets the shot is its node's pose, which a tween or a timeline can move.
/// </summary>
public sealed class VirtualCamera : Component
{
    private Vector3? followed;
    private Vector3? watched;

    public int Priority
    {
        get;
        set
        {
            bool changed = field != value;
            field = value;
            if (changed && IsRunning)
                World.Cameras.Bid(this);
        }
    }

    public float FieldOfView { get; set; } = 54;

    /// <summary>Seconds that the main camera takes to come over to this shot; 0 cuts.</summary>
    public float BlendSeconds { get; set; } = 1;

    /// <summary>While it is set and alive, the shot stands at <see cref="FollowOffset"/> from it, in world axes.</summary>
    public Node? Follow { get; set; }

    public Vector3 FollowOffset { get; set; }

    public Node? LookAt { get; set; }

    public Vector3 LookOffset { get; set; }

    /// <summary>Seconds in which it makes up about two thirds of a target's move.</summary>
    public float Damping { get; set; } = 0.3f;

    public Shot Shot { get; private set; }

    protected override void OnEnable()
    {
        followed = watched = null;
        World.Cameras.Bid(this);
    }

    protected override void OnDisable() => World.Cameras.Withdraw(this);

    internal void Track(float seconds)
    {
        float catchUp = Damping > 0 ? 1 - MathF.Exp(-seconds / Damping) : 1;
        followed = Chase(followed, Follow, catchUp);
        watched = Chase(watched, LookAt, catchUp);
        var position = followed + FollowOffset ?? Node.DrawPosition;
        var rotation = watched is { } point ? Maths.LookRotation(point + LookOffset - position) : Node.Rotation;
        Shot = new Shot(position, rotation, FieldOfView);
    }

    private static Vector3? Chase(Vector3? last, Node? target, float catchUp)
    {
        if (!target.Exists())
            return null;

        var position = target.DrawPosition;
        return Vector3.Lerp(last ?? position, position, catchUp);
    }
}
