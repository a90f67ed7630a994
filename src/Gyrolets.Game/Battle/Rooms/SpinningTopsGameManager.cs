namespace Dodozav.Battle;

/// <summary>Gets the player into a room with an opponent, counts the match in, and deals with whoever leaves.</summary>
public sealed partial class SpinningTopsGameManager : RoomListener
{
    public const string Tag = "GameManager";

    private const int WideCameraPriority = 21;

    /// <summary>No round is being fought, so collisions do not count.</summary>
    public bool initialStartDelay = true;

    /// <summary>The opponent is the bot, which exists on this device only.</summary>
    public bool isBOT;
    public bool WideCamToggle;

    public required winnerLooker winnerLooker { get; init; }

    public required InformPanel Inform { get; init; }

    public required SearchView Search { get; init; }

    public required VersusView Versus { get; init; }

    public required ConfirmQuit confirmQuit { get; init; }

    public required PenaltyManager penaltyManager { get; init; }

    public required BotSelecter botSelecter { get; init; }

    /// <summary>The player's own Gyrolet, once a room has been joined.</summary>
    public BattleScript? MyGyrolet => field = field.IfExists() ?? (Room is null ? null : FindGyrolet(mine: true));

    /// <summary>The other player's top or the bot's, while there is one.</summary>
    public RigidBody? OpponentBody => field = field.IfExists() ?? (isBOT
        ? World.FindTagged(BattleScript.BotTag)?.Require<RigidBody>()
        : Opponent is null ? null : FindGyrolet(mine: false)?.rb);

    /// <summary>As analytics names it.</summary>
    public string OpponentType => isBOT ? "BOT" : "REALTIME_PLAYER";

    private static Room? Room => Rooms.Room;

    private static RoomPlayer? Opponent => Room is { Others: [var first, ..] } ? first : null;

    public void wideCamToggleMethod()
    {
        WideCamToggle = !WideCamToggle;
        winnerLooker.BasicPowerCam.Priority = WideCamToggle ? WideCameraPriority : winnerLooker.RestingCameraPriority;
        AnalyticsUtils.Send(AnalyticsID.gameplay_camera_button_clicked, ("camera mode", WideCamToggle ? "WIDE" : "NORMAL"));
    }

    /// <summary>Tells the penalty record and the quit popup whether leaving now would abandon a match.</summary>
    public void MarkMatchRunning(bool running)
    {
        if (!SignInScript.IS_GUEST_USER)
        {
            penaltyManager.PostPenaltyValue(running ? 1 : 0);
            confirmQuit.HasGameStarted = running;
        }
    }

    protected override void Start()
    {
        LockSettingsOnSlowDevice();
        ShowWaysToPlay();
    }

    private BattleScript? FindGyrolet(bool mine) => World.FindAll<BattleScript>().Find(top => top.View.IsMine == mine);
}
