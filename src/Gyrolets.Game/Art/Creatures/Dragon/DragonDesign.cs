/*
 * Builds the dragon's five models for each livery: head, jaw, straight body, wing bones and wing
 * membrane. All is filled once, when the type is first used, and Of hands out the shared designs.
 * Each model is a list of shapes paired with finishes; parts off the middle are modelled on the +X
 * side and mirrored, here or, for the wings, by the node that carries them. The body is cut into
 * equal plates that shrink by Girth, and the bones and skin of the wing follow the same Finger
 * curves.
 */
using static Dodozav.Art.Shape;

namespace Dodozav.Art;

/// <summary>
/// The models of one Gyrolet's dragon. All look along +Z; the head is about 1 long, and the body lies straight behind 0.
/// </summary>
internal sealed class DragonDesign : Armour
{
    /// <summary>
    /// Used both for spacing the plates and for the spine that bends them, so the two agree.
    /// </summary>
    public const float BodyLength = 2.6f;

    // On the head.
    public static readonly Vector3 Hinge = new(0, -0.08f, 0.02f);
    /// <summary>
    /// In the head's space, like the points beside it. The breath starts and the drain ends here,
    /// so it has to move with any change to the mouth.
    /// </summary>
    public static readonly Vector3 Throat = new(0, -0.14f, 0.5f);
    /// <summary>
    /// On the +X side only; the drawing code mirrors it and pushes it out by a tenth to clear the
    /// surface.
    /// </summary>
    public static readonly Vector3 Eye = new(0.2f, 0.125f, 0.3f);
    public static readonly Vector3 WhiskerRoot = new(0.12f, 0.04f, 0.8f);

    private const int Segments = 30;

    /// <summary>
    /// In the order of the liveries, since both are indexed by the same type number.
    /// </summary>
    private static readonly DragonDesign[] All = [.. Theme.Liveries.Select(livery => new DragonDesign(livery))];

    private DragonDesign(Livery livery)
        : base(livery, 0.72f)
    {
        // The skull's pieces already lie across the middle, so only the face is mirrored.
        Head = Assemble(() => [.. Skull(), .. Face().Each(shape => shape.Mirrored())]);
        Jaw = Assemble(JawPieces);
        Body = Assemble(() => Enumerable.Range(0, Segments).SelectMany(Segment));
        Wing = Assemble(WingBones);
        Membrane = new(Finishes.Haze, WingSkin);
    }

    public Model Head { get; }
    public Model Jaw { get; }
    public Model Body { get; }

    /// <summary>The right wing's bones, and the light that is stretched between them.</summary>
    public Model Wing { get; }
    public Model Membrane { get; }

    /// <summary>
    /// A property, as FingerTips is: a static field declared below All would still hold its default
    /// while All's initializer builds the designs.
    /// </summary>
    private static Vector3 Wrist => new(0.42f, 0.42f, 0.12f);

    private static Vector3[] FingerTips =>
        [new(1.15f, 0.72f, -0.3f), new(1.05f, 0.26f, -0.55f), new(0.7f, -0.06f, -0.62f), new(0.04f, -0.1f, -0.42f)];

    /// <summary>
    /// Two dragons of one type get the same instance, so its models must not be changed for one of
    /// them.
    /// </summary>
    public static DragonDesign Of(int type) => All[TopLook.Clamp(type)];

    /// <summary>The body's radius, from the neck at 0 to the tail at 1.</summary>
    public static float Girth(float along) =>
        (0.054f + 0.024f * float.SinPi(MathF.Min(along * 1.7f, 1))) * (1 - 0.72f * along * along);

