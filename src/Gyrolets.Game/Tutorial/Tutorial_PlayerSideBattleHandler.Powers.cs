/*
 * Offers the player's powers as hits add up, and runs them. OfferPowers, called after each scored
 * hit, lights a button; using the power raises an ON event and starts a countdown whose end raises
 * the matching OFF event. The end of the spikes sets off the bot's answer, the end of that answer
 * opens the way to the ultimate, and the end of the ultimate raises TUTORIAL_GAME_OVER. The two
 * mode flags also choose the effect that a contact shows.
 */
namespace Dodozav.Tutorial;

// The two powers that the tutorial teaches. Each is offered once: the spikes, then, after the bot's answer, the beast.
public sealed partial class Tutorial_PlayerSideBattleHandler
{
    private const int BasicPowerTime = 10;

    // The two modes, as the bus and ActivateBasicPowerUpButtons know them.
    private const int ShieldPower = 0;
    private const int SpikesPower = 1;

    private bool basicPowerOnlyOneTime = true;
    /// <summary>
    /// Starts false and becomes true on BOT_BASIC_POWER_OFF, so the ultimate cannot be offered
    /// before the bot has answered.
    /// </summary>
    private bool ultimatePowerOnlyOneTime;
    private bool botBasicPowerIsOn;
    private bool voridevavoraSpikesON;
    private bool voridevavoraShieldON;

    public enum VoridevavoraLevel
    {
        LEVEL_1,
        LEVEL_2,
        LEVEL_3,
    }

    public int hits_BasicPower_Spike { get; init; } = 5;

    /// <summary>Also the full scale of the meter.</summary>
    public int hits_UltimatePower { get; init; } = 10;

    public required VoriDevavora_AnimationControl voriDevavora_AnimationControl { get; init; }

    public required PowerupBarControl powerupBarControl { get; init; }

    public required PowerButton BasicPower_Spikes_Button { get; init; }

    /// <summary>The lesson leaves the shield out, so this one stays dark.</summary>
    public required PowerButton BasicPower_Shield_Button { get; init; }

    public required PowerButton UltimatePower_Button { get; init; }

    /// <summary>The aura of a button that can be pressed.</summary>
    public required Sprite activeImage { get; init; }

    public required Sprite deactiveImage { get; init; }

    public required AudioSource basicPowerSound { get; init; }

    /// <summary>For the shield, then for the spikes.</summary>
    public required AudioClip[] voridevavoraBasicAudios { get; init; }

    public VoridevavoraLevel voridevavoraLevel { get; init; }

    private int UltimateSeconds =>
        voridevavoraLevel switch { VoridevavoraLevel.LEVEL_1 => 11, VoridevavoraLevel.LEVEL_2 => 15, _ => 19 };

    public void BasicPower_Spikes()
    {
        AllEventsHandler.TriggerEvent(EventID.PLAYER_BASIC_POWER_ON, SpikesPower);
        // Withdrawn before the countdown starts, so that a second press cannot start another one
        // and toggle the spikes off early.
        Withdraw(BasicPower_Spikes_Button);
        Withdraw(BasicPower_Shield_Button);
        // Drains from the full timer that Offer set, in step with the countdown below; Withdraw
        // leaves the timer alone.
        BasicPower_Spikes_Button.Timer.FillTo(0, BasicPowerTime).Linear();
        voridevavoraSpikesToggleMethod();
        StartRoutine(BasicPowerTimerCoroutine(BasicPowerTime));
    }

    public void UltimatePower_Voridevavora()
    {
        Withdraw(UltimatePower_Button);
        powerupBarControl.ChangeAmount(0);
        // This class listens too: Callback_PlayerUltimateON starts the countdown.
        AllEventsHandler.TriggerEvent(EventID.PLAYER_ULTIMATE_POWER_ON);
    }

    public void Set_Bool_botBasicIsOn(bool on) => botBasicPowerIsOn = on;

