namespace Dodozav.Battle;

/// <summary>
/// The battle state of one copy of a player's Gyrolet. Its owner decides all damage that it takes and tells every copy, so
/// health itself never travels.
/// </summary>
public sealed partial class BattleScript : ViewHolder
{
    public const string PlayerTag = "Player";
    public const string BotTag = "Bot";

    /// <summary>No floor lies this low, so a remote copy down here has slipped through it.</summary>
    private const float BelowTheFloor = -1;
    private const int FloorGuardFrames = 5;

    public bool isAttacker;
    public bool isDefender;
    public bool pressedPlayAgain;
    public bool opponentIsBot;
    public Offline_Battle? botBattleScript;

    /// <summary>The blows that this Gyrolet lands carry Vori Devavora's attack multiplier.</summary>
    public bool IamVoridevavora;
    public bool voriDevavoraDefenseActive;
    public bool VoridevavoraAlmostOver;

    // This match's tally. Only the owner's is read.
    public int hitscounterForScore;
    public int myScore;
    public int UltimateUsedInAMatchCounter;

    public required GYROLET_TYPE GYROLET_TYPE { get; init; }

    public required Spinner spinnerScript { get; init; }

    /// <summary>The name over the top.</summary>
    public required Node ui_3d_Gameobject { get; init; }

    /// <summary>The joystick and the power buttons.</summary>
    public required Node ui_2d_Gameobject { get; init; }

    public SpinningTopsGameManager spinningTopsGameManagerScript =>
        field ??= World.FindTagged(SpinningTopsGameManager.Tag)!.Require<SpinningTopsGameManager>();

    public winnerLooker winLookerScript => spinningTopsGameManagerScript.winnerLooker;

    public PowerupsManager powerupManagerScript => field ??= Node.Require<PowerupsManager>();

    public RigidBody rb => field ??= Node.Require<RigidBody>();

    public Movement_Controller Drive => field ??= Node.Require<Movement_Controller>();

    public void checkPlayerType()
    {
        isAttacker = Node.Name.Contains("Attacker");
        isDefender = !isAttacker && Node.Name.Contains("Defender");
    }

    /// <summary>Tells both devices that this Gyrolet's owner wants a rematch.</summary>
    public void AskForRematch() => View.CallAll(nameof(PlayerPressedPlayAgain));

    protected override void OnCreate()
    {
        View.Declare<float>(nameof(powerLevelDamageValPUN), powerLevelDamageValPUN);
        View.Declare<int, float, string, int, int>(nameof(toDisplayOpponentStats), toDisplayOpponentStats);
        View.Declare<float, bool>(nameof(DoDamage), DoDamage);
        View.Declare<float>(nameof(DamageFromFlame), DamageFromFlame, SentBy.Anyone);
        View.Declare(nameof(ReBorn), ReBorn, SentBy.Anyone);
        View.Declare(nameof(PlayerPressedPlayAgain), PlayerPressedPlayAgain);

        TakeSpawnData();
        Refill(spinnerScript.spinSpeed);
        if (View.IsMine)
        {
            PublishProperties();
        }
    }

    protected override void Start()
    {
        checkPlayerType();
        if (View.IsMine)
        {
            FillPools();
            powerLevelDamageVal();
        }
    }

    protected override void Update()
    {
        if (Time.Frame % FloorGuardFrames == 0 && !View.IsMine && Node.Position.Y <= BelowTheFloor)
        {
            Node.Position = Node.Position.Flat();
        }

        TakePowerDamage();
    }

    // Contacts come in steps, so the cooldown is counted in steps: counted in frames, it lasted longer on a slow device.
    protected override void FixedUpdate() => countVarCollision = MathF.Min(countVarCollision + GameTime.Step / ContactCooldown, 1);

    private void PlayerPressedPlayAgain() => pressedPlayAgain = true;
}
