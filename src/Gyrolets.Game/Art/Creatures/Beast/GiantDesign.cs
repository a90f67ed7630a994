/*
 * Models the beast's parts out of lacquer, steel and light, once, for Giant to hang on its joints.
 * The constructor gives each part's pieces to Assemble, and decides there what is mirrored,
 * reflected or laid down. Pieces that make up only the +X half are kept apart from those that are
 * already whole, so that nothing is doubled. Limbs and the mace are modelled upright along +Y and
 * then turned onto +Z, the direction in which Giant aims them.
 */
using static Dodozav.Art.Shape;

namespace Dodozav.Art;

/// <summary>
/// The beast's body, in Vori Devavora's armour. Each model has its joint at the origin and faces +Z; limbs and the mace reach
/// along +Z, and are those of the +X side.
/// </summary>
internal sealed class GiantDesign : Armour
{
    /// <summary>
    /// Length of the upper arm and of the forearm alike. Giant's Arm.Reach relies on their being
    /// equal, and the limb models below are cut to this length.
    /// </summary>
    public const float BoneLength = 0.74f;
    /// <summary>
    /// From the grip to the middle of the mace's head. Giant puts the glow of the head at the same
    /// distance.
    /// </summary>
    public const float MaceLength = 1.35f;

    // On the torso.
    public static readonly Vector3 Neck = new(0, 1.5f, 0.24f);
    public static readonly Vector3 Shoulder = new(0.86f, 1.24f, 0);
    public static readonly Vector3 Heart = new(0, 0.98f, 0.62f);

    // On the head.
    public static readonly Vector3 Hinge = new(0, 0.02f, 0.04f);
    /// <summary>
    /// The right eye. Giant negates X for the left one, and the glowing plate in Visage is shaped
    /// around this spot.
    /// </summary>
    public static readonly Vector3 Eye = new(0.13f, 0.2f, 0.35f);

    /// <summary>The fire inside it, seen through its eyes, its mouth and its mace.</summary>
    public static readonly Color Ember = Color.Hex("#FF5A1E");

    /// <summary>
    /// Has to stay below the places and Ember: static fields are set from top to bottom, and the
    /// pieces read those values.
    /// </summary>
    public static readonly GiantDesign Instance = new();

    private GiantDesign()
        : base(Theme.Vori, 0.6f)
    {
        Hips = Assemble(HipPieces);
        // The trunk is whole, since Hull mirrors its own half, but the breastplate is only the
        // right side and needs its twin. The head is split in the same way.
        Torso = Assemble(() => [.. Trunk(), .. Breastplate().Each(shape => shape.Mirrored())]);
        Head = Assemble(() => [.. Helm(), .. Visage().Each(shape => shape.Mirrored())]);
        Jaw = Assemble(JawPieces);
        Pauldron = Assemble(PauldronPieces);
        // A reflection and not a mirrored pair: this shoulder wants the left piece alone.
        OtherPauldron = Assemble(() => PauldronPieces().Each(shape => shape.Scaled(-1, 1, 1)));
        UpperArm = Assemble(UpperArmPieces);
        Forearm = Assemble(ForearmPieces);
        Claw = Assemble(ClawPieces);
        // Only the mace is turned. The fist is already modelled around the Z axis.
        Mace = Assemble(() => [.. MacePieces().Each(shape => shape.Turned(x: 90)), .. Fist()]);
    }

    public Model Hips { get; }
    public Model Torso { get; }
    public Model Head { get; }
    public Model Jaw { get; }
    public Model Pauldron { get; }
    public Model OtherPauldron { get; }
    public Model UpperArm { get; }
    public Model Forearm { get; }
    public Model Claw { get; }

    /// <summary>With the fist that holds it.</summary>
    public Model Mace { get; }

    /// <summary>
    /// The white lamp finish tinted with Ember, for the eyes, the mouth and the head of the mace.
    /// </summary>
    private static Finish Furnace => WhiteHot with { Tint = Ember.ToLinear(11) };

