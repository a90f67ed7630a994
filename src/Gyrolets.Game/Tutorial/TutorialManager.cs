/*
 * Leads the player through the tutorial by reacting to events on the bus. Each handler shows the
 * next instruction and retires the one just finished, through InstManager; some also send
 * analytics or dim the arena. The order comes from the fight rather than from a step counter, so
 * handlers must cope with events that arrive early. TUTORIAL_GAME_OVER starts the timed end
 * screen.
 */
using static Dodozav.Tutorial.InstructionIdentifier;

namespace Dodozav.Tutorial;

/// <summary>The tutorial's director: it turns the fight's events into instructions, analytics and the end screen.</summary>
public sealed class TutorialManager : BusListener
{
    /// <summary>
    /// Set at the first touch of the joystick and never cleared.
    /// </summary>
    private bool roamAroundActive;

    /// <summary>Seconds of free steering before the opponent may be hit.</summary>
    public float WaitForRoamAround { get; set; } = 3;

    public required InstructionManager InstManager { get; init; }

    /// <summary>Dims the arena behind a power's instruction.</summary>
    public required Element BGBlurCG { get; init; }

    public required Element EndCV { get; init; }

    public required Element TapAnywhereCV { get; init; }

    public required Element PlayBtnRT { get; init; }

    public required Element BackgroundRT { get; init; }

    public required Image LogoImg { get; init; }

    public required Image BlurBlackImg { get; init; }

    public required Button StartBtn { get; init; }

    // Several analytics names lag a step behind the moment at which they are sent. Reports already count on that.
    protected override (EventID Id, Callback Handler)[] Listeners =>
    [
        (EventID.TUTORIAL_START_CINEMATIC_OVER, _ => MoveGyrolet()),
        (EventID.TUTORIAL_JOYSTICK_TOUCHED_FIRST_TIME, _ => RoamAround()),
        (EventID.TUTORIAL_FIRST_HIT, _ => ChargeUniquePower()),
        (EventID.TUTORIAL_PLAYER_BASIC_BUTTON_ACTIVE, _ => UseUniquePower()),
        (EventID.PLAYER_BASIC_POWER_ON, _ => UsingUniquePower()),
        (EventID.BOT_BASIC_POWER_ON, _ => ManageInstruction(OPPONENT_UNIQUE, HIT_WITH_UNIQUE)),
        (EventID.BOT_BASIC_POWER_OFF, _ => ManageInstruction(CHARGE_ULTIMATE, OPPONENT_UNIQUE)),
        (EventID.TUTORIAL_PLAYER_ULTIMATE_BUTTON_ACTIVE, _ => UseUltimatePower()),
        (EventID.PLAYER_ULTIMATE_POWER_ON, _ => UsingUltimatePower()),
        (EventID.TUTORIAL_GAME_OVER, _ => StartRoutine(TutorialOverCoroutine())),
    ];

    /// <summary>
    /// The first identifier is shown before the second is retired. NULL is passed on the side where
    /// there is nothing to do.
    /// </summary>
    public void ManageInstruction(InstructionIdentifier show, InstructionIdentifier retire) =>
        InstManager.SetInstruction(show, retire);

    public void BGBlurActive() => BGBlurCG.FadeTo(1, 0.25f);

    public void BGBlurInactive() => BGBlurCG.FadeTo(0, 0.15f);

    protected override void Start() => AnalyticsUtils.Send(AnalyticsID.tutorial_scene_open);

    private void MoveGyrolet()
    {
        AnalyticsUtils.Send(AnalyticsID.tutorial_play_clicked);
        // A player who touched the stick before the cinematic ended already knows how to steer, so
        // the joystick lesson is skipped.
        if (!roamAroundActive)
            ManageInstruction(USE_JOYSTICK, NULL);
    }

    private void RoamAround()
    {
        roamAroundActive = true;
        ManageInstruction(ROAM_AROUND, USE_JOYSTICK);
        StartRoutine(RoamTimeOver());
    }

    private Routine RoamTimeOver()
    {
        yield return Wait.Seconds(WaitForRoamAround);
        // This event makes the bot drop its guard, so the opponent can be hit by the time the
        // instruction asks for it.
        AllEventsHandler.TriggerEvent(EventID.TUTORIAL_FIRST_HIT_ABOUT_TO_HAPPEN);
        ManageInstruction(HIT_OPPONENT, ROAM_AROUND);
    }

    private void ChargeUniquePower()
    {
        AnalyticsUtils.Send(AnalyticsID.tutorial_step1_joystick_clicked);
        // Retires the roaming lesson in case the hit came before its time was up. If it is already
        // retired this does nothing, and a HIT_OPPONENT set after this handler is not shown, as it
        // is retired on the next line.
        ManageInstruction(NULL, ROAM_AROUND);
        ManageInstruction(HIT_OPPONENT_MORE, HIT_OPPONENT);
    }

    private void UseUniquePower()
    {
        AnalyticsUtils.Send(AnalyticsID.tutorial_step2_hit_opponent);
        // The dimming lasts from the moment the button is ready until the power is used, when
        // UsingUniquePower lifts it.
        BGBlurActive();
        ManageInstruction(USE_UNIQUE, HIT_OPPONENT_MORE);
    }

    private void UsingUniquePower()
    {
        AnalyticsUtils.Send(AnalyticsID.tutorial_step3_use_basic_power);
        BGBlurInactive();
        ManageInstruction(HIT_WITH_UNIQUE, USE_UNIQUE);
    }

    private void UseUltimatePower()
    {
        BGBlurActive();
        // If the ultimate is ready before the bot's power ends, CHARGE_ULTIMATE is retired here
        // unseen, and the later BOT_BASIC_POWER_OFF no longer shows it.
        ManageInstruction(USE_ULTIMATE, CHARGE_ULTIMATE);
    }

    private void UsingUltimatePower()
    {
        AnalyticsUtils.Send(AnalyticsID.tutorial_step3_use_ultimate_power);
        BGBlurInactive();
        ManageInstruction(NULL, USE_ULTIMATE);
    }

    private Routine TutorialOverCoroutine()
    {
        World.Audio.Play(Sounds.Victory);
        EndCV.FadeIn(0.3f);
        // Starts at 0.2 seconds and ends at 0.55, so the logo is still filling when the button
        // appears at 0.4.
        LogoImg.FillTo(1, 0.35f).Delayed(0.2f);
        yield return Wait.Seconds(0.4f);

        // The button takes clicks as soon as it begins to grow, without waiting for the rest of
        // the sequence.
        StartBtn.Interactable = true;
        PlayBtnRT.ScaleTo(1, 0.3f);
        TapAnywhereCV.FadeTo(1, 0.25f).Delayed(0.25f);
        // Covers the tap text's 0.25 second delay and 0.25 second fade, so its pulse begins only
        // once it is fully visible.
        yield return Wait.Seconds(0.5f);

        TapAnywhereCV.ScaleTo(1.2f, 0.25f).Forever(Loop.BackAndForth);
        BackgroundRT.ScaleTo(1.1f, 2).Forever(Loop.BackAndForth);
        BlurBlackImg.FadeColorTo(1, 5);
    }
}
