/*
 * Poses the beast from two animation clips and sinks or raises it by its own scale. Each clip
 * looks up a GiantPose for the current time and hands it to Take, which sets every joint, so
 * either clip can follow the other without leftovers. The torso has to be posed before the arms,
 * because Arm.Reach starts from its shoulder and returns where the hand ends up, which is where
 * the mace or claw goes. The scale is set from outside; Surface reads it each frame.
 */
namespace Dodozav.Art;

/// <summary>
/// The beast's jointed body, waist-deep in the gap between the far rim and the stands. Its scale is how far it has risen: at 0 it
/// is gone.
/// </summary>
internal sealed class Giant : Node
{
    public static readonly Vector3 Waist = Bowl.Centre + new Vector3(0, 0.74f, 2.92f);

    private const float SunkDepth = 1.6f;

    // The claw on the rim, and raised with its palm up.
    private static readonly Vector3 Gripping = new(0, 5, 0);
    private static readonly Vector3 Grasping = new(-20, -50, 150);

    private static readonly GiantDesign Design = GiantDesign.Instance;

    private readonly Node body = new Node("Body").Inactive();
    private readonly Node hips = Part(Design.Hips);
    private readonly Node torso = Part(Design.Torso);
    private readonly Node head = Part(Design.Head).Placed(GiantDesign.Neck).Scaled(1.12f);
    private readonly Node jaw = Part(Design.Jaw).Placed(GiantDesign.Hinge);
    private readonly Node claw = Part(Design.Claw);
    private readonly Node mace = Part(Design.Mace);
    private readonly GlowSprite throat = Halo(0.26f, 0);
    private readonly Arm maceArm = new(1, Design.Pauldron);
    private readonly Arm clawArm = new(-1, Design.OtherPauldron);

    public Giant()
        : base("Giant")
    {
        // The emblem's scale of 0.6 appears again in its offset from the heart, so the two have to
        // change together.
        var emblem = TopLook.Of((int)GYROLET_TYPE.VORIDEVAVORA).Emblem.Node().Scaled(0.6f).Turned(-90, 180, 0);
        var aura = new GlowSprite { Color = Theme.Vori.Color, Radii = new(2.3f, 1.9f), Strength = 2.2f };
        var eye = GiantDesign.Eye;
        head.Add(jaw, At(eye, Halo(0.14f, 3)), At(eye with { X = -eye.X }, Halo(0.14f, 3)), At(new(0, -0.08f, 0.42f), throat));
        torso.Add(head, emblem.Placed(GiantDesign.Heart - Vector3.UnitZ * 0.6f * TopDesign.EmblemHeight),
            At(new(0, 1.1f, -0.7f), aura), maceArm.Pauldron, clawArm.Pauldron);
        mace.Add(At(Vector3.UnitZ * GiantDesign.MaceLength, Halo(0.6f, 1.2f)));
        body.Add(torso, hips, maceArm.Upper, maceArm.Fore, clawArm.Upper, clawArm.Fore, claw, mace);

        // The body is still inactive here, so without includeInactive there would be no meshes to
        // preload before the giant first appears.
        var parts = body.GetAllInChildren<MeshRenderer>(includeInactive: true).SelectMany(renderer => renderer.Parts);
        this.Placed(Waist).Turned(0, 180, 0).Scaled(0).Add(body).EveryFrame(_ => Surface())
            .WhenStarted(_ => World.Stage.Preload(parts.Select(part => part.Mesh)));

        static Node At(Vector3 place, Component component) => new Node().Placed(place).With(component);
    }

    /// <summary>The place in the world where the mace meets the floor.</summary>
    public static Vector3 Crater => Bowl.FloorAt(Waist + GiantPose.Blow * new Vector3(-1, 1, -1));

    public Animator Animator() => new()
    {
        DefaultState = "Rise",
        ["Rise"] = Clip(GiantPose.Rise),
        [VoriDevavoraBeastControl.StrikeState] = Clip(GiantPose.Strike),
    };

    // Drawn before the stadium, which then need not be shaded behind it.
    private static Node Part(Model model) => new Node().With(new MeshRenderer(model.Parts) { Order = -1 });

    private static GlowSprite Halo(float radius, float strength) =>
        new() { Color = GiantDesign.Ember, Radii = new(radius), Strength = strength };

