namespace Dodozav.Tutorial;

// The two powers that the tutorial teaches. Each is offered once: the spikes, then, after the bot's answer, the beast.
public sealed partial class Tutorial_PlayerSideBattleHandler
{
    public const int hits_BasicPower_Spike = 5;
    public const int hits_UltimatePower = 10;

    private const int BasicPowerTime = 10;

    /// <summary>The payload of <see cref="EventID.PLAYER_BASIC_POWER_ON"/>.</summary>
    private const int SpikesPower = 1;

    private bool basicPowerOnlyOneTime = true;
    private bool ultimatePowerOnlyOneTime;
    private bool botBasicPowerIsOn;
    private bool voridevavoraSpikesON;

    public enum VoridevavoraLevel
    {
        LEVEL_1,
        LEVEL_2,
        LEVEL_3,
    }

    public required VoriDevavora_AnimationControl voriDevavora_AnimationControl { get; init; }

    public required PowerupBarControl powerupBarControl { get; init; }

    public required PowerButton BasicPower_Spikes_Button { get; init; }

    public required PowerButton UltimatePower_Button { get; init; }

    /// <summary>The aura of a button that can be pressed.</summary>
    public required Sprite activeImage { get; init; }

    public required Sprite deactiveImage { get; init; }

    public required AudioSource basicPowerSound { get; init; }

    public VoridevavoraLevel voridevavoraLevel { get; init; }

    private int UltimateSeconds =>
        voridevavoraLevel switch { VoridevavoraLevel.LEVEL_1 => 11, VoridevavoraLevel.LEVEL_2 => 15, _ => 19 };

    public void BasicPower_Spikes()
    {
        AllEventsHandler.TriggerEvent(EventID.PLAYER_BASIC_POWER_ON, SpikesPower);
        Withdraw(BasicPower_Spikes_Button);
        BasicPower_Spikes_Button.Timer.FillTo(0, BasicPowerTime).Linear();
        voridevavoraSpikesToggleMethod();
        StartRoutine(BasicPowerTimerCoroutine(BasicPowerTime));
    }

    public void UltimatePower_Voridevavora()
    {
        Withdraw(UltimatePower_Button);
        powerupBarControl.ChangeAmount(0);
        AllEventsHandler.TriggerEvent(EventID.PLAYER_ULTIMATE_POWER_ON);
    }

    private void ShowCharge() => powerupBarControl.ChangeAmount(Maths.Clamp01((float)hitsCounter / hits_UltimatePower));

    private void SetInitialValues()
    {
        Withdraw(BasicPower_Spikes_Button);
        Withdraw(UltimatePower_Button);
        BasicPower_Spikes_Button.Timer.Fill = UltimatePower_Button.Timer.Fill = 0;
    }

    private void OfferPowers()
    {
        if (hitsCounter >= hits_BasicPower_Spike && basicPowerOnlyOneTime)
        {
            basicPowerOnlyOneTime = false;
            Offer(BasicPower_Spikes_Button, EventID.TUTORIAL_PLAYER_BASIC_BUTTON_ACTIVE);
        }

        if (hitsCounter >= hits_UltimatePower && ultimatePowerOnlyOneTime && !botBasicPowerIsOn)
        {
            ultimatePowerOnlyOneTime = false;
            Offer(UltimatePower_Button, EventID.TUTORIAL_PLAYER_ULTIMATE_BUTTON_ACTIVE);
        }
    }

    private void Offer(PowerButton button, EventID announcement)
    {
        AllEventsHandler.TriggerEvent(announcement);
        (button.Interactable, button.Timer.Fill, button.Sprite) = (true, 1, activeImage);
        World.Audio.Play(Sounds.PowerReady);
    }

    private void Withdraw(PowerButton button) => (button.Interactable, button.Sprite) = (false, deactiveImage);

    private void voridevavoraSpikesToggleMethod()
    {
        voridevavoraSpikesON = !voridevavoraSpikesON;
        (voridevavoraSpikesON ? TopShape.RingOn : TopShape.RingOff).ApplyTo(Node.Require<BoxCollider>());
        basicPowerSound.SetPlaying(voridevavoraSpikesON);
        if (voridevavoraSpikesON)
            voriDevavora_AnimationControl.AttackMode_Start();
        else
            voriDevavora_AnimationControl.AttackMode_Finish();
    }

    private Routine BasicPowerTimerCoroutine(int timer)
    {
        yield return Wait.For(CountDown(timer));
        voridevavoraSpikesToggleMethod();
        AllEventsHandler.TriggerEvent(EventID.PLAYER_BASIC_POWER_OFF);
        SetInitialValues();
    }

    private Routine VoridevavoraUltimateTimer()
    {
        yield return Wait.For(CountDown(UltimateSeconds));
        AllEventsHandler.TriggerEvent(EventID.PLAYER_ULTIMATE_POWER_OFF);
        AllEventsHandler.TriggerEvent(EventID.TUTORIAL_GAME_OVER);
    }
}
