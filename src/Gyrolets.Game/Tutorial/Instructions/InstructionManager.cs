namespace Dodozav.Tutorial;

/// <summary>Shows and retires the tutorial's instructions in the box, in the task list and on their controls.</summary>
public sealed class InstructionManager : Component
{
    private const float PulseSeconds = 0.15f;

    private readonly HashSet<InstructionIdentifier> retired = [];

    public required Instruction[] Instructions { get; init; }

    public required TutorialBoxControl BoxControl { get; init; }

    public required ChallengeManager ChallengeManager { get; init; }

    /// <summary>A quick player can finish a task before it is set. It is then never shown: nothing would tick it off.</summary>
    public void SetInstruction(InstructionIdentifier show, InstructionIdentifier retire)
    {
        if (!retired.Contains(show) && GetInstruction(show) is { } shown)
        {
            shown.ObjectToFocus?.SelectObject(PulseSeconds);
            BoxControl.ShowInstruction(shown);
        }

        if (GetInstruction(retire) is { } done && retired.Add(retire))
        {
            done.ObjectToFocus?.DeselectObject();
            ChallengeManager.RemoveChallenge(retire);
        }
    }

    public Instruction? GetInstruction(InstructionIdentifier identifier) =>
        Array.Find(Instructions, row => row.InstructionData.Identifier == identifier);

    public TutorialInstruction? GetTutorialInstruction(InstructionIdentifier identifier) =>
        GetInstruction(identifier)?.InstructionData;
}
