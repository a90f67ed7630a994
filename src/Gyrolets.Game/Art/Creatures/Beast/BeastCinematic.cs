/*
 * Builds the beast's ultimate as one tree of nodes and two clips. The constructor makes the giant,
 * the cameras, the effects and the two components that receive the calls, then writes the clips,
 * whose signals drive those components. Showing Beast starts the opening clip, and its signal at
 * FirstStrike starts the master timeline with the blows. Each clip counts seconds from its own
 * start, while RisesAt and FirstStrike are shared by the cameras, the shaking and the rift, so
 * moving either shifts them together.
 */
namespace Dodozav.Art;

/// <summary>
/// Vori Devavora's beast with its cameras, sounds and timelines; a scene holds one. The ultimate shows and hides
/// <see cref="Beast"/> and <see cref="BeastCam"/>'s object. The giant is outside both, so that it can still sink away.
/// </summary>
public sealed class BeastCinematic : Node
{
    private const float RisesAt = 3;
    private const float FirstStrike = 6;

    private const float CrackedSeconds = 0.55f;

    // Above the ultimate's own camera, and below the close shot when that is called.
    private const int OpeningPriority = 40;
    private const int FightPriority = 50;

    /// <summary>
    /// When each swing begins, from the first, and when the last is over. A beast stays 10, 11, 15 or 19 s, and the mace
    /// comes down with the last second of each.
    /// </summary>
    private static readonly float[] Swings = [0, 3.4f, 7.7f, 11.7f, 15.7f];

    /// <summary>
    /// Degrees of shaking by the opening clip's seconds. It peaks at 0.7 at 3.4 s, just after the
    /// giant starts to rise, and is down to 0.04 by 5.6 s, so the picture is almost still when the
    /// first swing begins at 6 s.
    /// </summary>
    private static readonly Curve<float> Rumble =
        Curve.Of((0, 0.05f), (1.5f, 0.12f), (RisesAt, 0.3f), (RisesAt + 0.4f, 0.7f), (5, 0.3f), (5.6f, 0.04f));

    private readonly VoriDevavoraBeastControl control;
    private readonly BeastAnimationController receivers;
    private readonly ImpulseSource tremor = new();

    public BeastCinematic()
        : base("Beast Cinematic")
    {
        var giant = new Giant();
        var animator = giant.Animator();
        var voice = new AudioSource();
        var (opening, blows) = (new AnimationClip(FirstStrike), new AnimationClip(Swings[^1]));
        var timeline = new Timeline(opening) { PlaysOnEnable = true };
        var crack = new Image().Named("Cracks").Inactive();

        // Both are children of Beast, so their clocks start when it is shown, even while another
        // camera has the picture. That is why the fight shot's track begins at 6 and not at 0.
        Node[] shots =
        [
            BeastShot.Create("Close Shot", Move(RisesAt, new(-1.1f, 0.9f, -1.7f), FirstStrike, new(-0.5f, 0.95f, -2)), -2,
                out var close),
            BeastShot.Create("Fight Shot", Move(FirstStrike, new(-0.1f, 1.25f, -2.5f), 19, new(0.7f, 1.25f, -2.4f)), 2.5f,
                out var fight),
        ];
        var first = BeastShot.Create("Beast Cam", Move(0, new(0, 1.4f, -2.6f), RisesAt, new(-0.3f, 1.2f, -2.2f)), 9,
            out var camera);
        camera.Priority = OpeningPriority;
        BeastCam = camera;

        receivers = new BeastAnimationController
        {
            beastCam = close,
            cmVCAM7 = fight,
            masterTimeline = new Timeline(blows),
            crackIMG = crack,
            crackSprite = [BeastEffects.Cracks(10, 0.52f, 0.6f), BeastEffects.Cracks(20, 0.48f, 0.56f)],
            explosionEffect = [BeastEffects.Explosion(), BeastEffects.Explosion()],
            audios = [Sounds.BeastStrike, Sounds.BeastSecondStrike, Sounds.BeastRoar, Sounds.BeastLoop],
            audioSource = voice,
            lights = [.. new[] { -54, -33, 35, 57 }.Select(BeastEffects.Lightning)],
        };
        control = new VoriDevavoraBeastControl
        {
            VoriDevavora_BeastAnimator = animator,
            Beast = giant,
            audioSource = voice,
            growlClip = Sounds.BeastRise,
            BGaudioLoop = Sounds.BeastLoop,
            timeline = timeline,
        };
        // Writing comes after both components exist, because a signal such as receivers.firstHIT
        // binds to its instance as it is added. The timelines were given these clips while they
        // were still empty.
        WriteOpening(opening);
        for (int i = 0; i < Swings.Length - 1; i++)
            WriteBlow(blows, i);

        Beast = new Node("Beast").Inactive()
            .With(voice, animator, control, receivers, receivers.masterTimeline, timeline, tremor, new BeastCamShake())
            .Add([.. shots, BeastEffects.Rift(RisesAt), .. receivers.lights, .. receivers.explosionEffect])
            .Add(new Canvas("Broken Glass", sortOrder: -1).Add(crack));
        this.With(new Gloom(Beast)).Add(Beast, first.Inactive(), giant);
    }