    /// <summary>
    /// Each slice gives a z and then x, y pairs from the middle of the top, down the +X side, to
    /// the middle of the underside. Every slice here has six pairs; the last repeats one point six
    /// times to close the snout.
    /// </summary>
    private IEnumerable<(Finish, Shape)> Skull()
    {
        yield return (Paint, Hull(
            Slice(-0.24f, 0, 0.1f, 0.06f, 0.09f, 0.1f, 0.04f, 0.11f, -0.04f, 0.08f, -0.1f, 0, -0.1f),
            Slice(-0.05f, 0, 0.22f, 0.11f, 0.21f, 0.21f, 0.12f, 0.25f, -0.02f, 0.19f, -0.1f, 0, -0.08f),
            Slice(0.18f, 0, 0.24f, 0.12f, 0.24f, 0.19f, 0.13f, 0.25f, 0, 0.2f, -0.07f, 0, -0.04f),
            Slice(0.42f, 0, 0.15f, 0.07f, 0.135f, 0.125f, 0.07f, 0.17f, 0, 0.15f, -0.055f, 0, -0.03f),
            Slice(0.66f, 0, 0.1f, 0.05f, 0.09f, 0.1f, 0.055f, 0.125f, 0, 0.115f, -0.035f, 0, -0.02f),
            Slice(0.8f, 0, 0.12f, 0.07f, 0.135f, 0.125f, 0.07f, 0.135f, 0, 0.115f, -0.06f, 0, -0.03f),
            Slice(0.93f, 0, 0.04f, 0.04f, 0.04f, 0.065f, 0, 0.07f, -0.04f, 0.05f, -0.08f, 0, -0.08f),
            Slice(0.98f, 0, -0.13f, 0, -0.13f, 0, -0.13f, 0, -0.13f, 0, -0.13f, 0, -0.13f)));
        yield return (Steel, Spike(0.05f, new(0, 0.08f, 0.82f), new(0, 0.2f, 0.83f), new(0, 0.33f, 0.74f)));
        yield return (Inlay, Vein(0.016f, new(0, 0.105f, 0.68f), new(0, 0.155f, 0.42f), new(0, 0.245f, 0.18f)));
        for (int i = 0; i < 3; i++)
        {
            // The crest's three bases step back through z 0.14, -0.02 and -0.18, while the tips
            // sink from 0.48 to 0.38 and 0.28 as they sweep to the rear.
            float z = 0.14f - 0.16f * i;
            yield return (Neon, Spike(0.07f, new(0, 0.18f - 0.03f * i, z), new(0, 0.36f - 0.05f * i, z - 0.14f),
                new(0, 0.48f - 0.1f * i, z - 0.44f)).Scaled(0.5f, 1, 1));
        }
    }

    /// <summary>
    /// One half of the face, on +X. The constructor mirrors every piece, so a shape that belongs in
    /// the middle goes in Skull.
    /// </summary>
    private IEnumerable<(Finish, Shape)> Face() =>
    [
        (Dark, Plate(new(0.012f, 0.008f, 0.004f),
            new(0.125f, 0.065f, 0.5f), new(0.14f, 0.2f, 0.24f), new(0.21f, 0.17f, 0.06f), new(0.235f, 0.035f, 0.2f))),
        (WhiteHot, Plate(new(0.022f, 0.012f, 0.008f),
            new(0.15f, 0.085f, 0.42f), new(0.175f, 0.16f, 0.26f), new(0.215f, 0.16f, 0.14f), new(0.225f, 0.075f, 0.25f))),
        (Deep, Spike(0.05f, new(0.07f, 0.11f, 0.5f), new(0.17f, 0.22f, 0.24f), new(0.33f, 0.33f, -0.12f))),
        (Dark, Sphere(0.03f, 6).Moved(0.085f, 0.085f, 0.85f)),
        .. Horn(0.085f, new(0.1f, 0.16f, 0.06f), new(0.19f, 0.35f, -0.2f), new(0.27f, 0.43f, -0.56f), new(0.25f, 0.7f, -0.92f)),
        (Steel, Spike(0.035f, new(0.24f, 0.4f, -0.42f), new(0.3f, 0.55f, -0.46f), new(0.32f, 0.7f, -0.42f))),
        (Paint, Spike(0.085f, new(0.18f, 0.02f, 0.12f), new(0.33f, 0.06f, -0.14f), new(0.44f, 0.18f, -0.48f))),
        (Neon, Spike(0.06f, new(0.17f, -0.04f, 0.02f), new(0.3f, -0.08f, -0.2f), new(0.42f, -0.06f, -0.52f))),
        (Steel, Spike(0.032f, new(0.095f, -0.04f, 0.8f), new(0.105f, -0.15f, 0.81f), new(0.095f, -0.26f, 0.77f))),
        (WhiteHot.Dimmed(0.2f), Teeth(-0.04f, -0.1f)),
    ];

