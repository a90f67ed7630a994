/*
 * Counts the hits that the bot lands and turns them into powers. LandHit, called from
 * OnContactEnter when the bot is at least as fast as the player, fires the drawn power once enough
 * hits are in and then draws the next. A timed power is switched on by a toggle and off again by a
 * routine that counts down the seconds and gives up early when the round ends. Heal runs from
 * Update and raises the spin while BotHealerActive is set.
 */
namespace Dodozav.Bots;

// The powers that the bot's hits earn it. What they cost the player is worked out on the player's side, from the flags here.
public sealed partial class Offline_Battle
{
    private const int targetHits_Basic = 10;
    private const int targetHits_Ultimate = 20;
    private const int BotBasicPowerTime = 7;
    private const int botUltimateTime = 10;

    /// <summary>Spin healed in a second.</summary>
    private const int increaseRate = 100;
    private const float NearlyHealed = 4390;
    private const float FullyHealed = 4400;

    /// <summary>The power that the bot is saving its hits for. Vori Devavora's basic power is the spikes.</summary>
    public enum Power
    {
        /// <summary>
        /// The picker draws a number from Basic up to Ultimate or VoriShield, so the values must
        /// stay consecutive and VoriShield must stay last.
        /// </summary>
        Basic = 1,
        Ultimate,
        VoriShield,
    }

    public required BotPowerEffects Effects { get; init; }

    public int botHits { get; set; }

    public Power whichPowertoUse { get; set; }

    public bool vadPowerupActive { get; private set; }

    public bool BotHealerActive { get; private set; }

    /// <summary>
    /// While this or voridevavoraShieldON is set, a contact in which the player is the faster costs
    /// the bot nothing.
    /// </summary>
    public bool zizarUdavivON { get; private set; }

    public bool voridevavoraSpikesON { get; private set; }

    public bool voridevavoraShieldON { get; private set; }

    public bool BotUltimateActive { get; private set; }

    /// <summary>The beast's last second, in which it strikes hardest.</summary>
    public bool BotVoridevavoraAlmostOver { get; private set; }

    /// <summary>The spin that its ultimate takes from the player in a second.</summary>
    public int BotUltimateDamage => DefaultValues.BOT_ULTIMATE_DAMAGE;

    /// <summary>The spin that its flame takes from the player in a second of contact.</summary>
    public int vadBasicDamageAmt { get; init; } = 220;

    private bool IsVori => BotType == GYROLET_TYPE.VORIDEVAVORA;

    private BoxCollider voridevavora_AND_Shield_Collider => field ??= Node.Require<BoxCollider>();

    /// <summary>
    /// The upper bound of Range is exclusive, hence the + 1: Vori Devavora draws from 1 to 3, the
    /// others 1 or 2.
    /// </summary>
    private Power RandomPowerPicker() =>
        (Power)Random.Range((int)Power.Basic, (int)(IsVori ? Power.VoriShield : Power.Ultimate) + 1);

    private void ForgetHits() => (botHits, whichPowertoUse) = (0, RandomPowerPicker());

    private void LandHit()
    {
        bool ultimate = whichPowertoUse == Power.Ultimate;
        // The count goes up before the test, so the tenth hit itself fires a basic power, and the
        // twentieth an ultimate.
        if (++botHits < (ultimate ? targetHits_Ultimate : targetHits_Basic))
            return;

        if (ultimate)
            ToggleUltimate();
        else
            FireBasicPower();

        // Has to come after the firing, because voridevavoraBasicTriggered still reads
        // whichPowertoUse to choose between shield and spikes.
        ForgetHits();
    }

    private void FireBasicPower()
    {
        Action fire = BotType switch
        {
            GYROLET_TYPE.VAVUVER_EZADO => vadTriggered,
            GYROLET_TYPE.SOLKAR => SolkarExplosionMethod,
            GYROLET_TYPE.ZIDA_REVUZIRI => healerButtonPress,
            GYROLET_TYPE.ZIZAR_UDAVIV => shieldTriggered,
            _ => voridevavoraBasicTriggered,
        };
        fire();
    }

    private void vadTriggered() => ToggleForAWhile(vadEffectToggle);

    private void healerButtonPress() => ToggleForAWhile(HealActivateDeactivate);

    private void shieldTriggered() => ToggleForAWhile(shieldEffectToggle);

    private void SolkarExplosionMethod()
    {
        Effects.solkarExplosion?.Play();
        Effects.botBasicPowerSound.Play();
    }

    private void voridevavoraBasicTriggered()
    {
        // The toggles return the new state, so the timer starts only when the mode has just come
        // on, not when the same power, earned again, has switched it off.
        if (whichPowertoUse == Power.VoriShield ? voridevavoraShieldToggleMethod() : voridevavoraSpikesToggleMethod())
            StartRoutine(BasicPowerTimerCoroutine(BotBasicPowerTime, EndVoriMode));
    }