    private AnimationClip Clip((float Time, GiantPose Pose, Ease Ease)[] keys) =>
        new AnimationClip(keys[^1].Time).Track(time => Take(GiantPose.At(keys, time), time));

    /// <summary>
    /// Runs on the giant and not on the body, since it has to switch the body on again. At a scale
    /// of 0.5 the waist is 0.8 below its full height; at 0.05 or less the body is hidden.
    /// </summary>
    private void Surface()
    {
        body.SetActive(LocalScale.Y > 0.05f);
        LocalPosition = Waist - Vector3.UnitY * SunkDepth * (1 - LocalScale.Y);
    }

    private void Take(GiantPose pose, float time)
    {
        float tremble = pose.Roar * pose.Roar * MathF.Sin(time * 42);
        hips.Placed(pose.Hips).Turned(0, pose.Back.Y / 3, 0);
        torso.Placed(pose.Hips).LocalEuler = pose.Back;

        // The eyes stay on the bowl, whatever the back does.
        head.Turned(pose.Nod - pose.Back.X, -0.8f * pose.Back.Y + 1.5f * tremble, -0.6f * pose.Back.Z);
        jaw.Turned(4 + 34 * pose.Roar + tremble, 0, 0);
        throat.Strength = 1.6f * pose.Roar;

        // Placed where the hand gets to and not at the wanted grip, so that a goal out of reach
        // does not pull the mace out of the fist.
        mace.Placed(maceArm.Reach(torso, pose.Grip)).LocalRotation = Maths.LookRotation(pose.Mace);
        // The claw turns over as it rises: up to a height of 1/3 it grips, at 2/3 it is halfway,
        // and from 1 on its palm is up.
        claw.Placed(clawArm.Reach(torso, pose.Claw)).LocalEuler =
            Vector3.Lerp(Gripping, Grasping, Maths.Clamp01(1.5f * pose.Claw.Y - 0.5f));
    }

    /// <summary>Two bones that find their own elbow.</summary>
    private sealed class Arm(int side, Model pauldron)
    {
        /// <summary>
        /// In the torso's space, where the pauldron hangs. The bones belong to the body, so Reach
        /// carries this point over with the torso's place and rotation.
        /// </summary>
        private readonly Vector3 socket = GiantDesign.Shoulder * new Vector3(side, 1, 1);

        public Node Pauldron { get; } = Part(pauldron);
        public Node Upper { get; } = Part(Design.UpperArm);
        public Node Fore { get; } = Part(Design.Forearm);

        /// <summary>Returns where the hand gets to.</summary>
        public Vector3 Reach(Node torso, Vector3 goal)
        {
            const float Bone = GiantDesign.BoneLength;
            var shoulder = torso.LocalPosition + Vector3.Transform(socket, torso.LocalRotation);
            var way = Vector3.Normalize(goal - shoulder);
            // Two equal bones make an isosceles triangle, so the elbow sits above the middle of
            // the line to the hand. For a goal 1 away, half is 0.5 and the elbow stands out by
            // 0.55. The cap at 0.99 of a bone keeps the root above zero and the arm slightly bent;
            // the hand then stops 1.47 from the shoulder.
            float half = MathF.Min(Vector3.Distance(goal, shoulder) / 2, Bone * 0.99f);
            var outward = new Vector3(side, -0.6f, -0.45f);
            // Takes out the part of outward that runs along the arm, which leaves the elbow's
            // direction square to it. The goal must not lie exactly along outward, or nothing is
            // left to normalise.
            var bend = Vector3.Normalize(outward - way * Vector3.Dot(outward, way));
            var elbow = shoulder + way * half + bend * MathF.Sqrt(Bone * Bone - half * half);
            var hand = shoulder + way * half * 2;

            Upper.Placed(shoulder).LocalRotation = Maths.LookRotation(elbow - shoulder);
            Fore.Placed(elbow).LocalRotation = Maths.LookRotation(hand - elbow);
            // The upper arm is one Bone long, so the quotient runs from -1, hanging, to 1,
            // straight up. The plate tilts by 8.8 degrees one way at the first and 35.2 the other
            // way at the second.
            Pauldron.Placed(socket).Turned(0, 0, side * 22 * ((elbow - shoulder).Y / Bone + 0.6f));
            return hand;
        }
    }
}
