/*
 * Builds a gallery scene in which buttons set off the trial powers of one top, with a second top
 * as the target. Assemble makes the first top a kinematic body with a network view, then calls a
 * builder for each group of powers. A builder wires a script to its button, hangs it on the top,
 * the root or the camera, and hands the button back for the two rows at the bottom. Builders whose
 * power has a countdown also add a label to the column at the top, so the order of the calls sets
 * the order of buttons and labels.
 */
using System.Numerics;
using Dodozav.Art;
using Dodozav.Battle;
using Dodozav.Battle.Trials;
using Dodozav.Foundation;
using Dodozav.Networking;
using Dodozav.Scenes;
using Gyrolets.Engine;
using Gyrolets.Engine.Animation;
using Gyrolets.Engine.Audio;
using Gyrolets.Engine.Physics;
using Gyrolets.Engine.Scenes;
using Gyrolets.Engine.Ui;
using static Dodozav.Art.Widgets;

namespace Gyrolets.Tools;

/// <summary>The trial powers on a top of their own, with a rival to aim at. Its view is local: calls reach it alone.</summary>
internal sealed class TrialRoom
{
    private const int ArcPoints = 32;

    /// <summary>
    /// The tops stand at -0.9 and 0.2 along X from the bowl's centre, so they are 1.1 apart.
    /// </summary>
    private readonly Node top = Standing("Trial top", DefaultValues.GYROLET_TYPE.VAVUVER_EZADO, Theme.Player, -0.9f);
    private readonly Node rival = Standing("Rival", DefaultValues.GYROLET_TYPE.VORIDEVAVORA, Theme.Opponent, 0.2f);
    private readonly Node shootPoint = new Node("Shoot point").Placed(0, 0.45f, 0);
    private readonly Stack countdowns = Column().Spaced(4).Docked(Align.Top, 0, Theme.Margin);
    /// <summary>
    /// The field initialiser makes the root before any builder runs, so builders can add cursors
    /// and effects to it before Assemble adds the rest.
    /// </summary>
    private readonly Node root = new();

    public static Node Build() => new TrialRoom().Assemble();

    private static Node Standing(string name, DefaultValues.GYROLET_TYPE type, Color side, float x)
    {
        var top = new ArenaTop(name, type, side);
        // Only the look's drive turns, not the node, so the shoot point and effects hung on the
        // node do not whirl with it. Scaling by the frame's time keeps the speed the same at any
        // frame rate.
        return top.Node.Placed(Bowl.FloorAt(Bowl.Centre + Vector3.UnitX * x))
            .EveryFrame(node => top.Look.Drive.Rotate(0, 900 * node.World.Time.Delta, 0));
    }

    /// <summary>
    /// The click action is left null because a script often holds its own button: the button has to
    /// exist first, and OnClick adds the handler afterwards.
    /// </summary>
    private static TextButton Trigger(string caption) => Gallery.Trigger(caption, null, 186);

    private Node Assemble()
    {
        // A kinematic body is not moved by forces, so the top stays in its place when its own
        // blasts go off.
        top.With(new NetworkView()).Add(shootPoint).Require<RigidBody>().IsKinematic = true;
        var rig = Arena.MatchCamera(out var camera);
        // Two throws and four explosions make the first six buttons, which the slices below put in
        // the upper row; the other five go in the lower one. A button added to an earlier group
        // shifts that split.
        Button[] buttons = [.. Throws(), .. Explosions(), Tornado(), DragonCall(), Shot(), Flyer(), Shake(rig)];
        rival.Tagged(BattleScript.PlayerTag);
        return root.Add(rig, Arena.Whole(camera), ArenaBodies.Floor(), top, rival, new Canvas("Trials").Add(
            InkEdge(Align.Top, 144),
            InkEdge(Align.Bottom, 230),
            countdowns,
            Column(Dye(), Row(buttons[..6]), Row(buttons[6..])).Spaced(10).Docked(Align.Bottom, 0, -Theme.WideGap)));
    }

    /// <summary>
    /// Puts two throwing scripts on the one top, each with its own cursor, arc and colour. The
    /// projectile is a factory, so a throw can make a new orb. The cursors hang on the root, so
    /// they can move over the floor without following the top.
    /// </summary>
    private Button[] Throws()
    {
        var (orb, bomb) = (Trigger("Orb throw"), Trigger("Bomb throw"));
        var shared = new Projectile
        {
            projectile = () => TrialEffects.Orb(Theme.Player),
            cursor = TrialEffects.Cursor(Theme.Player, out var orbArc),
            shootPoint = shootPoint,
            layer = ArenaLayers.Floor,
            lineVisual = orbArc,
            lineSegment = ArcPoints,
            projectileThrowButton = orb,
        };
        var local = new ProjectileForBomb
        {
            projectile = () => TrialEffects.Orb(Theme.Duv.Color),
            cursor = TrialEffects.Cursor(Theme.Duv.Color, out var bombArc),
            shootPoint = shootPoint,
            layer = ArenaLayers.Floor,
            lineVisual = bombArc,
            lineSegment = ArcPoints,
        };
        top.With(shared, local);
        root.Add(shared.cursor, local.cursor);
        return [orb.OnClick(shared.OnOrbButtonPress), bomb.OnClick(local.onBombButtonPress)];
    }

