namespace Dodozav.Tutorial;

/// <summary>The tutorial bot's battle state. Its one power, the flame, answers the player's spikes.</summary>
public sealed class Tutorial_BotHandler : TutorialTop, IContactListener
{
    private const float damageCofficient = 0.04f;
    private const int BotBasicPowerTime = 7;
    private const int SecondsToAnswer = 6;

    /// <summary>The spin that the player's beast takes in a second.</summary>
    private const float BeastDrain = 225;

    private bool playerUltimateON;

    public required ParticleEmitter vadParticleEffect { get; init; }

    public required AudioSource botBasicPowerSound { get; init; }

    protected override (EventID Id, Callback Handler)[] Listeners =>
    [
        .. base.Listeners,
        (EventID.PLAYER_BASIC_POWER_OFF, _ => StartRoutine(StartBotBasicPower(SecondsToAnswer))),
        (EventID.PLAYER_ULTIMATE_POWER_ON, _ => playerUltimateON = true),
        (EventID.PLAYER_ULTIMATE_POWER_OFF, _ => playerUltimateON = false),
    ];

    public void OnContactEnter(Contact contact)
    {
        if (startTutorialBattle
            && contact is { Node.Tag: BattleScript.PlayerTag, Body: { } player }
            && rb.Speed < player.Speed
            && !Node.Require<Tutorial_BotAI_Movement>().IsGuarded)
        {
            DoDamage(rb.Speed * SpinPerSpeed * damageCofficient);
        }
    }

    protected override void Update()
    {
        if (playerUltimateON)
            DamageFromFlame(BeastDrain * Time.Delta);
    }

    private Routine StartBotBasicPower(int waitTime)
    {
        yield return Wait.Seconds(waitTime);
        vadParticleEffect.Play();
        botBasicPowerSound.Play();
        AllEventsHandler.TriggerEvent(EventID.BOT_BASIC_POWER_ON);

        yield return Wait.For(CountDown(BotBasicPowerTime));
        vadParticleEffect.Stop();
        botBasicPowerSound.Stop();
        AllEventsHandler.TriggerEvent(EventID.BOT_BASIC_POWER_OFF);
    }
}
