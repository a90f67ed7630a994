namespace Dodozav.Art;

/// <summary>How the giant stands at one moment. Places are measured from its waist at rest, with the bowl towards +Z.</summary>
/// <param name="Hips">Where the waist has moved to.</param>
/// <param name="Back">The torso's Euler angles: bent forward, twisted, tipped.</param>
/// <param name="Grip">The hand that holds the mace.</param>
/// <param name="Mace">The way the mace points.</param>
/// <param name="Claw">The other hand.</param>
/// <param name="Nod">Degrees by which the face looks down.</param>
/// <param name="Roar">From a shut mouth at 0 to a bellow at 1.</param>
internal readonly record struct GiantPose(
    Vector3 Hips, Vector3 Back, Vector3 Grip, Vector3 Mace, Vector3 Claw, float Nod, float Roar)
{
    /// <summary>Seconds from one wind-up to the next.</summary>
    public const float StrikeSeconds = 4;

    /// <summary>Seconds into a strike at which the mace lands, and at which the roar after it begins.</summary>
    public const float Impact = 0.3f;
    public const float RoarAt = 1.7f;

    private static readonly Vector3 OnRim = new(-1.35f, 0.3f, 0.5f);

    private static readonly GiantPose Curled =
        new(new(0, -0.3f, 0), new(26, 0, 0), new(0.7f, 0.5f, 0.6f), new(-0.2f, 1, 0.1f), new(-0.6f, 0.5f, 0.6f), 35, 0);

    private static readonly GiantPose Bellowing =
        new(new(0, 0.08f, 0), new(0, 0, 0), new(1.8f, 0.72f, 0.75f), new(0.62f, 1, 0), new(-1.9f, 1, 0.55f), -14, 1);

    private static readonly GiantPose Looming =
        new(default, new(15, 6, 0), new(1.55f, 0.55f, 0.8f), new(0.5f, 1, 0.1f), OnRim, 14, 0.1f);

    private static readonly GiantPose WoundUp =
        new(new(0.08f, 0.08f, 0), new(2, 20, 7), new(1.75f, 1.6f, 0.1f), new(0.75f, 0.5f, -0.45f), OnRim with { Y = 0.42f }, 16,
            0.3f);

    private static readonly GiantPose Swinging =
        new(new(0, 0.05f, 0.05f), new(18, 2, 3), new(1.25f, 1.6f, 1.1f), new(0.1f, 1, 0.5f), OnRim, 12, 0.8f);

    private static readonly GiantPose Struck =
        new(new(-0.05f, -0.14f, 0.1f), new(36, -16, -7), new(1.05f, 0.2f, 1.05f), new(-0.95f, -0.56f, 0.62f), OnRim, 8, 0.8f);

    private static readonly GiantPose Heaving =
        new(new(0, -0.06f, 0), new(20, -4, 2), new(1.2f, 0.55f, 0.95f), new(-0.45f, 0.1f, 1), OnRim, 18, 0);

    /// <summary>It unfolds, bellows and winds up, and so ends where <see cref="Strike"/> begins.</summary>
    public static readonly (float Time, GiantPose Pose, Ease Ease)[] Rise =
    [
        (0, Curled, Ease.Linear),
        (0.6f, Bellowing, Ease.InOut),
        (1.3f, Bellowing with { Back = new(-4, 0, 0), Nod = -6 }, Ease.InOut),
        (2.2f, WoundUp, Ease.InOut),
    ];

    /// <summary>A fast fall, a dead stop and a slow recovery are what make the mace heavy.</summary>
    public static readonly (float Time, GiantPose Pose, Ease Ease)[] Strike =
    [
        (0, WoundUp, Ease.Linear),
        (0.2f, Swinging, Ease.In),
        (Impact, Struck, Ease.Linear),
        (0.42f, Struck with { Hips = new(-0.05f, -0.22f, 0.12f), Back = new(40, -18, -8), Nod = 20 }, Ease.Out),
        (0.9f, Struck with { Roar = 0.2f }, Ease.InOut),
        (1.45f, Heaving, Ease.In),
        (RoarAt + 0.25f, Bellowing with { Back = new(12, 0, 0), Nod = -2 }, Ease.Out),
        (2.6f, Bellowing with { Back = new(16, -6, 0), Nod = 4 }, Ease.InOut),
        (3.15f, Looming, Ease.InOut),
        (StrikeSeconds, WoundUp, Ease.InOut),
    ];

    /// <summary>Where the head of the mace comes down.</summary>
    public static Vector3 Blow => Struck.Grip + Vector3.Normalize(Struck.Mace) * GiantDesign.MaceLength;

    /// <summary>The pose among keys, each of which has the ease that leads up to it.</summary>
    public static GiantPose At((float Time, GiantPose Pose, Ease Ease)[] keys, float time)
    {
        int next = 1;
        while (next < keys.Length - 1 && keys[next].Time < time)
            next++;

        var (from, to) = (keys[next - 1], keys[next]);
        var (a, b, t) = (from.Pose, to.Pose, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        return new(Vector3.Lerp(a.Hips, b.Hips, t), Vector3.Lerp(a.Back, b.Back, t), Vector3.Lerp(a.Grip, b.Grip, t),
            Vector3.Lerp(a.Mace, b.Mace, t), Vector3.Lerp(a.Claw, b.Claw, t), float.Lerp(a.Nod, b.Nod, t),
                float.Lerp(a.Roar, b.Roar, t));
    }
}
