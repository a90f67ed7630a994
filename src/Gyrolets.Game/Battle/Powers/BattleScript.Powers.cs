namespace Dodozav.Battle;

// The spin that the opponent's powers take, frame by frame. The struck top works it out and tells every copy.
public sealed partial class BattleScript : IParticleListener
{
    /// <summary>Spin a second in the beast's last second.</summary>
    public const float BeastFinalBlow = 2500;

    private const float BeastDrain = 100;

    /// <summary>Against a player, only the beast that stays this long, the fully upgraded one, lands the final blow.</summary>
    private const float LongestBeast = 18;

    private const float BotHealDrain = 100;

    /// <summary>Score points.</summary>
    private const int damageDueToFlame = 50;

    /// <summary>The drain of the opponent's ultimate, looked up when it first shows.</summary>
    private float? valuePassedToMethodToBeCalled;

    /// <summary>The spin that this top's ultimate takes from its opponent in a second.</summary>
    public float UltimateDrain => GYROLET_TYPE switch
    {
        GYROLET_TYPE.VAVUVER_EZADO => VadUltimatePowerDamage,
        GYROLET_TYPE.SOLKAR => SolkarUltimatePowerDamage,
        GYROLET_TYPE.ZIDA_REVUZIRI => HealerUltimatePowerDamage,
        GYROLET_TYPE.ZIZAR_UDAVIV => ShieldUltimatePowerDamage,
        _ => BeastDrain,
    };

    /// <summary>All the power damage that this copy has been told of, against its present opponent.</summary>
    public double DrainReported { get; set; }

    private bool IsInOrb => Node.Get<Shield_Script>() is { shieldOrbActive: true };

    private Offline_Battle? OpposingBot => opponentIsBot ? botBattleScript.IfExists() : null;

    /// <summary>Takes spin from every copy, if this is the owner's.</summary>
    public void MethodToBeCalled(float damage)
    {
        if (View.IsMine)
            View.CallAll(nameof(DamageFromFlame), damage);
    }

    /// <summary>The spin that the opposing player's ultimate takes in a second.</summary>
    public float? UltimatePowerValuesForEachGyro() => winLookerScript.otherPlayerBattleScript.IfExists()?.UltimateDrain;

    /// <summary>The next ultimate may be another opponent's.</summary>
    public void ForgetOpponentUltimate() => valuePassedToMethodToBeCalled = null;

    public void DamageFromFlame(float damageFromFlame)
    {
        DrainReported += damageFromFlame;
        if (!isDead)
            LoseSpin(damageFromFlame);
    }

    /// <summary>The owner's copy scores once for the presses that came before its flame struck.</summary>
    public void FlameLanded()
    {
        if (View.IsMine && FlameThrower.counterForVad > 0)
        {
            myScore += damageDueToFlame;
            FlameThrower.counterForVad = 0;
        }
    }

    /// <summary>
    /// Only flames report their particles. Each device that sees one strike reports the burn, owner or not, and both take it
    /// at the flame owner's stat, which its copy on every device holds.
    /// </summary>
    void IParticleListener.OnParticleContact(Node emitter)
    {
        if (Node.Get<FlameThrower>() is { flamePowerupActive: true })
            return;

        if (opponentIsBot)
        {
            if (emitter.Get<Offline_Battle>() is { vadPowerupActive: true } bot && !winLookerScript.roundOver)
                DamageFromFlame(bot.vadBasicDamageAmt * Time.Delta);
        }
        else if (!IsInOrb && winLookerScript.otherPlayerBattleScript.IfExists() is not null
            && emitter.Get<BattleScript>() is { } flameOwner)
        {
            View.CallAll(nameof(DamageFromFlame), flameOwner.vadDamage * Time.Delta);
            flameOwner.FlameLanded();
        }
    }

    private void TakePowerDamage()
    {
        if (!View.IsMine || isDead)
            return;

        var opponent = winLookerScript.otherPlayerBattleScript.IfExists();
        if (OpponentUltimateDrain(opponent) is > 0 and var drain)
            MethodToBeCalled(drain * Time.Delta);

        if (IsInOrb)
            return;

        if (opponent is not null && winLookerScript.otherPlayerHealerScript is { healerEffectActive: true })
            MethodToBeCalled(opponent.healerDamage * Time.Delta);
        else if (OpposingBot is { BotHealerActive: true })
            DamageFromFlame(BotHealDrain * Time.Delta);
    }

    private float OpponentUltimateDrain(BattleScript? opponent)
    {
        if (opponent is not null && winLookerScript.otherPlayerUltimatePowerScript is { dragonPowerupActiveNetwork: true })
        {
            if (opponent.VoridevavoraAlmostOver)
                return opponent.VoridevavoraTimer == LongestBeast ? BeastFinalBlow : 0;

            return (valuePassedToMethodToBeCalled ??= UltimatePowerValuesForEachGyro()) ?? 0;
        }

        return OpposingBot is { BotUltimateActive: true } bot
            ? bot.BotUltimateDamage + (bot.BotVoridevavoraAlmostOver ? BeastFinalBlow : 0)
            : 0;
    }
}
