namespace Dodozav.Bots;

/// <summary>The match bot's battle state: spin, death and rebirth. It exists only on the device that seated it.</summary>
public sealed partial class Offline_Battle : Component
{
    private const int RespawnSeconds = 7;

    private float startSpinSpeed;

    public required GYROLET_TYPE BotType { get; init; }

    public required Offline_Spinner spinnerScript { get; init; }

    /// <summary>The label over the bot.</summary>
    public required Node UI_3D { get; init; }

    public required Node reSpawnPrefab { get; init; }

    public bool isAttacker => BotType is GYROLET_TYPE.VAVUVER_EZADO or GYROLET_TYPE.SOLKAR;

    public bool isDefender => !isAttacker;

    /// <summary>Also set by the referee, when the bot has less spin as time runs out.</summary>
    public bool isDead { get; set; }

    public float currentSpinSpeed { get; private set; }

    /// <summary>The share of its full spin that it has left.</summary>
    public float Health => spinnerScript.spinSpeed / startSpinSpeed;

    /// <summary>By how many rounds the player leads.</summary>
    public int RoundsBehind => winnerLooker.roundsIwon - winnerLooker.roundsOtherWon;

    public RigidBody rigidBody => field ??= Node.Require<RigidBody>();

    public BotAI_Movement Driver => field ??= Node.Require<BotAI_Movement>();

    private SpinningTopsGameManager Manager =>
        field ??= World.FindTagged(SpinningTopsGameManager.Tag)!.Require<SpinningTopsGameManager>();

    private winnerLooker winnerLooker => Manager.winnerLooker;

    /// <summary>Null until the first round starts.</summary>
    private BattleScript? playerBattleScript => winnerLooker.myPlayerBattleScript.IfExists();

    /// <summary>Every loss of spin comes through here.</summary>
    public void DamageFromFlame(float damageFromFlame)
    {
        if (isDead)
            return;

        SetSpin(spinnerScript.spinSpeed - damageFromFlame);
        if (currentSpinSpeed < BattleScript.LowestSpin)
            Die();
    }

    public void Offline_Reborn()
    {
        StopRoutines(nameof(Re_Spawn));
        reSpawnPrefab.SetActive(false);
        SetSpin(startSpinSpeed);
        rigidBody.FreezeRotation = true;
        Node.Rotation = Quaternion.Identity;
        UI_3D.SetActive(true);
        reSpawnPrefab.SetActive(true);
        isDead = false;
    }

    protected override void OnCreate() => CheckPlayerType();

    protected override void Start() => ForgetHits();

    protected override void Update()
    {
        TakeHealDrain();
        Heal();
        TakeUltimateDrain();
        if (winnerLooker.matchOver)
            ForgetHits();
    }

    private void CheckPlayerType() => startSpinSpeed = currentSpinSpeed = spinnerScript.spinSpeed;

    private void SetSpin(float spin) => currentSpinSpeed = spinnerScript.spinSpeed = spin;

    private void Die()
    {
        isDead = true;
        Driver.Enabled = false;
        spinnerScript.Topple();
        UI_3D.SetActive(false);
        StartRoutine(Re_Spawn());
    }

    private Routine Re_Spawn()
    {
        for (int second = 0; second < RespawnSeconds; second++)
        {
            yield return Wait.Seconds(1);
            Driver.Enabled = false;
        }

        Driver.Enabled = true;
        Offline_Reborn();
    }
}
