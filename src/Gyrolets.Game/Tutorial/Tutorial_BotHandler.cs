/*
 * Settles what the player's attacks cost the tutorial's bot and lets it answer the spikes, driven
 * by events from the bus. When the spikes end, a routine waits, shows the flame, raises
 * BOT_BASIC_POWER_ON, counts down and raises BOT_BASIC_POWER_OFF, which
 * Tutorial_PlayerSideBattleHandler needs before it offers the ultimate. Contacts cost the bot spin
 * only when it is the slower top, and Update drains it for as long as playerUltimateON is set.
 */
namespace Dodozav.Tutorial;

/// <summary>The tutorial bot's battle state. Its flame answers the player's spikes; the lesson never uses its dragon.</summary>
public sealed class Tutorial_BotHandler : TutorialTop, IContactListener
{
    private const float damageCofficient = 0.04f;
    private const int BotBasicPowerTime = 7;
    private const int botUltimateTime = 10;
    private const int SecondsToAnswer = 6;

    /// <summary>The spin that the player's beast takes in a second.</summary>
    private const float BeastDrain = 225;

    private bool playerUltimateON;

    public required ParticleEmitter vadParticleEffect { get; init; }

    public required AudioSource botBasicPowerSound { get; init; }

    public required Node dragonSpawnEffect { get; init; }

    public required AudioSource dragonULTaudioSource { get; init; }

    /// <summary>The label over the bot.</summary>
    public required Node UI_3D { get; init; }

    public bool vadPowerupActive { get; private set; }

    public bool BotUltimateActive { get; private set; }

    public bool playerBasicON { get; private set; }

    protected override (EventID Id, Callback Handler)[] Listeners =>
    [
        .. base.Listeners,
        (EventID.PLAYER_BASIC_POWER_ON, _ => Set_Bool_playerBasicON(true)),
        (EventID.PLAYER_BASIC_POWER_OFF, _ => Callback_PlayerBasicPowerOff()),
        (EventID.PLAYER_ULTIMATE_POWER_ON, _ => Set_Bool_playerUltimateON(true)),
        (EventID.PLAYER_ULTIMATE_POWER_OFF, _ => Set_Bool_playerUltimateON(false)),
    ];

    private Tutorial_BotAI_Movement Driver => field ??= Node.Require<Tutorial_BotAI_Movement>();

    public static int RandomPowerPicker() => (int)Offline_Battle.Power.Basic;

    public void Set_Bool_playerBasicON(bool on) => playerBasicON = on;

    public void Set_Bool_playerUltimateON(bool on) => playerUltimateON = on;

    public void OnContactEnter(Contact contact)
    {
        // The comparison is strict: at equal speeds the bot is unhurt, while the player's handler,
        // which scores only when faster, charges the player. The amount grows with the bot's own
        // speed, so at speed 10 it is 0.4 times SpinPerSpeed.
        if (startTutorialBattle
            && contact is { Node.Tag: BattleScript.PlayerTag, Body: { } player }
            && rb.Speed < player.Speed
            && !Driver.IsGuarded)
        {
            DoDamage(rb.Speed * SpinPerSpeed * damageCofficient);
        }
    }

    public override void Die()
    {
        base.Die();
        Driver.Enabled = false;
        UI_3D.SetActive(false);
    }

    public void vadEffectToggle()
    {
        // Each call flips the state, so calls must come in pairs: vadTriggered makes the first,
        // and the end of the timer the second.
        vadPowerupActive = !vadPowerupActive;
        if (vadPowerupActive)
            vadParticleEffect.Play();
        else
            vadParticleEffect.Stop();

        botBasicPowerSound.SetPlaying(vadPowerupActive);
    }

    public void DragonUltimateToggleMethod()
    {
        BotUltimateActive = !BotUltimateActive;
        dragonSpawnEffect.SetActive(BotUltimateActive);
        dragonULTaudioSource.SetPlaying(BotUltimateActive);
        // Without this, a timer left from an earlier switch-on would fire after an early
        // switch-off and turn the effect on again.
        StopRoutines(nameof(botDragonTimer));
        if (BotUltimateActive)
            StartRoutine(botDragonTimer(botUltimateTime));
    }

    protected override void Update()
    {
        // Scaling by the frame time keeps the drain independent of the frame rate: a frame of 0.02
        // seconds gives 4.5.
        if (playerUltimateON)
            DamageFromFlame(BeastDrain * Time.Delta);
    }

    private void Callback_PlayerBasicPowerOff()
    {
        Set_Bool_playerBasicON(false);
        StartRoutine(StartBotBasicPower(SecondsToAnswer));
    }

    private Routine StartBotBasicPower(int waitTime)
    {
        yield return Wait.Seconds(waitTime);
        vadTriggered();
    }

    private void vadTriggered()
    {
        vadEffectToggle();
        StartRoutine(BasicPowerTimerCoroutine(BotBasicPowerTime));
    }

    private Routine BasicPowerTimerCoroutine(int timer)
    {
        AllEventsHandler.TriggerEvent(EventID.BOT_BASIC_POWER_ON);
        yield return Wait.For(CountDown(timer));
        // The flame goes out before the event, so listeners find vadPowerupActive already false.
        vadEffectToggle();
        AllEventsHandler.TriggerEvent(EventID.BOT_BASIC_POWER_OFF);
    }

    private Routine botDragonTimer(int renewTime)
    {
        yield return Wait.For(CountDown(renewTime));
        DragonUltimateToggleMethod();
    }
}
