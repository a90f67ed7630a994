/*
 * Puts the tutorial match together and wires its parts by reference. The order of construction
 * matters: the fighters come first, then the marks on their controls, then the instruction screen
 * that uses those marks, and last the managers, which receive the finished pieces. The title's
 * button starts the match through the game manager, while the director holds the instructions and
 * the parts of the end screen. The returned tree must contain the very objects that the managers
 * were given.
 */
using Dodozav.Tutorial;
using Gyrolets.Platform;
using static Dodozav.Art.Widgets;
using static Dodozav.Scenes.InstructionScreen;

namespace Dodozav.Scenes;

/// <summary>A new player's practice match, from the title to the beast.</summary>
internal static class TutorialScene
{
    private const float BlurDepth = 0.6f;
    private const float SkipInset = -Theme.Margin - 5;

    public static Node Build()
    {
        // Breaks a circle: the cameras want the fighters, and the player wants a camera. The two
        // functions read the slots only when called, so they may be handed over while the slots
        // are still empty.
        RigidBody?[] fighters = new RigidBody?[2];
        var cameras = new MatchCameras(() => InArena(fighters[0]), () => InArena(fighters[1]));
        cameras.Wide.Priority = 10;
        // Takes its length from the camera controls' own constant, so that the blend and their
        // opening stay equally long.
        cameras.Play.BlendSeconds = Tutorial_CameraControls.OpeningSeconds;

        var player = new TutorialPlayer(cameras.Play);
        var rival = new TutorialRival();
        (fighters[0], fighters[1]) = (player.Node.Require<RigidBody>(), rival.Node.Require<RigidBody>());

        // Controls that the player must press get a ring; tags and the meter, which are only
        // watched, get an arrow. The lift sets how far the arrow hangs above its target.
        var script = new TutorialScript(
            Joystick: Ringed(player.Controls.Stick),
            You: Pointed(player.Tag.Plate, lift: 30),
            Rival: Pointed(rival.Tag.Plate, lift: 30),
            Meter: Pointed(player.Controls.Gauge, lift: 54),
            Spikes: Ringed(player.Battle.BasicPower_Spikes_Button),
            Ultimate: Ringed(player.Battle.UltimatePower_Button));
        var instructions = InstructionScreen.Create(script.Instructions, out var instructor);

        var beast = new BeastCinematic();

        // It shows only between rounds, and the tutorial is one long fight.
        var scorecard = new Scorecard().Faded();
        var versusBar = new VersusBar("Practice");
        var title = TitleScreen.Create(out var play);
        // Note that playButton receives the whole title node, so whatever the manager does to it
        // applies to the pedestal and the canvas as well as the button.
        var manager = new Tutorial_GameManager
        {
            tutorial_PlayerSideBattle = player.Battle,
            botSelecter = new Tutorial_BotSelector { bots = [rival.Node] },
            sceneChanger = new Tutorial_SceneChanger(),
            playButton = title,
            vsTopPanel = scorecard.Control,
            Beast = beast.Beast,
            BeastCam = beast.BeastCam,
            UltimatePowerCam = cameras.Ultimate,
            CM_Vcam8 = cameras.Wide,
        };
        play.OnClick(manager.PlayQuickMatch);

        var end = new EndScreen(manager.sceneChanger.GoToMainMenu);
        var director = new TutorialManager
        {
            WaitForRoamAround = TutorialScript.RoamSeconds,
            InstManager = instructor,
            BGBlurCG = new Canvas("Blur", TutorialLayers.Blur).Faded().Add(Picture(Skins.Veil).Faded(BlurDepth)),
            EndCV = end.Canvas,
            TapAnywhereCV = end.Prompt,
            PlayBtnRT = end.Start,
            BackgroundRT = end.Background,
            LogoImg = end.Edges,
            BlurBlackImg = end.Dark,
            StartBtn = end.Start,
        };
        // Shared by the beast's hider and the first hit's close-up, so a new canvas that would
        // cover the view needs adding only here. The versus bar, the skip button and the end
        // screen are not in it.
        Canvas[] inTheWay = [instructions, player.Controls.Canvas, player.Tag.Canvas, rival.Tag.Canvas];
        var hider = new DisableCanvasForHellBeast { canvases = [.. inTheWay] };
        var tags = new TutorialTagOverlap { Tags = [player.Tag.Plate, rival.Tag.Plate] };

        return new Node().Add(
            cameras,
            new Node("Arena").With(new UCDtest { number = ContentLabels.Arena })
                .Add(Arena.Floor(), Arena.Volume(cameras.Main), Arena.Audience(), Arena.Lights()),
            ArenaBodies.Floor(),
            ArenaBodies.KnockoutVolume().With(new TutorialKnockoutGyroReset()),
            MatchSound.Crowd(out _),
            new Node("Bot seat").With(new BotAIJoystickController(), manager.botSelecter),
            new Node("Managers").With(manager.sceneChanger, manager, director, hider, tags, new DodozavUtils()),
            player.Node,
            rival.Node,
            beast,
            FirstHit.Create(player.Battle, rival.Driver, inTheWay),
            title,
            director.BGBlurCG,
            new Canvas("Versus").Add(versusBar, scorecard),
            instructions,
            SkipButton(manager.SKIP_TUTORIAL, versusBar, end.Canvas),
            end.Canvas);
    }

    /// <summary>
    /// Gives null for an empty slot and for a body that is not running, so the cameras are never
    /// handed a top that is out of play.
    /// </summary>
    private static RigidBody? InArena(RigidBody? top) => top is { IsRunning: true } ? top : null;

    /// <summary>It keeps to the corner, steps down for the versus bar, and gives way to the end screen.</summary>
    private static Canvas SkipButton(Action skip, Element versusBar, Element end) => new Canvas("Skip", TutorialLayers.Skip).Add(
        Button("Skip", Tone.Normal, skip, Icon.Forward).Followed(KeyCap("Esc")).OnKey(Key.Escape)
            .Sized(164, 44).Docked(Align.TopRight, SkipInset, Theme.Margin)
            .EveryFrame(button =>
            {
                // Follows the bar's opacity: at 0 the button is at the margin, at 1 it is at 112,
                // and at 0.5 it is halfway, so it glides as the bar fades in.
                button.AnchoredPosition = new Vector2(SkipInset, Maths.Lerp(Theme.Margin, BelowVersusBar, versusBar.Alpha));
                button.Alpha = 1 - end.Alpha;
            }));
}