    private Button[] Explosions()
    {
        var bomb = new BombExplosion_Script
        {
            button = Trigger("Bomb"),
            explosion = TrialEffects.Blast(Theme.Duv.Color),
            countdown = Status(),
        };
        var local = new BombExplosion_script
        {
            button = Trigger("Local bomb"),
            explosion = TrialEffects.Blast(Theme.Opponent),
            countdown = Status(),
        };
        // This wave is one lasting child of the top, which its script reaches through the out
        // variable. The fused blast below gets a factory instead: each call makes a new node that
        // plays once it has started and lasts two seconds.
        top.Add(PowerEffects.Shockwave(out var wave));
        var shockwave = new Vurivuveda_script { button = Trigger("Vurivuveda"), explosion = wave, countdown = Status() };
        var push = new SolkButtonScript
        {
            player = top,
            explosionEffect = () => PowerEffects.Shockwave(out var blast).WhenStarted(_ => blast.Play()).Lasting(2),
            audioSource = new AudioSource(Sounds.Shockwave),
        };
        // The effects and the sound are attached as well as the scripts, and ahead of them; a
        // script's field only lets it reach them.
        top.With(bomb.explosion, local.explosion, push.audioSource, bomb, local, shockwave, push);
        return
        [
            bomb.button.OnClick(bomb.OnBombButtonPress),
            local.button.OnClick(local.OnButtonPress),
            shockwave.button.OnClick(shockwave.OnButtonPress),
            Trigger("Fused blast").OnClick(push.OnButtonPress),
        ];
    }

    private Button Tornado()
    {
        var power = new TornadoPower
        {
            tornadoEffect = TrialEffects.Tornado(),
            tornadoButton = Trigger("Tornado"),
            countdownTextTornado = Status(),
        };
        top.With(power.tornadoEffect, power);
        return power.tornadoButton.OnClick(power.OnTornadoButtonPress);
    }

    /// <summary>
    /// The dragon is a child of the top and stays with it; the spawn script gets only its effect
    /// and the button.
    /// </summary>
    private Button DragonCall()
    {
        var (dragon, button) = (new Dragon(DefaultValues.GYROLET_TYPE.VAVUVER_EZADO), Trigger("Dragon"));
        var spawn = top.Add(dragon)
            .AddComponent(new DragonSpawn { dragonspawnEffect = dragon.Effect, dragonSpawnButton = button });
        return button.OnClick(spawn.OnSpawnButtonPress);
    }

    private Button Shot()
    {
        // One shot serves all clicks. The spark starts inactive and copies the shot's active state
        // each frame; the hook sits on the parent node, which stays active and so can switch the
        // spark on again.
        var shot = new ProjectileA();
        var look = TrialEffects.Spark(Theme.Success).Inactive();
        root.Add(new Node("Shot").With(shot).Add(look).EveryFrame(_ => look.SetActive(shot.GetIsActive())));
        // Positions are read at the click. The third argument runs from the top to the rival, not
        // from the shoot point, so its X is 0.2 - (-0.9) = 1.1.
        return Trigger("Straight shot")
            .OnClick(() => shot.Fire(rival.Position, shootPoint.Position, rival.Position - top.Position, 2));
    }

    /// <summary>
    /// Each click adds a new spark, four units along X from the bowl's centre, and it goes after a
    /// second, so repeated clicks do not pile up nodes.
    /// </summary>
    private Button Flyer() => Trigger("Fly").OnClick(() => root.Add(
        TrialEffects.Spark(Theme.Vori.Glow).Placed(Bowl.Centre + new Vector3(4, 0.7f, 0.5f)).Turned(0, 90, 0)
            .With(new fly()).Lasting(1)));

    private static Button Shake(Node camera)
    {
        // The roll swings to 2.5, -2, 1.3 and -0.6 degrees and is back at 0 at 0.45 seconds, the
        // clip's length, so the camera ends level. Each sample sets the whole rotation from the
        // arena's pitch instead of adding to it, so repeated shakes leave no tilt behind.
        var roll = Curve.Of((0, 0), (0.05f, 2.5f), (0.13f, -2), (0.22f, 1.3f), (0.32f, -0.6f), (0.45f, 0)).Eased();
        var clip = new AnimationClip(0.45f).Track(roll, degrees => camera.Turned(Arena.CameraPitch, 0, degrees));
        var shake = new CameraShake { CamerShakeAnimator = new Animator { [CameraShake.Trigger] = clip } };
        camera.With(shake.CamerShakeAnimator, shake);
        return Trigger("Shake").OnClick(shake.ShakeCamera);
    }

    private Stack Dye()
    {
        // The colours are spread evenly over 0 to 1, the range of the slider: five liveries lie at
        // 0, 0.25, 0.5, 0.75 and 1. The f matters, as a whole-number division would put all but
        // the last at 0.
        var dye = new ChangeColor1
        {
            color = Curve.Of([.. Theme.Liveries.Select((livery, i) => (i / (Gyrolet.Count - 1f), livery.Color))]),
            m_ColorHandler = Picture(Skins.Disc).Sized(28, 28),
            m_obj = rival,
        };
        var toggle = Switch("Dye", on: false, dye.CheckColorState);
        // Added after CheckColorState, so the switch shows the script's own flag as that call left
        // it.
        toggle.OnClick(() => toggle.Show(dye.isChangeColor));
        return Row(Caption("Dye the rival"), toggle, Slider("Colour", 0, 1, 0, dye.ChangeEffectColor), dye.m_ColorHandler)
            .With(dye);
    }

    /// <summary>
    /// Returns the label, not the column it was added to, so that a script can write its countdown
    /// there. The labels stand in the order Bomb, Local bomb, Vurivuveda, Tornado.
    /// </summary>
    private Label Status()
    {
        countdowns.Add(Heading("").As(out var label));
        return label;
    }
}