    private IEnumerable<(Finish, Shape)> HipPieces()
    {
        // One plate at the front, which Around repeats ten times to make the skirt.
        var tasset = Plate(new(0, 0, 0.05f),
            new(-0.15f, 0.04f, 0.5f), new(0.15f, 0.04f, 0.5f), new(0.17f, -0.36f, 0.6f), new(0, -0.55f, 0.63f),
                new(-0.17f, -0.36f, 0.6f));
        (Finish, Shape)[] round =
        [
            (Dark, Lathe(10, (0.5f, -1), (0.5f, 0), (0.42f, 0.3f))),
            (Deep, tasset.Around(10)),
            (Inlay, Lathe(12, (0.52f, 0.06f), (0.52f, 0.16f))),
            (Steel, Plate(new(0, 0, 0.05f), new(-0.12f, 0.02f, 0.53f), new(0.12f, 0.02f, 0.53f), new(0.12f, 0.2f, 0.53f),
                new(-0.12f, 0.2f, 0.53f)).Around(12)),
        ];
        // Flattened last, when the rings are complete, so the waist becomes an oval: a radius of
        // 0.5 stays 0.5 across but is 0.36 deep.
        return round.Each(shape => shape.Scaled(1, 1, 0.72f));
    }

    /// <summary>
    /// Each Level must list the same number of points, as Hull joins them by index, and must begin
    /// and end on X = 0, where the halves meet. The last one is a single point, which closes the
    /// neck at 1.7. Pieces for the heart are turned to face forwards before they move, since a turn
    /// goes around the origin.
    /// </summary>
    private IEnumerable<(Finish, Shape)> Trunk() =>
    [
        (Dark, Hull(
            Level(0, 0, 0.28f, 0.26f, 0.24f, 0.4f, 0, 0.28f, -0.22f, 0, -0.26f),
            Level(0.5f, 0, 0.35f, 0.33f, 0.29f, 0.5f, 0, 0.36f, -0.26f, 0, -0.3f),
            Level(0.95f, 0, 0.46f, 0.52f, 0.37f, 0.76f, 0, 0.55f, -0.36f, 0, -0.4f),
            Level(1.36f, 0, 0.36f, 0.52f, 0.29f, 0.76f, 0, 0.55f, -0.36f, 0, -0.42f),
            Level(1.66f, 0, 0.12f, 0.18f, 0.08f, 0.28f, -0.06f, 0.2f, -0.24f, 0, -0.28f),
            Level(1.7f, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0))),
        (Steel, Lathe(12, (0.27f, -0.2f), (0.27f, -0.02f), (0.23f, 0.03f), (0.19f, 0)).Faceted().Turned(x: 90).Moved(Heart)),
        (Inlay, Torus(0.185f, 0.014f, 24, 4).Turned(x: 90).Moved(Heart)),
        (Neon, Vein(0.025f, new(0, 0.16f, 0.31f), new(0, 0.5f, 0.36f), new(0, 0.8f, 0.43f))),
    ];

    private IEnumerable<(Finish, Shape)> Breastplate()
    {
        // The order matters: the inlay below takes the corners from the third on, which are the
        // lower edge of the plate.
        Vector3[] chest =
        [
            new(0.05f, 1.34f, 0.4f), new(0.6f, 1.42f, 0.3f),
            new(0.8f, 1.08f, 0.22f), new(0.52f, 0.8f, 0.39f), new(0.1f, 0.76f, 0.47f),
        ];
        yield return (Paint, Plate(new(0.02f, 0.02f, 0.11f), chest));
        yield return (Inlay, Vein(0.018f, chest[2..]));
        yield return (Steel, Spike(0.085f, new(0.04f, 1.3f, 0.46f), new(0.36f, 1.46f, 0.36f), new(0.58f, 1.78f, 0.08f)));
        yield return (Iron, Spike(0.13f, new(0.36f, 1.4f, -0.25f), new(0.56f, 1.85f, -0.42f), new(0.6f, 2.2f, -0.36f)));
        for (int i = 0; i < 3; i++)
        {
            // Each rib is lower, further back and shorter than the one above: y goes 0.72, 0.53,
            // 0.34 and reach 0.44, 0.385, 0.33.
            var (y, z, reach) = (0.72f - 0.19f * i, 0.42f - 0.042f * i, 0.44f - 0.055f * i);
            Vector3[] rib =
            [
                new(0.03f, y - 0.02f, z), new(reach, y + 0.05f, z - 0.08f),
                new(reach - 0.04f, y - 0.1f, z - 0.1f), new(0.03f, y - 0.18f, z - 0.03f),
            ];
            yield return (Iron, Plate(new(0.01f, 0, 0.05f), rib));
            // The last two corners are the lower edge, so the light runs under the rib.
            yield return (Neon, Vein(0.014f, rib[2..]));
            yield return (Deep, Spike(0.11f, new(reach, y - 0.06f, z - 0.18f), new(reach + 0.27f, y + 0.16f, -0.02f)));
        }
    }

