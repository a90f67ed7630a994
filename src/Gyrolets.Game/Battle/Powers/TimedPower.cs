namespace Dodozav.Battle;

/// <summary>A basic power that lasts. The owner sends one call at the press and the same again when the time is up.</summary>
public abstract class TimedPower : BasicPower
{
    private bool on;

    public sealed override bool IsOn => on;

    /// <summary>In seconds, as this device's player has upgraded it.</summary>
    protected abstract float Duration { get; }

    /// <summary>The seconds over which the ring round the button empties.</summary>
    protected virtual float TimerSeconds => Duration;

    protected virtual PowerButton Button => Charge.basicPowerupButton;

    protected virtual bool TakesCamera => true;

    protected void Press()
    {
        if (!TakePress())
            return;

        if (TakesCamera)
            Referee.BasicPowerCam.Priority = RaisedCameraPriority;

        Button.Sprite = Charge.basicPowerupSpriteActive;
        SendToggle();
        StartRoutine(Last());
    }

    /// <summary>What the call does on every copy.</summary>
    protected void Toggle()
    {
        if (on)
        {
            SwitchOff();
            return;
        }

        on = true;
        Show(true);
        SpendCharge();
    }

    protected sealed override void SwitchOff()
    {
        on = false;
        Show(false);
        (Button.Sprite, Button.Timer.Fill) =
            Button.Interactable ? (Charge.basicPowerupSpriteEnabled, 1) : (Charge.basicPowerupSpriteDisabled, 0);
        if (TakesCamera && View.IsMine && !Referee.spinningTopsGameManager.WideCamToggle)
            Referee.BasicPowerCam.Priority = winnerLooker.RestingCameraPriority;
    }

    protected abstract void SendToggle();

    /// <summary>Starts or ends the power's look, its sound and whatever it changes about the top.</summary>
    protected abstract void Show(bool shown);

    /// <summary>Runs on the owner's copy, after the closing call.</summary>
    protected virtual void OnTimeUp()
    {
    }

    protected override void Update()
    {
        if (on && View.IsMine)
            DrainTimer(Button, TimerSeconds);
    }

    private Routine Last()
    {
        yield return Wait.For(CountDown(Duration));
        SendToggle();
        OnTimeUp();
    }
}
