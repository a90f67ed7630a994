/*
 * Drives the dragon's life and pose. Summon resets the clock and picks the prey; after that Live
 * runs each frame, moves emerged towards shown or hidden, and reads the attack curves by age. It
 * hands the results to Pose, which fills coil, bends the spine along it and then seats the head
 * and wings on the spine's joints. That order matters, because Seat reads joints that Bend has
 * just placed.
 */
namespace Dodozav.Art;

public sealed partial class Dragon
{
    private const float EmergeSeconds = 0.9f;
    private const float DiveSeconds = 0.55f;
    private const float FirstAttack = 1.6f;
    private const float AttackSeconds = 2.4f;
    private const int WingJoint = 14;

    /// <summary>From the top's cap to the nape, with the prey towards +Z.</summary>
    private static readonly Vector3[] RestingCoil =
    [
        new(0, 0.16f, 0), new(0.07f, 0.25f, 0.06f), new(-0.06f, 0.3f, 0.15f), new(-0.19f, 0.33f, 0), new(-0.05f, 0.37f, -0.23f),
        new(0.21f, 0.42f, -0.17f), new(0.25f, 0.48f, 0.1f), new(0.02f, 0.55f, 0.22f), new(-0.1f, 0.63f, 0.02f),
        new(-0.04f, 0.75f, -0.2f), new(0, 0.95f, -0.27f), new(0, 1.08f, -0.12f),
    ];

    // Over one attack: it draws back, strikes, and holds its breath on the prey.
    private static readonly Curve<float> Lunge =
        Curve.Of((0, 0), (0.45f, -0.5f), (0.65f, 1.1f), (0.85f, 0.9f), (1.8f, 0.8f), (AttackSeconds, 0)).Eased();

    /// <summary>
    /// In seconds of one attack: fire starts just before the lunge peaks at 0.65 and is out by
    /// 1.95, which leaves 0.45 seconds without breath before the next attack.
    /// </summary>
    private static readonly Curve<float> Breath = Curve.Of((0.55f, 0), (0.75f, 1), (1.7f, 1), (1.95f, 0));
    /// <summary>
    /// Read by age and not by attack time, so it sounds once per summoning and ends 0.1 seconds
    /// into the first attack.
    /// </summary>
    private static readonly Curve<float> Roar = Curve.Of((0.3f, 0), (0.8f, 1), (1.3f, 1), (FirstAttack + 0.1f, 0)).Eased();

    /// <summary>
    /// One point longer than the resting coil: Pose adds the last one, ahead of the nape, to set
    /// the way the head looks.
    /// </summary>
    private readonly Vector3[] coil = new Vector3[RestingCoil.Length + 1];
    private SpinningTop? prey;
    private float age;
    private float emerged;
    private float breath;
    /// <summary>
    /// Kept between frames, so that a prey almost straight ahead or behind doesn't flip the dragon
    /// from side to side.
    /// </summary>
    private float side = 1;
    private float heading;
    private float lean;

    /// <summary>Where it aims, in the world: the other top, or the floor beside its own if it is alone.</summary>
    private Vector3 Target =>
        (prey.Exists() && prey.IsRunning ? prey.Node.DrawPosition : DrawPosition + Vector3.UnitX) + Vector3.UnitY * 0.12f;

    private void Summon()
    {
        var own = GetInParents<SpinningTop>();
        // Must come before the heading is set in the next statement, since Target reads prey.
        prey = World.Scenes.Active.GetAllInChildren<SpinningTop>().Find(top => top != own && top.Node.Layer == Layer);
        (age, emerged, heading) = (0, 0, HeadingFor(Target - DrawPosition));
        World.Cameras.Shake(0.6f);
    }

    private void Live(float seconds)
    {
        bool called = Effect.ActiveSelf;
        // The negative divisor makes the same sum count down: a full dive takes 0.55 seconds
        // against 0.9 for coming out, and either can turn round part-way.
        emerged = Maths.Clamp01(emerged + seconds / (called ? EmergeSeconds : -DiveSeconds));
        creature.SetActive(emerged > 0);
        if (emerged == 0)
            return;

        age += seconds;
        var toPrey = Target - DrawPosition;
        // An exponential approach, so the speed of turning doesn't hang on the frame rate: after
        // 0.2 seconds about 37% of the gap is left.
        float catchUp = 1 - MathF.Exp(-seconds * 5);
        heading = float.Lerp(heading, HeadingFor(toPrey), catchUp);

        // It leans out of the way of a top that is behind it.
        float hides = Maths.Clamp01(toPrey.Z * 3) * Maths.Clamp01(1.6f - 2 * MathF.Abs(toPrey.X));
        // Full lean needs the prey at least a third of a unit towards +Z and within 0.3 to either
        // side; by 0.8 to the side it is gone.
        lean = float.Lerp(lean, 0.1f + 0.42f * hides, catchUp);

        // Held at 0 until the first attack, then repeating: at age 5 it is (5 - 1.6) % 2.4 = 1, in
        // mid-breath.
        float attack = MathF.Max(age - FirstAttack, 0) % AttackSeconds;
        // No fire until three quarters out, and a dive puts it out within its first quarter.
        breath = Breath.At(attack) * Maths.Clamp01(emerged * 4 - 3);
        Pose(Lunge.At(attack), Roar.At(age), toPrey);
    }

