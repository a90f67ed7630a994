/*
 * Pops up an instruction's long text and closes it when its time runs out, counted down in Update.
 * Each instruction is also passed to the task list.
 */
namespace Dodozav.Tutorial;

/// <summary>The box that shows the latest instruction's long text for a few seconds.</summary>
public sealed class TutorialBoxControl : Component
{
    private bool isActive;
    private float timeRemaining;

    public required Element ContainerRT { get; init; }

    public required Label InstText { get; init; }

    public required ChallengeManager ChallengeManager { get; init; }

    public void ShowInstruction(Instruction instruction)
    {
        var data = instruction.InstructionData;
        // A new instruction replaces the text and restarts the clock, even if the last one is
        // still showing.
        timeRemaining = data.TimeToWaitToPushIntoChallengeQueue;
        InstText.Text = data.LongDescription;
        // The task joins the list at once, not when the box closes.
        ChallengeManager.AddChallenge(data);
        ContainerRT.ScaleTo(1, 0.25f);
        World.Audio.Play(Sounds.Popup);
        isActive = true;
    }

    public void StopInstruction()
    {
        isActive = false;
        ContainerRT.ScaleTo(0, 0.2f);
    }

    protected override void Update()
    {
        if (!isActive)
            return;

        // The time is tested before it is reduced, so the box closes one update after reaching
        // zero.
        if (timeRemaining > 0)
            timeRemaining -= Time.Delta;
        else
            StopInstruction();
    }
}