    public Node Beast { get; }

    public VirtualCamera BeastCam { get; }

    private static Curve<Vector3> Move(float start, Vector3 from, float end, Vector3 to) =>
        Curve.Of((start, from), (end, to)).Eased();

    /// <summary>
    /// The camera calls run ahead of what they show, since a shot takes 0.9 s to blend in: the
    /// close shot is called at 2.8 s and the fight shot at 5.2 s.
    /// </summary>
    private void WriteOpening(AnimationClip clip) => clip
        .Track(Rumble, degrees => tremor.Strength = degrees)
        .Signal(RisesAt - 0.2f, receivers.beastCamShift)
        .Signal(FirstStrike - 0.8f, () => receivers.cmVCAM7.Priority = FightPriority)
        .Signal(FirstStrike - 0.8f, receivers.cmVCAM7_shift)
        .Signal(FirstStrike, receivers.startMasterTimeline);

    /// <summary>
    /// Fits one strike animation of fixed length into the gap between two marks. Dividing a moment
    /// of the pose by pace gives its moment in the clip: at a pace of 0.5, a pose time of 1 s falls
    /// 2 s after start. The gaps are 3.4, 4.3, 4 and 4 s, so each blow sets its own speed.
    /// </summary>
    private void WriteBlow(AnimationClip clip, int blow)
    {
        var (start, end) = (Swings[blow], Swings[blow + 1]);
        float pace = GiantPose.StrikeSeconds / (end - start);
        var (impact, roar) = (start + GiantPose.Impact / pace, start + GiantPose.RoarAt / pace);
        // Blows alternate between two explosions. Each one plays on being enabled, so it is hidden
        // 0.2 s before its swing ends and can start afresh two blows later.
        bool second = blow % 2 == 1;

        // The wake-up itself begins the first swing.
        if (blow > 0)
            clip.Signal(start, control.AttackUltimate);

        clip.Signal(start, () => control.VoriDevavora_BeastAnimator.Speed = pace)
            .Signal(impact, second ? receivers.secondHIT : receivers.firstHIT)
            .Signal(impact, second ? receivers.secondCamBreak : receivers.cameraBreak)
            .Signal(impact, () => World.Cameras.Shake(3))
            .Signal(impact + CrackedSeconds, receivers.cameraRestore)
            .Signal(roar, receivers.fnalsound)
            .Signal(roar + 0.2f, () => World.Cameras.Shake(0.8f))
            .Signal(end - 0.2f, () => receivers.explosionEffect[blow % 2].SetActive(false));
    }
}