    /// <summary>Degrees round from +Z. It keeps its profile to the camera, and changes sides by turning past it.</summary>
    private float HeadingFor(Vector3 toPrey)
    {
        // Within 0.2 of the middle the last side is kept.
        side = MathF.Abs(toPrey.X) > 0.2f ? MathF.Sign(toPrey.X) : side;
        float turn = MathF.Atan2(MathF.Abs(toPrey.X) + 0.5f, toPrey.Z * 0.45f - 0.25f) * Maths.Degrees;
        // Gives turn on one side and 360 - turn on the other, so a plain lerp between them passes
        // through 180 and never has to wrap. A prey at X 1, Z 0 gives about 99.5, and at X -1
        // about 260.5.
        return 180 - side * (180 - turn);
    }

    private void Pose(float lunge, float roar, Vector3 toPrey)
    {
        float shown = Ease.Out.At(emerged);
        for (int i = 0; i < RestingCoil.Length; i++)
        {
            float along = i / (RestingCoil.Length - 1f);
            // The cube keeps the lunge and roar near the head. The other movements fade out
            // towards the first point, which stays fixed at the top's cap.
            float neck = along * along * along;
            float wave = MathF.Sin(age * 4.2f + i * 0.95f);
            var writhe = Maths.Euler(0, 34 * MathF.Sin(age * 1.9f + along * 2.5f) * (1 - neck), 0);
            coil[i] = Vector3.Transform(RestingCoil[i], writhe)
                + new Vector3(0.03f * MathF.Cos(age * 2.3f + i * 0.7f), 0.028f * wave, 0) * MathF.Min(along * 3, 1)
                + new Vector3(0, -0.07f * lunge + 0.03f * roar, 0.3f * lunge) * neck * along
                - Vector3.UnitZ * lean * MathF.Min(along * 2.4f, 1);
        }

        float down = MathF.Atan2(coil[^2].Y - toPrey.Y, toPrey.Flat().Length() + lean) * Maths.Degrees;
        // The lerp isn't clamped, so drawing back to a lunge of -0.5 lifts the head: with down at
        // 30, the pitch goes from 14 to 6.
        float pitch = float.Lerp(14, MathF.Min(down, 30), lunge) - 46 * roar;
        coil[^1] = coil[^2] + Vector3.Transform(Vector3.UnitZ * 0.17f, Maths.Euler(pitch, 0, 0));
        spine.Bend(shown);

        // Upright whatever the top does, and corkscrewing as it comes and goes.
        creature.Rotation = Maths.Euler(0, heading + 260 * (1 - shown), 0);
        float gape = MathF.Max(roar, breath);
        Seat(head, 0, HeadSize * MathF.Min(shown * 2.5f, 1));
        // Adds to the rotation that Seat has just overwritten, so the shake doesn't pile up from
        // frame to frame.
        head.Rotate(-12 * gape, 0, 3 * gape * MathF.Sin(age * 24));
        jaw.Turned(9 + 36 * gape + 3 * MathF.Sin(age * 5), 0, 0);
        light.Intensity = shown * (0.12f + 0.3f * gape);

        // The wings open only over the last third of shown.
        Seat(shoulders, WingJoint, Maths.Clamp01(shown * 3 - 2));
        float beat = 20 * MathF.Sin(age * MathF.Tau / 0.8f);
        wings[0].Turned(48, 0, 20 + beat);
        wings[1].Turned(48, 0, -20 - beat);
    }

    /// <summary>
    /// Puts a part on a joint. CreateWorld rebuilds square unit axes from the joint's Z and Y, as
    /// the quaternion needs a pure rotation; forward is negated because CreateWorld points -Z along
    /// it. A joint with no up direction gets no rotation, and the size is kept above 0.
    /// </summary>
    private void Seat(Node part, int joint, float size)
    {
        ref readonly var seat = ref spine[joint];
        var (up, forward) = (seat.Y.AsVector3().Normalized(), seat.Z.AsVector3());
        part.Placed(seat.Translation).Scaled(MathF.Max(size, 0.001f)).LocalRotation = up == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(default, -forward, up));
    }
}