    private void ToggleForAWhile(Action toggle)
    {
        toggle();
        StartRoutine(BasicPowerTimerCoroutine(BotBasicPowerTime, toggle));
    }

    private Routine BasicPowerTimerCoroutine(int timer, Action end)
    {
        // The flags are looked at once a second, so a round that ends 3.4 seconds in stops the
        // count at 4. The end action still runs, so the effect is not left on.
        for (; timer > 0 && !winnerLooker.roundOver && !winnerLooker.botThrownOutOfArenaLost; timer--)
            yield return Wait.Seconds(1);

        end();
    }

    private void vadEffectToggle()
    {
        vadPowerupActive = !vadPowerupActive;
        if (vadPowerupActive)
            Effects.vadParticleEffect?.Play();
        else
            Effects.vadParticleEffect?.Stop();

        Effects.botBasicPowerSound.SetPlaying(vadPowerupActive);
    }

    private void HealActivateDeactivate() => Show(Effects.healerEffect, BotHealerActive = !BotHealerActive);

    private void Heal()
    {
        // Without the isDead check, a toppled bot would regain spin before Offline_Reborn restores
        // it.
        if (!BotHealerActive || isDead)
            return;

        if (currentSpinSpeed > NearlyHealed)
            currentSpinSpeed = FullyHealed;
        else
            HealthIncrease();
    }

    /// <summary>
    /// Goes through SetSpin so that currentSpinSpeed and the spinner's own speed rise together; a
    /// frame of 0.02 seconds adds 2.
    /// </summary>
    private void HealthIncrease() => SetSpin(spinnerScript.spinSpeed + increaseRate * Time.Delta);

    private void shieldEffectToggle()
    {
        Show(Effects.shieldEffectOrb, zizarUdavivON = !zizarUdavivON);
        (zizarUdavivON ? TopShape.OrbOn : TopShape.OrbOff).ApplyTo(voridevavora_AND_Shield_Collider);
    }

    private bool voridevavoraSpikesToggleMethod()
    {
        voridevavoraSpikesON = !voridevavoraSpikesON;
        Effects.VoriDevavora_AnimationControl?.ShowRing(spikes: true, voridevavoraSpikesON);
        return ShowVoriMode(voridevavoraSpikesON, Sounds.SpikesLoop);
    }

    private bool voridevavoraShieldToggleMethod()
    {
        voridevavoraShieldON = !voridevavoraShieldON;
        Effects.VoriDevavora_AnimationControl?.ShowRing(spikes: false, voridevavoraShieldON);
        return ShowVoriMode(voridevavoraShieldON, Sounds.ShieldLoop);
    }

    private bool ShowVoriMode(bool on, AudioClip sound)
    {
        (on ? TopShape.RingOn : TopShape.RingOff).ApplyTo(voridevavora_AND_Shield_Collider);
        if (on)
            Effects.botBasicPowerSound.Play(sound);
        else
            Effects.botBasicPowerSound.Stop();

        return on;
    }

    /// <summary>
    /// Asks the flags which mode is on, and does nothing if a repeat has already switched it off.
    /// </summary>
    private void EndVoriMode()
    {
        if (voridevavoraSpikesON)
            voridevavoraSpikesToggleMethod();
        else if (voridevavoraShieldON)
            voridevavoraShieldToggleMethod();
    }

    private void Show(Node? effect, bool on)
    {
        effect?.SetActive(on);
        Effects.botBasicPowerSound.SetPlaying(on);
    }

    private void ToggleUltimate()
    {
        BotUltimateActive = !BotUltimateActive;
        if (IsVori)
            VoridevavoraULTtoggleMethod();
        else
            DragonUltimateToggleMethod();

        // The timer ends by calling this method again; the flag is then false, so no second timer
        // starts.
        if (BotUltimateActive)
            StartRoutine(botDragonTimer(botUltimateTime));
    }

    private void DragonUltimateToggleMethod()
    {
        Effects.dragonSpawnEffect?.SetActive(BotUltimateActive);
        Effects.dragonULTaudioSource?.SetPlaying(BotUltimateActive);
    }

    private void VoridevavoraULTtoggleMethod()
    {
        // Cleared at the start and at the end, so that the mark of the last second does not carry
        // over into the next ultimate.
        BotVoridevavoraAlmostOver = false;
        winnerLooker.ShowBeast(this, BotUltimateActive);
    }

    private Routine botDragonTimer(int renewTime)
    {
        while (renewTime > 0 && !winnerLooker.roundOver)
        {
            yield return Wait.Seconds(1);
            // Nine waits bring renewTime from 10 down to 1, so the flag covers the tenth second.
            // The right side of |= is evaluated even when the flag is already set, so the
            // countdown goes on.
            BotVoridevavoraAlmostOver |= --renewTime == 1 && IsVori;
        }

        ToggleUltimate();
    }
}
