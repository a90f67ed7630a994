/*
 * Assembles the two tops of the tutorial and the tags above them. Each constructor takes an
 * ArenaTop, adds a battle handler and gives that handler the tag's widgets to write to, while the
 * top's look reads the health back through a function. The player also gets controls, a camera and
 * power buttons, the rival a driver and a guard. The scene adds each Node and uses the other
 * properties to hang marks, cameras and the close-up on the tops.
 */
using Dodozav.Tutorial;
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The name and the spin that stand over a top of the tutorial.</summary>
internal sealed class SpinTag
{
    private static readonly Vector3 Lift = new(0, 0.4f, 0);

    /// <summary>
    /// The name may be empty, as it is for the player: the label is handed on through Name and can
    /// be filled later.
    /// </summary>
    public SpinTag(Node top, string name, Color side, Sprite namePlate)
    {
        var bar = Bar(1, side.Darker(0.5f)).Sized(88, 16).Add(Spin = Text("", MatchSkins.SpinFigure));
        Level = bar.Level;
        Name = Text(name, MatchSkins.NameTag);
        // The height is the sum of its parts: 20 for the name, 3 between and 16 for the bar make
        // 39.
        Plate = Group(Column(Picture(namePlate, Name).Sized(0, 20).Padded(9, 0), bar).Spaced(3)).Sized(100, 39);
        // Order -1 puts the tags beneath the controls, which lie at 0.
        Canvas = new Canvas("Name Tag", -1).Add(new Follower(top, Lift).Add(Plate));
    }

    public Canvas Canvas { get; }

    public Element Plate { get; }

    public Label Name { get; }

    public Image Level { get; }

    public Label Spin { get; }
}

/// <summary>The Vori Devavora that the player borrows. It stands just above the floor: its controls come as it lands.</summary>
internal sealed class TutorialPlayer
{
    private const GYROLET_TYPE Type = GYROLET_TYPE.VORIDEVAVORA;

    /// <summary>
    /// The shield is never offered, so its mark on the meter lies under that of the spikes. The ultimate takes enough hits that
    /// there is still some charging to do when the lesson asks for it.
    /// </summary>
    private static readonly TopControls.Charges Charges = new(Basic: 5, Attack: 5, Ultimate: 16);

    private static readonly int FullSpin = DefaultValues.gyroletDefaultHealthValues[(int)Type];

    public TutorialPlayer(VirtualCamera playCamera)
    {
        var top = new ArenaTop("Player", Type, Theme.Player);
        var feedback = new HitFeedback();
        var rings = PowerEffects.Rings(out var ringControl);
        Tag = new SpinTag(top.Node, "", Theme.Player, MatchSkins.OwnNamePlate);
        // The handler and the meter both take their hit counts from Charges, so that a power is
        // ready just where its mark stands. The lesson's text names the 5 hits in words of its own
        // and must be changed along with them. The shield's count is not passed on.
        Battle = new Tutorial_PlayerSideBattleHandler
        {
            spinnerScript = new Spinner { playerGraphics = top.Look.Drive, spinSpeed = FullSpin },
            spinSpeed_Image = Tag.Level,
            spinSpeedText = Tag.Spin,
            playerSetup = new Tutorial_PlayerSetUp { playerNameText = Tag.Name },
            hitsText = Controls.Hits,
            hitParticleEffect = HitEffects.Ordinary,
            voridevavoraSpikesHitEffect = HitEffects.Spikes,
            voridevavoraShieldHitEffect = HitEffects.Shield,
            hitAnimator = new Animator(),
            CMvCam4_AnimationCam = FirstHit.Camera(top.Node),
            voriDevavora_AnimationControl = ringControl,
            powerupBarControl = Controls.Meter,
            hits_BasicPower_Spike = Charges.Attack,
            hits_UltimatePower = Charges.Ultimate,
            BasicPower_Shield_Button = Controls.Basic,
            BasicPower_Spikes_Button = Controls.Attack!,
            UltimatePower_Button = Controls.Ultimate,
            activeImage = MatchSkins.PowerReady,
            deactiveImage = MatchSkins.PowerIdle,
            basicPowerSound = new AudioSource(Sounds.SpikesLoop) { Loop = true, FadeOut = 0.3f },
            voridevavoraBasicAudios = [Sounds.ShieldLoop, Sounds.SpikesLoop],
        };
        Battle.HitShown += feedback.Play;
        // Only the spikes and the ultimate get a click action here; the shield's button gets none,
        // as the tutorial does not offer that power.
        Controls.Attack!.OnClick(Battle.BasicPower_Spikes);
        Controls.Ultimate.OnClick(Battle.UltimatePower_Voridevavora);
        top.Respawn.SetActive(true);

        // Opposite the task list, clear of the tags over the tops.
        Controls.Hits.Docked(Align.Right, -70, -90);

        // Three things start switched off: the node, the joystick and the movement controller.
        // Activating the node alone brings a top that cannot be steered yet; the other two have to
        // be switched on as well.
        Node = top.Showing(() => Battle.Health).Tagged(BattleScript.PlayerTag).Placed(MatchScene.OnFloor(0, -0.35f)).Inactive()
            .With(Battle.spinnerScript, Battle.playerSetup, Battle.basicPowerSound, Battle, feedback)
            .With(new Tutorial_Movement_Controller { joystick = Controls.Stick.Inactive(), tiltAmount = 3, Enabled = false })
            .With(new Tutorial_CameraControls { playerCamera = playCamera })
            .Add(rings, Tag.Canvas, Controls, MatchSound.Hum(() => Battle.Health));
    }

