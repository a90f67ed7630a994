/*
 * Runs the match from the title screen to the beast. PlayQuickMatch shows the player's top, waits
 * a few seconds, then shows the chosen bot and raises TUTORIAL_MATCH_START, which this class hears
 * itself in order to fill and show the versus bar. From then on Update reports changes of health
 * by events, and the player's ultimate events show or hide the beast.
 */
using Dodozav.Data;

namespace Dodozav.Tutorial;

/// <summary>Stages the tutorial's match: the two entrances, the versus bar, the beast, and the skip.</summary>
public sealed class Tutorial_GameManager : BusListener
{
    private const int HealthIncrement = 200;

    /// <summary>The player's health takes one frame in so many, and the bot's the rest.</summary>
    private const int PlayerHealthFrames = 29;

    private bool both_player_bot_joined;
    private int playerPrevHealth;
    private int botPrevHealth;

    public required Tutorial_PlayerSideBattleHandler tutorial_PlayerSideBattle { get; init; }

    public required Tutorial_BotSelector botSelecter { get; init; }

    public required Tutorial_SceneChanger sceneChanger { get; init; }

    public required VsControl vsTopPanel { get; init; }

    /// <summary>The whole title screen.</summary>
    public required Node playButton { get; init; }

    public required Node Beast { get; init; }

    public required VirtualCamera UltimatePowerCam { get; init; }

    public required VirtualCamera BeastCam { get; init; }

    /// <summary>Where the opening shot begins.</summary>
    public required VirtualCamera CM_Vcam8 { get; init; }

    protected override (EventID Id, Callback Handler)[] Listeners =>
    [
        (EventID.TUTORIAL_MATCH_START, _ => Callback_ShowVSPanel()),
        (EventID.PLAYER_ULTIMATE_POWER_ON, _ => Callback_PlayerUltimateON()),
        (EventID.PLAYER_ULTIMATE_POWER_OFF, _ => ShowBeast(false)),
    ];

    /// <summary>
    /// Already in the scene and merely switched on, not copied.
    /// </summary>
    private Node playerPrefab => tutorial_PlayerSideBattle.Node;

    /// <summary>
    /// Kept after the first read, which must come after the selector's Start has drawn its index;
    /// an earlier read would hold on to bot 0.
    /// </summary>
    private Tutorial_BotHandler tutorial_BotHandler => field ??= botSelecter.ReturnBotBattleScript();

    public void PlayQuickMatch()
    {
        SpawnGyrolet();
        playButton.SetActive(false);
        StartRoutine(Instantiate_Bot());
    }

    public void SpawnGyrolet()
    {
        playerPrefab.SetActive(true);
        // Drops below the 21 that Tutorial_CameraControls gives the player's camera, so that the
        // view moves to that one.
        CM_Vcam8.Priority = 5;
        World.Audio.Play(Sounds.Respawn);
    }

    public void SKIP_TUTORIAL() => sceneChanger.Leave();

    protected override void Update()
    {
        if (!both_player_bot_joined)
            return;

        // Frame 58 checks the player, frames 59 to 86 the bot, and frame 87 the player again.
        if (Time.Frame % PlayerHealthFrames == 0)
            ReportHealth(EventID.VS_PLAYER_HEALTH_UPDATE, tutorial_PlayerSideBattle, ref playerPrevHealth);
        else
            ReportHealth(EventID.VS_OPPONENT_HEALTH_UPDATE, tutorial_BotHandler, ref botPrevHealth);
    }

    private static void ReportHealth(EventID id, TutorialTop top, ref int reported)
    {
        // Only whole numbers count: a fall from 900.8 to 900.2 raises nothing. The argument stores
        // the new value through the ref before the event goes out.
        if ((int)top.currentSpinSpeed != reported)
            AllEventsHandler.TriggerEvent(id, HealthPayload.Of(reported = (int)top.currentSpinSpeed));
    }

    /// <summary>
    /// The table is read by the enum's number, so its order must follow Gyrolets.
    /// </summary>
    private static VSData Side(string name, Gyrolets gyrolet, int health) =>
        new(name, gyrolet, DefaultValues.gyroletDefaultHealthValues[(int)gyrolet], health, HealthIncrement);

    private Routine Instantiate_Bot()
    {
        yield return Wait.Seconds(Random.Range(3, 6));
        botSelecter.InstantiateBot();
        World.Audio.Play(Sounds.Versus);
        AllEventsHandler.TriggerEvent(EventID.TUTORIAL_MATCH_START);
    }

    private void Callback_ShowVSPanel()
    {
        (vsTopPanel.PlayerLogoIndex, vsTopPanel.OpponentLogoIndex) = ((int)Gyrolets.VORI_DEVAVORA, (int)Gyrolets.VAD);
        // The same values seed the bar and the later comparisons, so the first report waits for a
        // real change.
        playerPrevHealth = (int)tutorial_PlayerSideBattle.startSpinSpeed;
        botPrevHealth = (int)tutorial_BotHandler.startSpinSpeed;
        AllEventsHandler.TriggerEvent(
            EventID.VS_INIT,
            new VSFullData(Side("YOU", Gyrolets.VORI_DEVAVORA, playerPrevHealth), Side("OPPONENT", Gyrolets.VAD, botPrevHealth)));
        AllEventsHandler.TriggerEvent(EventID.VS_SHOW);
        // Comes last, so that Update sends no health before VS_INIT has set up the bar.
        both_player_bot_joined = true;
    }

    private void Callback_PlayerUltimateON()
    {
        AllEventsHandler.TriggerEvent(EventID.VS_HIDE);
        UltimatePowerCam.Priority = TopPower.RaisedCameraPriority;
        ShowBeast(true);
    }

    private void ShowBeast(bool shown)
    {
        BeastCam.Node.SetActive(shown);
        Beast.SetActive(shown);
    }
}
