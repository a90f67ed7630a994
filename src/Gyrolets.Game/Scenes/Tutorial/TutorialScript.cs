using Dodozav.Tutorial;
using static Dodozav.Tutorial.InstructionIdentifier;

namespace Dodozav.Scenes;

/// <summary>What the tutorial says, and what it points at while it says it.</summary>
internal sealed record TutorialScript(
    TutorialObject Joystick,
    TutorialObject You,
    TutorialObject Rival,
    TutorialObject Meter,
    TutorialObject Spikes,
    TutorialObject Ultimate)
{
    /// <summary>Seconds on show, for the steps at which the tutorial waits for one key.</summary>
    private const float UntilDone = 3600;
    private const float ToRead = 8;

    public Instruction[] Instructions =>
    [
        Step(USE_JOYSTICK, Joystick, UntilDone, "Steer your top",
            $"Steer with {Gold("W A S D")} or the {Gold("arrow keys")}, or drag the joystick."),
        Step(ROAM_AROUND, You, ToRead, "Take a lap",
            $"That's you! Take a lap and {Gold("build up speed")}."),
        Step(HIT_OPPONENT, Rival, UntilDone, "Ram your rival",
            $"{Gold("Ram your rival!")} In every clash the faster top lands the hit, and the slower one loses spin."),
        Step(HIT_OPPONENT_MORE, Meter, ToRead, "Land 5 hits",
            $"Hits fill your power meter. Back off, take a run-up and strike again until you have {Gold("5 hits")}."),
        Step(USE_UNIQUE, Spikes, UntilDone, "Press K for spikes",
            $"Your power is charged! Press {Gold("K")} or click the glowing button to throw out your {Gold("spikes")}."),
        Step(HIT_WITH_UNIQUE, Rival, ToRead, "Keep attacking",
            $"Spikes reach further, but not for long. {Gold("Tear into your rival!")}"),
        Step(OPPONENT_UNIQUE, You, ToRead, "Dodge the flames",
            $"Your rival has a power too. Its {Gold("flames")} burn your spin away: keep clear until they die down!"),
        Step(CHARGE_ULTIMATE, Meter, ToRead, "Hit to fill the meter",
            $"The fire is out. Strike back! Land a hit on a {Gold("full meter")} to awaken your ultimate."),
        Step(USE_ULTIMATE, Ultimate, UntilDone, "Press L for the beast",
            $"Now finish it. Press {Gold("L")} or click the glowing button to {Gold("summon the beast")}!"),
    ];

    private static Instruction Step(InstructionIdentifier id, TutorialObject focus, float seconds, string task, string text) =>
        new(new TutorialInstruction(id, text, task, seconds), focus);

    private static string Gold(string words) => $"<color={Theme.GoldLight.ToHex()}>{words}</color>";
}