    /// <summary>
    /// The pieces that lie across the middle. The steel crest lists both of its sides itself, and
    /// the dim ball of fire sits behind the teeth, where it shows when the jaw drops.
    /// </summary>
    private IEnumerable<(Finish, Shape)> Helm() =>
    [
        (Deep, Hull(
            Level(0, 0, 0.35f, 0.13f, 0.31f, 0.23f, 0.12f, 0.2f, -0.14f, 0, -0.2f),
            Level(0.14f, 0, 0.37f, 0.16f, 0.3f, 0.28f, 0.1f, 0.23f, -0.16f, 0, -0.24f),
            Level(0.32f, 0, 0.35f, 0.17f, 0.28f, 0.27f, 0.08f, 0.22f, -0.16f, 0, -0.24f),
            Level(0.47f, 0, 0.22f, 0.11f, 0.18f, 0.18f, 0.04f, 0.14f, -0.12f, 0, -0.16f),
            Level(0.52f, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0))),
        (Steel, Plate(new(0, 0.01f, 0.05f), new(0, 0.06f, 0.39f), new(0.06f, 0.3f, 0.37f), new(0, 0.72f, 0.22f),
            new(-0.06f, 0.3f, 0.37f))),
        (Furnace.Dimmed(0.4f), Sphere(0.16f, 8).Scaled(1, 0.7f, 1).Moved(0, -0.03f, 0.08f)),
    ];

    /// <summary>
    /// The right side only: eye, brow, cheek, two upper teeth and a horn. The constructor's
    /// mirroring makes four teeth and two horns.
    /// </summary>
    private IEnumerable<(Finish, Shape)> Visage() =>
    [
        (Furnace, Plate(new(0.005f, 0, 0.015f),
            new(0.04f, 0.165f, 0.365f), new(0.22f, 0.27f, 0.245f), new(0.21f, 0.19f, 0.26f), new(0.13f, 0.15f, 0.335f))),
        (Paint, Plate(new(0.015f, 0.02f, 0.06f),
            new(0, 0.18f, 0.39f), new(0.31f, 0.32f, 0.22f), new(0.2f, 0.45f, 0.17f), new(0.02f, 0.38f, 0.31f))),
        (Paint, Plate(new(0.04f, 0, 0.04f),
            new(0.08f, 0.11f, 0.36f), new(0.33f, 0.22f, 0.12f), new(0.29f, -0.06f, 0.14f), new(0.18f, -0.02f, 0.3f))),
        (Steel, Spike(0.026f, new(0.035f, 0.03f, 0.34f), new(0.035f, -0.06f, 0.35f))
            + Spike(0.032f, new(0.105f, 0.03f, 0.32f), new(0.105f, -0.11f, 0.33f))),
        .. Horn(0.15f, new(0.16f, 0.34f, 0.02f), new(0.46f, 0.38f, 0), new(0.7f, 0.5f, 0.08f), new(0.72f, 0.74f, 0.2f),
            new(0.54f, 0.92f, 0.28f)),
    ];

