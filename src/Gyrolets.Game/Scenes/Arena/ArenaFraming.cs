namespace Dodozav.Scenes;

/// <summary>
/// Moves a camera so that the fight stays in view: low and close while the tops are in the middle, rising and tilting down as
/// one comes towards the near rim.
/// </summary>
internal sealed class ArenaFraming : Component
{
    /// <summary>The share of the fight's way sideways, and into the far half, that the camera follows.</summary>
    private static readonly Vector3 Following = new(0.5f, 0, 0.3f);

    /// <summary>Where it has gone once a top is at the near rim.</summary>
    private static readonly Vector3 Retreat = new(0, 1.15f, -0.55f);

    // From the middle towards the camera: where it begins to retreat, and where it has.
    private const float RetreatFrom = 0.35f;
    private const float RetreatTo = 2.2f;

    /// <summary>Degrees below the picture's middle at which the nearest top is held.</summary>
    private const float LowestTop = 15;

    /// <summary>It frames where the tops will be, which makes up for its own delay.</summary>
    private const float LookAhead = 0.35f;
    private const float Damping = 0.35f;

    private float pitch = Arena.CameraPitch;

    /// <summary>The player's top, then the opponent's. Either may be absent.</summary>
    public required Func<RigidBody?>[] Tops { get; init; }

    protected override void OnCreate() => Node.Placed(Arena.CameraPosition).Turned(pitch, 0, 0);

    protected override void Update()
    {
        var (middle, nearest) = Survey();
        float retreat = Maths.Clamp01((Bowl.Centre.Z - nearest.Z - RetreatFrom) / (RetreatTo - RetreatFrom));
        var goal = Arena.CameraPosition + Retreat * retreat + Following * middle with { Z = MathF.Max(middle.Z, 0) * (1 - retreat) };
        float down = MathF.Atan2(goal.Y - nearest.Y, nearest.Z - goal.Z) * Maths.Degrees;

        float catchUp = 1 - MathF.Exp(-Time.Delta / Damping);
        pitch = float.Lerp(pitch, MathF.Max(Arena.CameraPitch, down - LowestTop), catchUp);
        Node.Placed(Vector3.Lerp(Node.LocalPosition, goal, catchUp)).Turned(pitch, 0, 0);
    }

    /// <summary>The fight's middle as seen from the bowl's, and the point nearest the camera that must stay in view.</summary>
    private (Vector3 Middle, Vector3 Nearest) Survey()
    {
        var (sum, count, nearest) = (Vector3.Zero, 0, Bowl.Centre);
        foreach (var find in Tops)
        {
            if (find().IfExists() is { } top && Bowl.Holds(top.Position))
            {
                var ahead = top.Position + top.Velocity * LookAhead;
                var near = Bowl.FloorAt(ahead.Z < top.Position.Z && Bowl.Holds(ahead) ? ahead : top.Position);
                nearest = near.Z < nearest.Z ? near : nearest;
                (sum, count) = (sum + ahead - Bowl.Centre, count + 1);
            }
        }

        return (sum / Math.Max(count, 1), nearest);
    }
}