    public Node Node { get; }

    public Tutorial_PlayerSideBattleHandler Battle { get; }

    public SpinTag Tag { get; }

    /// <summary>
    /// Made by its initializer, before the constructor's body runs, which is why the battle handler
    /// can already take its buttons and labels there.
    /// </summary>
    public TopControls Controls { get; } = new((int)Type, Charges);
}

/// <summary>The Duv that spars with the player. It arrives inside a bubble, which bursts when it may be hit.</summary>
internal sealed class TutorialRival
{
    private const GYROLET_TYPE Type = GYROLET_TYPE.VAVUVER_EZADO;
    private const string Name = "Opponent";
    private const float GuardWidth = 0.7f;

    /// <summary>Slow enough that a beginner's short run-up wins the clash.</summary>
    private const float Speed = 1;

    private static readonly int FullSpin = DefaultValues.gyroletDefaultHealthValues[(int)Type];

    public TutorialRival()
    {
        var top = new ArenaTop("Rival", Type, Theme.Opponent);
        var fire = PowerEffects.Flame(out var flame);
        var bubble = PowerEffects.Orb();
        // The bubble and its collider share one node, so switching that node off removes both at
        // once. The collider is on the layer of the tops and meets only that layer: it holds the
        // player off and leaves the floor alone.
        var guard = new Node("Guard").Add(bubble).With(new ColumnCollider
        {
            Size = new Vector3(GuardWidth),
            Height = 0.4f,
            Layer = ArenaLayers.Top,
            CollidesWith = ArenaLayers.Top,
        });
        Tag = new SpinTag(top.Node, Name, Theme.Opponent, MatchSkins.NamePlate);
        // The driver gets the whole guard node, not just a collider, and can therefore drop the
        // bubble together with the barrier.
        Driver = new Tutorial_BotAI_Movement { sphereCollider = guard, speed = Speed };
        var battle = new Tutorial_BotHandler
        {
            spinnerScript = new Offline_Spinner { playerGraphics = top.Look.Drive, spinSpeed = FullSpin },
            spinSpeed_Image = Tag.Level,
            spinSpeedText = Tag.Spin,
            vadParticleEffect = flame,
            botBasicPowerSound = new AudioSource(Sounds.FlameLoop) { Loop = true, FadeOut = 0.5f },
            dragonSpawnEffect = TopPowers.DragonOf(top.Node, Type),
            dragonULTaudioSource = new AudioSource(Sounds.Dragon) { FadeOut = 0.4f },
            UI_3D = Tag.Canvas,
        };
        // Switched on by hand so that the bubble shows from the start; after that it is seen for
        // as long as its guard node is active.
        bubble.SetActive(true);
        top.Respawn.SetActive(true);

        // Unlike the player, the rival is not made inactive, so it is in the arena from the
        // beginning. Its list of names has a single entry, the one already on its tag, so any pick
        // gives the same name.
        Node = top.Showing(() => battle.Health, falls: false).Tagged(BattleScript.BotTag).Placed(MatchScene.OnFloor(-0.6f, 1))
            .With(battle.spinnerScript, battle.botBasicPowerSound, battle.dragonULTaudioSource, battle, Driver)
            .With(new Bot_Name { names = [Name], nameTextUI3D = Tag.Name })
            .Add(fire, guard, Tag.Canvas);
    }

    public Node Node { get; }

    /// <summary>
    /// The first hit's close-up needs this as well, for its script takes the bot's movement.
    /// </summary>
    public Tutorial_BotAI_Movement Driver { get; }

    public SpinTag Tag { get; }
}
