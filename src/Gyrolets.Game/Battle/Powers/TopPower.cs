namespace Dodozav.Battle;

/// <summary>A power on a networked top. Its owner presses the button and keeps the time; every copy follows the calls.</summary>
public abstract class TopPower : ViewHolder
{
    /// <summary>What a power's camera bids while the power runs.</summary>
    public const int RaisedCameraPriority = 30;

    private float timerLeft;

    public abstract bool IsOn { get; }

    /// <summary>The seconds left, on the owner's copy.</summary>
    public float renewTime { get; private set; }

    protected BattleScript Battle => field ??= Node.Require<BattleScript>();

    protected PowerupsManager Charge => field ??= Node.Require<PowerupsManager>();

    protected winnerLooker Referee => Battle.winLookerScript;

    /// <summary>Ends it on this device alone, for when the opponent has left and there is nobody to tell.</summary>
    public void Stop()
    {
        StopAllRoutines();
        if (IsOn)
            SwitchOff();
    }

    protected abstract void SwitchOff();

    /// <summary>Takes a press, unless the power is running: a second call would switch it off under its countdown.</summary>
    protected bool TakePress()
    {
        if (IsOn || !View.IsMine)
            return false;

        Charge.ultimatePowerupButton.Interactable = false;
        Dim(Charge.basicPowerupButton);
        Dim(Charge.VoridevavoraAttackButton);
        timerLeft = 1;
        return true;
    }

    /// <summary>Shows the time left. It is kept here, since every landed hit redraws the buttons from the charge.</summary>
    protected void DrainTimer(PowerButton button, float seconds) => button.Timer.Fill = timerLeft -= Time.Delta / seconds;

    /// <summary>Counts whole seconds, so that a duration rounds up. The round's end cuts it short.</summary>
    protected Routine CountDown(float seconds, Action? lastSecond = null)
    {
        for (renewTime = seconds; renewTime > 0 && !Referee.roundOver;)
        {
            yield return Wait.Seconds(1);
            if (--renewTime == 1)
                lastSecond?.Invoke();
        }
    }

    private void Dim(PowerButton? button)
    {
        if (button is not null)
            (button.Interactable, button.Sprite, button.Timer.Fill) = (false, Charge.basicPowerupSpriteDisabled, 0);
    }
}