    /// <summary>
    /// Hull joins levels in the order given, not by height. The last one dips from the rim at -0.07
    /// back to -0.11 and shrinks to a point, which hollows out the mouth. The teeth are mirrored
    /// here, as the hull is already whole.
    /// </summary>
    private IEnumerable<(Finish, Shape)> JawPieces() =>
    [
        (Iron, Hull(
            Level(-0.27f, 0, 0.33f, 0.02f, 0.31f, 0.04f, 0.26f, 0.03f, 0.2f, 0, 0.2f),
            Level(-0.15f, 0, 0.35f, 0.13f, 0.29f, 0.22f, 0.08f, 0.16f, -0.06f, 0, -0.08f),
            Level(-0.07f, 0, 0.33f, 0.15f, 0.28f, 0.25f, 0.06f, 0.2f, -0.1f, 0, -0.12f),
            Level(-0.11f, 0, 0.1f, 0, 0.1f, 0, 0.1f, 0, 0.1f, 0, 0.1f))),
        (Steel, Spike(0.045f, new(0.16f, -0.13f, 0.26f), new(0.23f, -0.02f, 0.34f), new(0.23f, 0.13f, 0.36f)).Mirrored()),
        (Steel, Spike(0.026f, new(0.07f, -0.08f, 0.3f), new(0.07f, 0, 0.31f)).Mirrored()),
    ];

    private IEnumerable<(Finish, Shape)> PauldronPieces()
    {
        var shell = Lathe(8, (0, 0), (0.42f, 0), (0.4f, 0.12f), (0.28f, 0.27f), (0, 0.34f)).Faceted();
        var edge = Lathe(8, (0.41f, -0.04f), (0.445f, -0.02f), (0.43f, 0.04f), (0.4f, 0.05f)).Faceted();
        var light = Lathe(8, (0.38f, -0.075f), (0.41f, -0.04f));
        // Three overlapping plates step outwards and down. They are scaled by 1.08, 0.91 and 0.74
        // and tilted by 20, 36 and 52 degrees; scaling and tilting come before the move, so that
        // they work around each plate's own centre.
        for (int i = 0; i < 3; i++)
        {
            // A for loop has one variable for all its lambdas; the copy gives each plate its own
            // number whenever its lambda runs.
            int layer = i;
            (Finish, Shape)[] lame = [(i == 0 ? Paint : Deep, shell), (Steel, edge), (Inlay, light)];
            foreach (var piece in lame.Each(shape =>
                shape.Scaled(1.08f - 0.17f * layer).Turned(z: -20 - 16 * layer)
                    .Moved(0.06f + 0.13f * layer, 0.1f - 0.16f * layer)))
                yield return piece;
        }

        var horn = Horn(0.15f, new(0.18f, 0.3f, 0), new(0.48f, 0.38f, 0.02f), new(0.72f, 0.52f, 0.04f), new(0.82f, 0.78f, 0.06f));
        foreach (var piece in horn)
            yield return piece;
        yield return (Steel, Spike(0.08f, new(0.14f, 0.24f, 0.28f), new(0.26f, 0.48f, 0.52f)));
    }

    /// <summary>
    /// Runs from -0.15 to 0.8, past both ends of the 0.74 bone, so that no gap opens at the
    /// shoulder or the elbow as the arm bends.
    /// </summary>
    private IEnumerable<(Finish, Shape)> UpperArmPieces() => Limb(
        (Dark, Lathe(8, (0, -0.15f), (0.22f, -0.05f), (0.25f, 0.3f), (0.17f, 0.68f), (0, 0.8f))),
        (Deep, Lathe(6, (0.27f, 0.2f), (0.29f, 0.38f), (0.22f, 0.58f), (0.15f, 0.58f)).Faceted()),
        (Neon, Lathe(8, (0.21f, 0.58f), (0.195f, 0.63f))));

    /// <summary>
    /// The ball at the origin fills the elbow at any angle, and the cuff closes at 0.72, just short
    /// of the hand.
    /// </summary>
    private IEnumerable<(Finish, Shape)> ForearmPieces() => Limb(
        (Iron, Sphere(0.2f, 8).Faceted()),
        (Paint, Lathe(6, (0.15f, 0.1f), (0.3f, 0.06f), (0.29f, 0.24f), (0.2f, 0.54f)).Faceted()),
        (Inlay, Lathe(6, (0.2f, 0.54f), (0.195f, 0.58f))),
        (Steel, Lathe(6, (0.19f, 0.58f), (0.23f, 0.59f), (0.22f, 0.68f), (0, 0.72f)).Faceted()),
        (Steel, Spike(0.08f, new(0.22f, 0.32f, 0), new(0.37f, 0.16f, 0), new(0.44f, -0.12f, 0)).Around(3, 90)));

