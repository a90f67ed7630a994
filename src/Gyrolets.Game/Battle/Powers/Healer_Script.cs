namespace Dodozav.Battle;

/// <summary>Zida Revuziri's heal. The opponent pays for it with a drain, and an opponent's orb stops both.</summary>
public sealed class Healer_Script : TimedPower
{
    private const float HighestSpin = 4400;
    private const float NearlyHighest = 4385;

    public required Node healer_effect { get; init; }

    public required AudioSource suctionSound { get; init; }

    /// <summary>Spin a second.</summary>
    public int increaseRate { get; init; } = 100;

    public bool healerEffectActive => IsOn;

    protected override float Duration => GyroletInfo.powerDurationHealer;

    /// <summary>The timer stands still while the heal is blocked, though its time runs on.</summary>
    protected override float TimerSeconds => IsBlocked ? float.PositiveInfinity : Duration;

    private bool IsBlocked => Referee.otherPlayerShieldScript is { shieldOrbActive: true };

    public void OnHealerButtonPress() => Press();

    protected override void OnCreate()
    {
        View.Declare(nameof(HealActivateandDeactivate), HealActivateandDeactivate);
        View.Declare(nameof(HealthIncrease), HealthIncrease);
        View.Declare<float, float>(nameof(SyncHealthAfterHeal), SyncHealthAfterHeal);
    }

    protected override void FixedUpdate()
    {
        if (!IsOn || Battle.isDead)
            return;

        if (Battle.currentSpinSpeed > NearlyHighest)
            Battle.currentSpinSpeed = HighestSpin;

        if (View.IsMine && !IsBlocked && Battle.currentSpinSpeed < HighestSpin)
            View.CallAll(nameof(HealthIncrease));
    }

    protected override void SendToggle() => View.CallAll(nameof(HealActivateandDeactivate));

    protected override void Show(bool shown)
    {
        healer_effect.SetActive(shown);
        suctionSound.SetPlaying(shown);
    }

    protected override void OnTimeUp()
    {
        if (!Battle.isDead)
            View.CallAll(nameof(SyncHealthAfterHeal), Battle.currentSpinSpeed, (float)Battle.DrainReported);
    }

    private void HealActivateandDeactivate() => Toggle();

    // One call is sent for each physics step, so each is worth a step on every copy.
    private void HealthIncrease() => SetSpin(Battle.spinnerScript.spinSpeed + increaseRate * GameTime.Step);

    // A burn that this device has reported and the owner has yet to hear of must not be undone.
    private void SyncHealthAfterHeal(float healthSync, float drainReported) =>
        SetSpin(healthSync - MathF.Max((float)Battle.DrainReported - drainReported, 0));

    private void SetSpin(float spin)
    {
        if (!Battle.isDead)
            Battle.currentSpinSpeed = Battle.spinnerScript.spinSpeed = MathF.Min(spin, HighestSpin);
    }
}