    /// <summary>
    /// One row of five on the +X side, closing in from x 0.15 to 0.094 towards the snout. The sign
    /// of length sets the direction: negative hangs down from the skull, positive stands up from
    /// the jaw.
    /// </summary>
    private static Shape Teeth(float y, float length) => Merge(Enumerable.Range(0, 5).Select(i =>
        Spike(0.024f, default, new(0, length, -0.01f)).Moved(0.15f - 0.014f * i, y, 0.32f + 0.09f * i)));

    /// <summary>
    /// Measured from the hinge, where the jaw's node is placed, so turning that node swings the jaw
    /// about it. Pieces are mirrored one by one because the hull, the inlay and the chin spike lie
    /// on the middle line.
    /// </summary>
    private IEnumerable<(Finish, Shape)> JawPieces() =>
    [
        (Deep, Hull(
            Slice(-0.16f, 0, 0.02f, 0.1f, 0.02f, 0.11f, -0.04f, 0.06f, -0.08f, 0, -0.09f),
            Slice(0.08f, 0, 0, 0.19f, 0.02f, 0.21f, -0.08f, 0.12f, -0.17f, 0, -0.18f),
            Slice(0.4f, 0, -0.03f, 0.14f, -0.01f, 0.145f, -0.06f, 0.08f, -0.11f, 0, -0.12f),
            Slice(0.72f, 0, -0.03f, 0.095f, -0.01f, 0.1f, -0.06f, 0.06f, -0.12f, 0, -0.14f),
            Slice(0.86f, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0))),
        (Inlay, Spike(0.07f, new(0, 0.01f, 0.04f), new(0, 0, 0.35f), new(0, 0.03f, 0.66f))),
        (WhiteHot.Dimmed(0.2f), Teeth(-0.02f, 0.085f).Moved(-0.015f, 0, -0.04f).Mirrored()),
        (Steel, Spike(0.028f, new(0.07f, -0.02f, 0.72f), new(0.08f, 0.14f, 0.74f)).Mirrored()),
        (Neon, Spike(0.045f, new(0, -0.1f, 0.68f), new(0, -0.22f, 0.58f), new(0, -0.3f, 0.36f))),
        (Paint, Spike(0.06f, new(0.14f, -0.09f, 0.2f), new(0.22f, -0.17f, -0.02f), new(0.27f, -0.2f, -0.3f)).Mirrored()),
    ];