    private IEnumerable<(Finish, Shape)> ClawPieces()
    {
        // Ends in a slice only 0.03 thick, from which the fingers carry on.
        yield return (Paint, Hull(
            Slice(-0.08f, 0, 0.1f, 0.13f, 0.07f, 0.13f, -0.08f, 0, -0.1f),
            Slice(0.22f, 0, 0.14f, 0.23f, 0.08f, 0.23f, -0.06f, 0, -0.06f),
            Slice(0.3f, 0, 0, 0.2f, 0, 0.2f, -0.03f, 0, -0.03f)));
        // Four fingers and, at 68 degrees, a thumb.
        foreach (float spread in (float[])[-22, -7, 7, 22, 68])
        {
            var finger = Horn(0.075f, new(0, 0.02f, 0.16f), new(0, 0.07f, 0.38f), new(0, -0.06f, 0.56f), new(0, -0.3f, 0.6f));
            // Each finger is turned at the origin and then set along the knuckles, from -0.088 to
            // 0.088. The cap at 22 keeps the thumb beside the last finger; without it, it would
            // stand off at 0.272.
            foreach (var piece in finger.Each(shape => shape.Turned(y: spread).Moved(x: MathF.Min(spread, 22) * 0.004f)))
                yield return piece;
        }
    }

    /// <summary>
    /// Four rings around the shaft, centred on the grip: z is -0.1575, -0.0525, 0.0525 and 0.1575.
    /// </summary>
    private IEnumerable<(Finish, Shape)> Fist() => Enumerable.Range(0, 4).Select(i =>
        (i % 2 == 0 ? Paint : Deep, Torus(0.12f, 0.065f, 6, 4).Faceted().Turned(x: 90).Moved(z: 0.105f * (i - 1.5f))));

    /// <summary>Upright, with the grip at the origin.</summary>
    private IEnumerable<(Finish, Shape)> MacePieces()
    {
        // Half the outline of the head, as distance from the shaft and height; its widest point,
        // 0.46, is the blade's edge.
        Vector2[] flange =
            [new(0.1f, -0.4f), new(0.3f, -0.22f), new(0.3f, -0.1f), new(0.46f, 0.04f), new(0.3f, 0.16f), new(0.1f, 0.34f)];
        (Finish, Shape)[] head =
        [
            (Furnace.Dimmed(0.6f), Sphere(0.235f, 10)),
            (Paint, Extrude(flange, 0.04f, 0.022f).Moved(y: -0.02f).Turned(x: -90).Around(6)),
            (Steel, Spike(0.085f, new(0.18f, 0, 0), new(0.52f, 0.03f, 0)).Around(6, 30)),
            (Steel, Lathe(6, (0.17f, 0.2f), (0.15f, 0.3f), (0.08f, 0.34f), (0, 0.62f)).Faceted()),
            (Iron, Lathe(6, (0.06f, -0.52f), (0.15f, -0.4f), (0.19f, -0.18f)).Faceted()),
        ];
        // The head is built around the origin, so that its blades and points can be repeated
        // around the shaft, and only then raised to the end. The three lit rings start at 0.36,
        // clear of the fist.
        return
        [
            .. head.Each(shape => shape.Moved(y: MaceLength)),
            (Iron, Lathe(6, (0, -0.55f), (0.11f, -0.36f), (0.06f, -0.28f), (0.06f, MaceLength)).Faceted()),
            (Inlay, Merge(Enumerable.Range(0, 3).Select(i => Lathe(6, (0.07f, 0), (0.07f, 0.04f)).Moved(y: 0.36f + 0.17f * i)))),
        ];
    }

    /// <summary>
    /// Lays pieces modelled along +Y down along +Z, the way Maths.LookRotation points a bone in
    /// Giant.
    /// </summary>
    private static IEnumerable<(Finish, Shape)> Limb(params (Finish, Shape)[] upright) =>
        upright.Each(shape => shape.Turned(x: 90));
}