    /// <summary>
    /// An identifier other than the two modes is ignored, and only the spikes announce their button
    /// on the bus.
    /// </summary>
    public void ActivateBasicPowerUpButtons(int identifier)
    {
        if (identifier == SpikesPower)
        {
            AllEventsHandler.TriggerEvent(EventID.TUTORIAL_PLAYER_BASIC_BUTTON_ACTIVE);
            Offer(BasicPower_Spikes_Button);
        }
        else if (identifier == ShieldPower)
        {
            Offer(BasicPower_Shield_Button);
        }
    }

    public void ActivateUltimateButton()
    {
        AllEventsHandler.TriggerEvent(EventID.TUTORIAL_PLAYER_ULTIMATE_BUTTON_ACTIVE);
        Offer(UltimatePower_Button);
    }

    /// <summary>
    /// The argument flips the flag first, then the new state is shown, so a second call undoes the
    /// first.
    /// </summary>
    public void voridevavoraSpikesToggleMethod() => ShowMode(SpikesPower, voridevavoraSpikesON = !voridevavoraSpikesON);

    public void voridevavoraShieldToggleMethod() => ShowMode(ShieldPower, voridevavoraShieldON = !voridevavoraShieldON);

    /// <summary>
    /// The cast avoids integer division: 7 hits of 10 give 0.7, not 0, and 13 hits are held at 1.
    /// </summary>
    private void ShowCharge() => powerupBarControl.ChangeAmount(Maths.Clamp01((float)hitsCounter / hits_UltimatePower));

    /// <summary>
    /// Runs at the start and again when the spikes end. The second run takes away no offered
    /// ultimate, since the bot's answer, which must come before that offer, has not begun.
    /// </summary>
    private void SetInitialValues()
    {
        foreach (var button in (PowerButton[])[BasicPower_Spikes_Button, BasicPower_Shield_Button, UltimatePower_Button])
        {
            Withdraw(button);
            button.Timer.Fill = 0;
        }
    }

    private void OfferPowers()
    {
        if (hitsCounter >= hits_BasicPower_Spike && basicPowerOnlyOneTime)
        {
            basicPowerOnlyOneTime = false;
            ActivateBasicPowerUpButtons(SpikesPower);
        }

        // The count may pass 10 while the bot is still answering, hence "at least": with 13 hits
        // when the flame ends, hit 14 brings the offer.
        if (hitsCounter >= hits_UltimatePower && ultimatePowerOnlyOneTime && !botBasicPowerIsOn)
        {
            ultimatePowerOnlyOneTime = false;
            ActivateUltimateButton();
        }
    }

    private void Offer(PowerButton button)
    {
        (button.Interactable, button.Timer.Fill, button.Sprite) = (true, 1, activeImage);
        World.Audio.Play(Sounds.PowerReady);
    }

    private void Withdraw(PowerButton button) => (button.Interactable, button.Sprite) = (false, deactiveImage);

    private void ShowMode(int mode, bool on)
    {
        // The collider changes with the ring, so a mode affects contacts as well as looks.
        voriDevavora_AnimationControl.ShowRing(spikes: mode == SpikesPower, on);
        (on ? TopShape.RingOn : TopShape.RingOff).ApplyTo(Node.Require<BoxCollider>());
        basicPowerSound.Clip = voridevavoraBasicAudios[mode];
        basicPowerSound.SetPlaying(on);
    }

    private Routine BasicPowerTimerCoroutine(int timer)
    {
        yield return Wait.For(CountDown(timer));
        voridevavoraSpikesToggleMethod();
        AllEventsHandler.TriggerEvent(EventID.PLAYER_BASIC_POWER_OFF);
        SetInitialValues();
    }

    private void Callback_PlayerUltimateON()
    {
        Log.LogDebug("Yo! YO");
        StartRoutine(VoridevavoraUltimateTimer());
    }

    private Routine VoridevavoraUltimateTimer()
    {
        Log.LogDebug("Coroutine called");
        yield return Wait.For(CountDown(UltimateSeconds, left => Log.LogDebug("Time left: {Seconds}", left)));
        // Goes first, so that the bot's drain and the beast have been told to stop before the
        // game-over event.
        AllEventsHandler.TriggerEvent(EventID.PLAYER_ULTIMATE_POWER_OFF);
        AllEventsHandler.TriggerEvent(EventID.TUTORIAL_GAME_OVER);
    }
}
