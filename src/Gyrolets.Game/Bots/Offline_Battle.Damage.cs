namespace Dodozav.Bots;

// What the player's blows and powers cost the bot.
public sealed partial class Offline_Battle : IContactListener, IParticleListener
{
    private const float SpinPerSpeed = 3600;
    private const float damageCofficient = 0.04f;
    private const float Do_damageCofficient_Deffender = 0.8f;

    /// <summary>In spite of its name, a defender's blows are multiplied by it too.</summary>
    private const float getDamagedCoffient_Attacker = 1.2f;

    // A blow so heavy that it could only be a freak counts as an ordinary hard one.
    private const float FreakBlow = 1000;
    private const float HardBlow = 400;

    private float valuePassedToMethodToBeCalled;

    /// <summary>The drain of the player's next ultimate has yet to be looked up.</summary>
    public bool botBool1ToCallIdentificationFunc { get; set; } = true;

    /// <summary>It has been looked up, and applies.</summary>
    public bool botBool2ToCallDamageFunc { get; set; }

    private bool IsGuarded => voridevavoraShieldON || zizarUdavivON;

    public void DoDamage(float damageAmount)
    {
        if (playerBattleScript is { isAttacker: true } or { isDefender: true })
        {
            damageAmount *= getDamagedCoffient_Attacker;
            damageAmount = damageAmount > FreakBlow ? HardBlow : damageAmount;
        }

        DamageFromFlame(damageAmount);
    }

    public void OnContactEnter(Contact contact)
    {
        if (contact is not { Node.Tag: BattleScript.PlayerTag, Body: { } player })
            return;

        if (Manager.initialStartDelay || winnerLooker.roundOver)
            return;

        if (rigidBody.Speed >= player.Speed)
            LandHit();
        else if (!IsGuarded)
            DoDamage(BlowTaken());
    }

    public void OnParticleContact(Node emitter)
    {
        if (playerBattleScript is { } player && emitter.GetInParents<FlameThrower>() is { flamePowerupActive: true })
        {
            DamageFromFlame(player.vadDamage * Time.Delta);
            player.FlameLanded();
        }
    }

    // It is the bot's own speed that sets the blow, not the player's.
    private float BlowTaken()
    {
        float blow = rigidBody.Speed * SpinPerSpeed * damageCofficient;
        if (isDefender)
        {
            blow *= Do_damageCofficient_Deffender;
            if (winnerLooker.myVoridevavora_Script is { attack: true })
                blow *= GyroletInfo.gyroletDamageAttackForVoridevavora;
        }

        return blow;
    }

    private void TakeHealDrain()
    {
        if (playerBattleScript is { } player && winnerLooker.myPlayerHealerScript is { healerEffectActive: true })
            DamageFromFlame(player.healerDamage * Time.Delta);
    }

    private void TakeUltimateDrain()
    {
        if (playerBattleScript is not { winInt: > 1 } player || winnerLooker.myUltimatePowerScript is not { IsOn: true })
            return;

        if (botBool1ToCallIdentificationFunc)
            BotUltimatePowerValuesForEachGyro(player);

        float drain = player.VoridevavoraAlmostOver ? BattleScript.BeastFinalBlow : valuePassedToMethodToBeCalled;
        if (botBool2ToCallDamageFunc)
            DamageFromFlame(drain * Time.Delta);
    }

    private void BotUltimatePowerValuesForEachGyro(BattleScript player)
    {
        valuePassedToMethodToBeCalled = player.UltimateDrain;
        (botBool1ToCallIdentificationFunc, botBool2ToCallDamageFunc) = (false, true);
    }
}
