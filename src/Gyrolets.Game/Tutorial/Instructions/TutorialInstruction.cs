namespace Dodozav.Tutorial;

public enum InstructionIdentifier
{
    NULL,
    USE_JOYSTICK,
    ROAM_AROUND,
    HIT_OPPONENT,
    HIT_OPPONENT_MORE,
    USE_UNIQUE,
    HIT_WITH_UNIQUE,
    OPPONENT_UNIQUE,
    CHARGE_ULTIMATE,
    USE_ULTIMATE,
}

/// <summary>One step's words: long for the box, where they stay so many seconds, and short for the task list.</summary>
public sealed record TutorialInstruction(
    InstructionIdentifier Identifier,
    string LongDescription,
    string ShortDescription,
    float TimeToWaitToPushIntoChallengeQueue = 3);

/// <summary>An instruction, and the control that it points at.</summary>
public sealed record Instruction(TutorialInstruction InstructionData, TutorialObject? ObjectToFocus = null);
