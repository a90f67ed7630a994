/*
 * Assembles the whole match scene as one node tree. The constructor creates the cameras, screens
 * and effects, then the referee that judges rounds, then the manager that runs the match, and
 * finally hangs them in the tree. The parts refer to one another directly, so the order of
 * creation matters; where a reference must point forward, a function that is called later stands
 * in for it. Build returns only the root, and the nodes and their components keep the rest alive.
 */
using Gyrolets.Platform;

namespace Dodozav.Scenes;

/// <summary>The arena and everything that a match needs round it, from the search to the result.</summary>
internal sealed class MatchScene
{
    /// <summary>In the near half, clear of the bot's points. The last is a spare.</summary>
    private static readonly Vector3[] SpawnPoints =
        [OnFloor(-1.1f, -0.2f), OnFloor(1.1f, -0.2f), OnFloor(-0.6f, -0.55f), OnFloor(0.6f, -0.55f), OnFloor(0, -0.6f)];

    private readonly MatchCameras cameras;
    private readonly MatchScreens screens = new();
    private readonly winnerLooker referee;
    private readonly SpinningTopsGameManager manager;
    private readonly Node root;

    private MatchScene()
    {
        // The manager is still null here. These functions read the field only when called, so they
        // must not be invoked before the constructor has assigned it. Afterwards they give null
        // while there is no Gyrolet, and the framing accepts that.
        cameras = new MatchCameras(() => manager!.MyGyrolet?.rb, () => manager!.OpponentBody);
        // Kept as an array because it goes to two places: under the Arena node, and to the manager
        // as its Dressing.
        Node[] dressing = [Arena.Volume(cameras.Main), Arena.Audience(), Arena.Lights()];
        var announcer = MatchSound.Announcer(out var lines);
        var crowd = MatchSound.Crowd(out var crowdNoise);
        var victory = ArenaEffects.Confetti().Placed(Bowl.Centre + Vector3.UnitY * 1.4f).Inactive();
        var defeat = new Node("Defeat").Placed(Bowl.Centre + Vector3.UnitY).Inactive()
            .With(new PointLight { Color = Theme.Opponent, Intensity = 1.2f });
        var beast = new BeastCinematic();
        var spawner = new RoomSpawner { Templates = GyroletTemplates.All };
        // Looks the referee up when asked, for the same reason as the cameras do with the manager:
        // it is assigned just below.
        var settings = SettingsPage.ForMatch(screens, () => referee!.IsMatchRunning);

        // Must come before the manager, which takes the referee itself and shares its Inform
        // panel.
        referee = new winnerLooker
        {
            Inform = screens.InformPanel(),
            Hud = screens.HudView(),
            Result = screens.ResultView(victory, defeat),
            audioClipsScript = lines,
            solkarKnockout = new solkarKnockout(),
            UltimatePowerCam = cameras.Ultimate,
            Beast = beast.Beast,
            BeastCam = beast.BeastCam,
            BasicPowerCam = cameras.Wide,
            audioSource = new AudioSource(),
            audios = [Sounds.Victory, Sounds.Defeat],
            audienceAudio = crowdNoise,
            matchOverAudienceClip = Sounds.Cheer,
        };
        manager = new SpinningTopsGameManager
        {
            winnerLooker = referee,
            Inform = referee.Inform,
            Search = screens.SearchView(),
            Versus = screens.VersusView(),
            confirmQuit = screens.ConfirmQuit(),
            penaltyManager = new PenaltyManager(),
            botSelecter = BotTemplates.Selecter(),
            Dressing = dressing,
            settingsControl = settings.Control,
            hojayeshuruAudio = new AudioSource(Sounds.GetReady),
        };
        // Has to wait until the manager is complete, and comes before the screens join the tree.
        screens.Bind(manager);

        // Several objects set on the referee and the manager, such as the audio sources, the
        // penalty manager and the bot selecter, are attached to nodes here as well. A property
        // alone would not make them part of the scene, so a new component needs both steps. The
        // knockout volume starts inactive, as do the victory and defeat effects.
        root = new Node().Add(
            ProfileStores.Create(),
            AdPlacement.Create(),
            cameras,
            new Node("Arena").With(new UCDtest { number = ContentLabels.Arena }).Add(Arena.Floor()).Add(dressing),
            ArenaBodies.Floor(),
            ArenaBodies.KnockoutVolume().With(referee.solkarKnockout).Inactive(),
            beast,
            victory,
            defeat,
            announcer,
            crowd.With(new CrowdReactions(crowdNoise)),
            screens,
            new Canvas("Options", MatchScreens.SettingsOrder).Add(settings.Root).With(settings.GraphicsManager(manager)),
            new Node("Referee").Tagged(winnerLooker.Tag).With(referee.audioSource, referee),
            new Node("Spawner").With(spawner, new spawnManager
            {
                playerPrefabs = spawner,
                spawnPositions = SpawnPoints,
                CMv8 = cameras.Play,
                controlsScript = settings.Controls,
            }),
            new Node("Bot seat").With(new BotAIJoystickController(), manager.botSelecter),
            new Node("Manager").Tagged(SpinningTopsGameManager.Tag)
                .With(manager.hojayeshuruAudio, manager.penaltyManager, manager));
    }

    public static Node Build() => new MatchScene().root;

    /// <summary>
    /// Takes offsets from the bowl's centre, finds the floor there and lifts the point by 0.05, so
    /// that a top starts just above the surface and not in it. The bots' spawn points use it too.
    /// </summary>
    public static Vector3 OnFloor(float x, float z) => Bowl.FloorAt(Bowl.Centre + new Vector3(x, 0, z)) + Vector3.UnitY * 0.05f;
}
