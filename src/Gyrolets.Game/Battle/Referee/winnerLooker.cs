namespace Dodozav.Battle;

/// <summary>
/// The referee. Each device has its own, and judges from its own copies of the two Gyrolets: no result is ever sent.
/// </summary>
public sealed partial class winnerLooker : BusListener
{
    public const string Tag = "WinnerManager";

    /// <summary>The priority of a power's camera while it is not wanted.</summary>
    public const int RestingCameraPriority = 5;

    // The versus bar hears of a drain now and then, and of a blow at once.
    private const int OwnHealthFrames = 29;
    private const int OpponentHealthFrames = 31;
    private const int SmallestBlow = 30;

    public BattleScript? myPlayerBattleScript;
    public BattleScript? otherPlayerBattleScript;

    private int myPlayerPrevHealth;
    private int oppoPlayerPrevHealth;

    public required InformPanel Inform { get; init; }

    public required HudView Hud { get; init; }

    public required ResultView Result { get; init; }

    public required AudioClipsScript audioClipsScript { get; init; }

    /// <summary>Its object is inactive until the first match starts.</summary>
    public required solkarKnockout solkarKnockout { get; init; }

    /// <summary>Also the shot behind the result screen.</summary>
    public required VirtualCamera UltimatePowerCam { get; init; }

    /// <summary>The wide shot.</summary>
    public required VirtualCamera BasicPowerCam { get; init; }

    public SpinningTopsGameManager spinningTopsGameManager =>
        field ??= World.FindTagged(SpinningTopsGameManager.Tag)!.Require<SpinningTopsGameManager>();

    public Movement_Controller? myMovementController => myPlayerBattleScript?.Drive;

    public PowerupsManager? mypowerupManager => myPlayerBattleScript?.powerupManagerScript;

    /// <summary>From the start of round 1, through the breaks, until the result or the opponent's leaving.</summary>
    public bool IsMatchRunning { get; private set; }

    protected override (EventID Id, Callback Handler)[] Listeners =>
    [
        (EventID.GAMEPLAY_ROUND_1_OVER, Callback_GAMEPLAY_ROUND_1_OVER),
        (EventID.GAMEPLAY_ROUND_2_OVER, Callback_GAMEPLAY_ROUND_2_OVER),
        (EventID.GAMEPLAY_MATCH_OVER, Callback_GAMEPLAY_MATCH_OVER),
        (EventID.GAMEPLAY_MATCHOVER_SOLKARKNOCKOUT, Callback_MATCHOVER_SOLKARKNOCKOUT),
    ];

    private SpinningTopsGameManager Manager => spinningTopsGameManager;

    private BattleScript Mine => myPlayerBattleScript ?? throw new InvalidOperationException("No match has started.");

    private Offline_Battle? Bot => myPlayerBattleScript?.botBattleScript;

    private float OpponentHealth => Bot?.currentSpinSpeed ?? otherPlayerBattleScript!.currentSpinSpeed;

    private bool OpponentIsDead
    {
        get => Bot?.isDead ?? otherPlayerBattleScript!.isDead;
        set
        {
            Bot?.isDead = value;
            otherPlayerBattleScript?.isDead = value;
        }
    }

    /// <summary>Finds the two sides in the arena.</summary>
    public void initializePlayerARR()
    {
        var players = World.FindAllTagged(BattleScript.PlayerTag).ConvertAll(top => top.Require<BattleScript>());
        myPlayerBattleScript = players.Find(top => top.View.IsMine);
        otherPlayerBattleScript = players.Find(top => !top.View.IsMine);
        myPlayerBattleScript?.opponentIsBot = Manager.isBOT;
        myPlayerBattleScript?.botBattleScript = World.FindTagged(BattleScript.BotTag)?.Require<Offline_Battle>();
    }

    public bool checkIfBothAreDefender() =>
        myPlayerBattleScript is { isDefender: true } && otherPlayerBattleScript is { isDefender: true };

    public bool checkIfBothAreAttacker() =>
        myPlayerBattleScript is { isAttacker: true } && otherPlayerBattleScript is { isAttacker: true };

    protected override void Start() => isMatchOver = isWinner = false;

    // Left set, they would make the selection scene's purchases look like a match's pay.
    protected override void OnDestroy() => isMatchOver = isWinner = false;

    protected override void Update()
    {
        if (IsMatchRunning)
        {
            ReportHealth(EventID.VS_PLAYER_HEALTH_UPDATE, Mine.currentSpinSpeed, ref myPlayerPrevHealth, OwnHealthFrames);
            ReportHealth(EventID.VS_OPPONENT_HEALTH_UPDATE, OpponentHealth, ref oppoPlayerPrevHealth, OpponentHealthFrames);
            // A bell that both figures have rung comes before any exit still to be judged, and counts its round first.
            HearTheirStream();
            DecideRound();
            DecideExit();
        }
        else
        {
            PutBackFallenTops();
            StartRematchIfAgreed();
        }
    }

    private void Callback_GAMEPLAY_ROUND_1_OVER(object? args) => FinishRound(1);

    private void Callback_GAMEPLAY_ROUND_2_OVER(object? args) => FinishRound(2);

    private void Callback_GAMEPLAY_MATCH_OVER(object? args) => checkForMatchOver();

    private void Callback_MATCHOVER_SOLKARKNOCKOUT(object? args) => MatchOverBySolkarKnockout();

    private void ReportHealth(EventID id, float spin, ref int reported, int everyFrames)
    {
        int change = Math.Abs((int)MathF.Max(spin, 0) - reported);
        if (change >= SmallestBlow || (change > 0 && Time.Frame % everyFrames == 0))
        {
            reported = (int)MathF.Max(spin, 0);
            AllEventsHandler.TriggerEvent(id, Data.HealthPayload.Of(reported));
        }
    }

    private void DriveBot(bool driven) => Bot?.Node.Require<BotAI_Movement>().Enabled = driven;
}
