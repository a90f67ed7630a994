/*
 * Turns a hit count into usable power buttons. Other code changes the count and then calls
 * CheckHits, which refreshes the meter, then the basic power, then the ultimate, leaving behind
 * two flags that say which powers the charge has reached. At the end of a round
 * AfterRoundPowerUpDisable uses those flags to switch off just the buttons that were earned, and
 * ReEnablePowerUps gives them back after a pause. The flags are only as fresh as the last
 * CheckHits.
 */
namespace Dodozav.Battle;

/// <summary>Keeps the charge that a Gyrolet's hits earn, and shows it on its owner's power buttons and meter.</summary>
public sealed class PowerupsManager : ViewHolder
{
    private const float UnfreezeSeconds = 2;

    public int hitsForBasicPower { get; init; } = 5;

    public int hitsForVoridevavoraAttack { get; init; } = 7;

    /// <summary>
    /// Also the divisor for the meter, so a change here shifts where each marker of the meter
    /// lights. It must not be zero.
    /// </summary>
    public int hitsForUltimatePower { get; init; } = 12;

    /// <summary>The charge. Whoever changes it calls <see cref="CheckHits"/>.</summary>
    public int hits { get; set; }

    /// <summary>The charge is enough for the basic power, whether or not the button is frozen.</summary>
    public bool basicPowerButtonActive { get; private set; }

    /// <summary>
    /// False while the ultimate is running, however high the charge, so a freeze or thaw then
    /// leaves its button alone.
    /// </summary>
    public bool ultimatePowerButtonActive { get; private set; }

    /// <summary>Between rounds, when hits add nothing.</summary>
    public bool disableCheckHitsAfterRound { get; set; }

    public required PowerButton basicPowerupButton { get; init; }

    public required PowerButton ultimatePowerupButton { get; init; }

    /// <summary>Only Vori Devavora has one.</summary>
    public PowerButton? VoridevavoraAttackButton { get; init; }

    public Image fillImagePowerup => basicPowerupButton.Timer;

    public Image? fillImageForHell => VoridevavoraAttackButton?.Timer;

    public Image fillImageUlti => ultimatePowerupButton.Timer;

    public Image UltimateImage => ultimatePowerupButton;

    public required Sprite basicPowerupSpriteEnabled { get; init; }

    public required Sprite basicPowerupSpriteDisabled { get; init; }

    public required Sprite basicPowerupSpriteActive { get; init; }

    public Sprite voridevavoraAttackSpriteEnable => basicPowerupSpriteEnabled;

    public Sprite voridevavoraAttackSpriteDisable => basicPowerupSpriteDisabled;

    public Sprite VoridevavoraAttackSpriteActive => basicPowerupSpriteActive;

    public required Sprite activeUltimateSprite { get; init; }

    public required Sprite deactiveUltimateSprite { get; init; }

    public required HitCounter hitsText { get; init; }

    public Timeline hitsTextanim => hitsText.Pop;

    public required PowerupBarControl powerupBarcontrol { get; init; }

    /// <summary>This Gyrolet's controls, which only its owner sees.</summary>
    public required Node UI2Dgameobject { get; init; }

    private GyroletUltimatePower? dragonUltiPowerScript => field ??= Node.Get<GyroletUltimatePower>();

    public void CheckHits()
    {
        // The cast keeps the fraction: 5 hits of 12 give about 0.42, where whole-number division
        // would give 0 until the charge was full.
        powerupBarcontrol.ChangeAmount((float)hits / hitsForUltimatePower);
        CheckBasicPower();
        CheckUltimate();
    }

    public void ResetHitValues()
    {
        hits = 0;
        // CheckBasicPower leaves these timers as they are when the charge is too low, so they are
        // emptied here; CheckUltimate empties its own.
        fillImagePowerup.Fill = 0;
        fillImageForHell?.Fill = 0;
        CheckHits();
    }

    /// <summary>Freezes the charge, and the buttons that it had made usable.</summary>
    public void AfterRoundPowerUpDisable()
    {
        Log.LogDebug("Disabling all powerups");

        // A round can end before the last one's thaw is due.
        StopRoutines(nameof(EnablePowerUps));
        Freeze(true);
    }

    public void ReEnablePowerUps() => StartRoutine(EnablePowerUps());

    protected override void Start()
    {
        // On a Gyrolet that someone else owns, the controls are hidden and the reset is skipped.
        if (View.IsMine)
        {
            SetMyInitialValues();
        }
        else
        {
            UI2Dgameobject.SetActive(false);
        }
    }

    private void SetMyInitialValues()
    {
        disableCheckHitsAfterRound = false;
        ResetHitValues();
    }

    private void CheckBasicPower()
    {
        basicPowerButtonActive = hits >= hitsForBasicPower;
        if (!basicPowerButtonActive)
        {
            basicPowerupButton.Interactable = false;
            VoridevavoraAttackButton?.Interactable = false;
            // While the basic power is running its button keeps its present look, even though the
            // charge no longer reaches the threshold and it can't be clicked.
            if (Node.Get<BasicPower>() is not { IsOn: true })
            {
                basicPowerupButton.Sprite = basicPowerupSpriteDisabled;
                VoridevavoraAttackButton?.Sprite = voridevavoraAttackSpriteDisable;
            }

            return;
        }

        Offer(basicPowerupButton, basicPowerupSpriteEnabled);
        if (VoridevavoraAttackButton is not null && hits >= hitsForVoridevavoraAttack)
        {
            Offer(VoridevavoraAttackButton, voridevavoraAttackSpriteEnable);
        }
    }

    private void CheckUltimate()
    {
        // A Gyrolet without the ultimate component passes this test, since null does not match the
        // pattern.
        ultimatePowerButtonActive = hits >= hitsForUltimatePower && dragonUltiPowerScript is not { IsOn: true };
        if (ultimatePowerButtonActive)
        {
            Offer(ultimatePowerupButton, activeUltimateSprite);
        }
        else
        {
            (ultimatePowerupButton.Interactable, UltimateImage.Sprite, fillImageUlti.Fill) = (false, deactiveUltimateSprite, 0);
        }
    }

    private void Offer(PowerButton button, Sprite look)
    {
        // CheckHits can run many times with a power already on offer; the sound plays only when
        // the button goes from unusable to usable.
        if (!button.Interactable)
        {
            World.Audio.Play(Sounds.PowerReady);
        }

        (button.Interactable, button.Sprite, button.Timer.Fill) = (true, look, 1);
    }

    private Routine EnablePowerUps()
    {
        yield return Wait.Seconds(UnfreezeSeconds);
        Log.LogDebug("Re-enabling all powerups");
        Freeze(false);
    }

    private void Freeze(bool frozen)
    {
        disableCheckHitsAfterRound = frozen;
        // Sets the buttons directly rather than through Offer, so a thaw is silent and leaves
        // sprites and timers untouched.
        if (basicPowerButtonActive)
        {
            basicPowerupButton.Interactable = !frozen;
            // The thaw tests the higher threshold again: with the defaults, 6 hits bring back the
            // basic button but not this one.
            VoridevavoraAttackButton?.Interactable = !frozen && hits >= hitsForVoridevavoraAttack;
        }

        if (ultimatePowerButtonActive)
        {
            ultimatePowerupButton.Interactable = !frozen;
        }
    }
}