    /// <summary>A plate that laps over the next, with light in the gap, a glowing belly and a spine.</summary>
    private IEnumerable<(Finish, Shape)> Segment(int index)
    {
        // About 0.087. A plate's rear edge reaches 1.14 steps at its points, at 1.1 times the
        // radius, and so lies over the front of the next, which starts at 1.04 steps and 0.92.
        // Between the points it stops at 0.72, and the neon rod shows through the gap.
        const float Step = BodyLength / Segments;
        // Taken at the plate's middle. Girth gives 0.054 at the neck, swells to about 0.073 three
        // tenths of the way along, and falls to about 0.015 at the tail.
        float r = Girth((index + 0.5f) / Segments);
        // Even plates carry tall steel fins and brighter paint, odd ones short neon fins and
        // dimmer paint.
        float fin = index % 2 == 0 ? 2.5f : 1.9f;
        (Finish, Shape)[] pieces =
        [
            (Neon, Rod(default, new(0, 0, -Step * 1.05f), r * 0.9f, sides: 6)),
            (Paint.Dimmed(index % 2 == 0 ? 0.7f : 0.3f),
                Hull(Ring(0.92f, 0.04f, 0), Ring(1.04f, 0.45f, 0.1f), Ring(1.1f, 0.72f, 0.42f))),
            (Inlay.Dimmed(0.7f), Plate(new(0, -0.16f * r, 0), new(-0.6f * r, -0.7f * r, -0.06f * Step),
                new(0.6f * r, -0.7f * r, -0.06f * Step), new(0.66f * r, -0.72f * r, -0.84f * Step),
                new(-0.66f * r, -0.72f * r, -0.84f * Step))),
            (index % 2 == 0 ? Steel : Neon, Spike(r * 0.5f, new(0, r * 0.8f, -0.4f * Step), new(0, r * fin, -1.3f * Step))
                .Scaled(0.45f, 1, 1)),
        ];
        // Every plate is built at 0 and then moved back by its index, so plate 0 is at the neck
        // and plate 29 starts about 2.51 behind it.
        return pieces.Each(shape => shape.Moved(z: -index * Step));

        // The plate's rear edge comes to a point on the back and on each flank.
        Vector3[] Ring(float size, float behind, float point) =>
        [
            .. Enumerable.Range(0, 6).Select(i => new Vector3(
                float.SinPi(i * 0.155f) * r * size, float.CosPi(i * 0.155f) * r * size,
                    -Step * (behind + (i % 3 == 0 ? point : 0)))),
        ];
    }

    /// <summary>
    /// The arm is a tapering tube to the wrist. The last finger tip gets no bone: it only marks
    /// where the skin ends near the body. Each finger thins to nothing at its tip through 1 - t *
    /// t, and the first is the thick leading edge.
    /// </summary>
    private IEnumerable<(Finish, Shape)> WingBones() =>
    [
        (Paint, Tube(Curve(default, new(0.24f, 0.14f, -0.04f), Wrist), t => 0.06f - 0.02f * t, 4, 5)),
        (Steel, Spike(0.045f, Wrist, Wrist + new Vector3(0, 0.12f, 0.06f), Wrist + new Vector3(-0.02f, 0.18f, 0.2f))),
        .. FingerTips[..^1].Select((tip, i) => (i == 0 ? Paint : Inlay,
            Tube(t => Finger(tip, t), t => (i == 0 ? 0.042f : 0.016f) * (1 - t * t), 5, 4))),
    ];

    /// <summary>
    /// Three sheets, one between each pair of neighbouring tips; Skip(1) makes tips[i] the one
    /// before next. Here u runs across from finger to finger and v outwards from the wrist. The
    /// fade rises from 0.12 at the wrist to 1.82 at the rim, so the light gathers at the edge.
    /// </summary>
    private Shape WingSkin()
    {
        var tips = FingerTips;
        return Merge(tips.Skip(1).Select((next, i) => Surface(6, 3, (u, v) =>
            {
                // At the fingers, where u is 0 or 1, the skin reaches the tip; halfway between
                // them it stops at 76%, which scallops the rim.
                float reach = v * (1 - 0.24f * float.SinPi(u));
                return Vector3.Lerp(Finger(tips[i], reach), Finger(next, reach), u);
            })))
            .Faded((_, v) => 0.12f + 1.7f * v * v * v * v).Tinted(Livery.Color.ToLinear());
    }

    /// <summary>
    /// The bow is 0 at both ends, so each finger starts at the wrist and ends on its tip. Bones and
    /// skin both call this, so a change of curve keeps them together.
    /// </summary>
    private static Vector3 Finger(Vector3 tip, float t) =>
        Vector3.Lerp(Wrist, tip, t) + new Vector3(0.03f, 0.09f, 0.06f) * float.SinPi(t);
}
