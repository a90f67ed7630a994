/*
 * Runs the ultimate from its owner's press to its end. The press spends the charge and sends one
 * toggle call to every copy, and the owner's countdown sends the same call again to end it, so
 * each copy turns on or off by its own flags. The opponent's BattleScript reads those flags to
 * work out the drain. Stop takes another way out: it goes through SwitchOff on this device alone,
 * without a call.
 */
namespace Dodozav.Battle;

/// <summary>
/// The power that a full charge pays for: a dragon, or for Vori Devavora the beast. It does no harm itself: the opponent drains
/// for as long as it is on.
/// </summary>
public sealed class GyroletUltimatePower : TopPower
{
    /// <summary>The dragon. Vori Devavora has none: its beast belongs to the arena.</summary>
    public Node? dragonspawnEffect { get; init; }

    public AudioSource? dragonSound { get; init; }

    /// <summary>The dragon stays a second longer than this.</summary>
    public float powerupTime { get; init; } = 8;

    public bool dragonPowerupActive { get; private set; }

    public bool VoridevavoraUltPowerupActive { get; private set; }

    /// <summary>Either creature is out.</summary>
    public bool dragonPowerupActiveNetwork => IsOn;

    public override bool IsOn => dragonPowerupActive || VoridevavoraUltPowerupActive;

    private bool SummonsBeast => Battle.GYROLET_TYPE == GYROLET_TYPE.VORIDEVAVORA;

    /// <summary>
    /// A powerupTime of 8 gives 9 seconds, and a beast timer of 18 gives 19. For the beast, the
    /// added second is the one that HellAlmostOverFunc marks as almost over.
    /// </summary>
    private float Duration => (SummonsBeast ? Battle.VoridevavoraTimer : powerupTime) + 1;

    private string ToggleCall => SummonsBeast ? nameof(VoridevavoraUltPowerPlay) : nameof(DragonUtlPowerplay);

    public void OnDragonButtonPress()
    {
        if (!TakePress())
            return;

        Charge.hits -= Charge.hitsForUltimatePower;
        Battle.UltimateUsedInAMatchCounter++;
        PlayerEventData.CountUltimate(Battle.GYROLET_TYPE);
        Referee.UltimatePowerCam.Priority = RaisedCameraPriority;
        View.CallAll(ToggleCall);
        StartRoutine(Last());
    }

    public void StopCoroutineDragonEffect() => StopIf(dragonPowerupActive);

    public void StopCoroutineVoridevavoraEffect() => StopIf(VoridevavoraUltPowerupActive);

    // A top answers only the calls of its own creature.
    protected override void OnCreate()
    {
        // The name is picked by type here and again at each send, so the type must be settled
        // before this runs and must not change afterwards.
        View.Declare(ToggleCall, SummonsBeast ? VoridevavoraUltPowerPlay : DragonUtlPowerplay);
        if (SummonsBeast)
            View.Declare(nameof(HellAlmostOverFunc), HellAlmostOverFunc);
    }

    protected override void Update()
    {
        if (IsOn && View.IsMine)
            DrainTimer(Charge.ultimatePowerupButton, Duration);
    }

    protected override void SwitchOff()
    {
        if (View.IsMine)
            Referee.UltimatePowerCam.Priority = winnerLooker.RestingCameraPriority;

        // The flag tells which creature to hide, so the flags are cleared only after this choice.
        if (VoridevavoraUltPowerupActive)
            Referee.ShowBeast(this, false);
        else
            ShowDragon(false);

        dragonPowerupActive = VoridevavoraUltPowerupActive = Battle.VoridevavoraAlmostOver = false;
        Charge.ResetHitValues();
        if (Battle.opponentIsBot && Battle.botBattleScript is { } bot)
            (bot.botBool1ToCallIdentificationFunc, bot.botBool2ToCallDamageFunc) = (true, false);
        else
            Battle.ForgetOpponentUltimate();
    }

    private void StopIf(bool running)
    {
        if (running)
            Stop();
    }

    private Routine Last()
    {
        // CountDown invokes this when exactly 1 second is left: from 19, after 18 waits. A
        // fractional duration would step past 1 and never mark the last second.
        Action? lastSecond = SummonsBeast ? () => View.CallAll(nameof(HellAlmostOverFunc)) : null;
        yield return Wait.For(CountDown(Duration, lastSecond));
        View.CallAll(ToggleCall);
    }

    private void DragonUtlPowerplay()
    {
        if (IsOn)
            SwitchOff();
        else
            ShowDragon(dragonPowerupActive = true);
    }

    private void VoridevavoraUltPowerPlay()
    {
        if (IsOn)
            SwitchOff();
        else
            Referee.ShowBeast(this, VoridevavoraUltPowerupActive = true);
    }

    private void HellAlmostOverFunc() => Battle.VoridevavoraAlmostOver = true;

    private void ShowDragon(bool shown)
    {
        dragonspawnEffect?.SetActive(shown);
        dragonSound?.SetPlaying(shown);
    }
}
