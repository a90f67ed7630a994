namespace Dodozav.Art;

/// <summary>
/// A camera move on the beast that never costs the player the fight: it gives way to a view of the whole bowl by just as much as
/// keeps both tops in the picture.
/// </summary>
internal sealed class BeastShot(Curve<Vector3> track, float pitch) : Component
{
    private const float FieldOfView = 64;
    private const int Steps = 20;
    private const float LookAhead = 0.45f;

    /// <summary>The share of the picture, from its middle, in which a top counts as seen.</summary>
    private const float Safe = 0.84f;

    // The joystick and the buttons cover the lower corners.
    private const float ControlsBelow = -0.42f;
    private const float BetweenControls = 0.46f;

    private static readonly float HalfHeight = float.TanPi(FieldOfView / 360);
    private static readonly Shot Whole = new(Bowl.Centre + new Vector3(0, 2.6f, -4.5f), Maths.Euler(16, 0, 0), FieldOfView);

    private List<SpinningTop> tops = [];
    private float seconds;
    private float retreat;

    /// <param name="track">Where it stands, measured from the bowl's centre, by the seconds since it was shown.</param>
    public static Node Create(string name, Curve<Vector3> track, float pitch, out VirtualCamera camera) => new Node(name).With(
        new BeastShot(track, pitch), new VirtualCamera { FieldOfView = FieldOfView, BlendSeconds = 0.9f }.As(out camera));

    protected override void OnEnable()
    {
        tops = World.Scenes.Active.GetAllInChildren<SpinningTop>();
        seconds = 0;
        Frame(1);
    }

    protected override void Update()
    {
        seconds += Time.Delta;
        Frame(Time.Delta);
    }

    private void Frame(float elapsed)
    {
        var place = Bowl.Centre + track.At(seconds);
        var toGiant = Giant.Waist - place;
        var wanted = new Shot(place, Maths.Euler(pitch, MathF.Atan2(toGiant.X, toGiant.Z) * Maths.Degrees, 0), FieldOfView);
        float needed = 0;
        while (needed < 1 && !ShowsTops(Shot.Lerp(wanted, Whole, needed)))
            needed += 1f / Steps;

        // Quick to give way and slow to come back, so that it does not pump with every lap.
        retreat = float.Lerp(retreat, needed, 1 - MathF.Exp(-elapsed * (needed > retreat ? 5 : 0.9f)));
        (Node.LocalPosition, Node.LocalRotation, _) = Shot.Lerp(wanted, Whole, retreat);
    }

    private bool ShowsTops(Shot shot)
    {
        foreach (var top in tops)
        {
            if (!top.IsRunning)
                continue;

            var here = top.Node.Position;
            var soon = here + (top.Node.GetInParents<RigidBody>()?.Velocity ?? default) * LookAhead;
            if (!Shows(shot, here) || !Shows(shot, soon))
                return false;
        }

        return true;
    }

    private static bool Shows(Shot shot, Vector3 place)
    {
        var seen = Vector3.Transform(Bowl.FloorAt(place) - shot.Position, Quaternion.Conjugate(shot.Rotation));
        float half = seen.Z * HalfHeight;
        float across =
            half * Stage.ReferenceSize.X / Stage.ReferenceSize.Y * (seen.Y < half * ControlsBelow ? BetweenControls : Safe);
        return MathF.Abs(seen.Y) < half * Safe && MathF.Abs(seen.X) < across;
    }
}
