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
    /// <summary>Seconds of free steering: enough to read about the lap and to drive it.</summary>
    public const float RoamSeconds = 8;

    /// <summary>Seconds on show for a step that waits for the player, who may need to read it twice.</summary>
    private const float UntilDone = 3600;

    /// <summary>For a step that passes by itself.</summary>
    private const float ToRead = 10;

    public Instruction[] Instructions =>
    [
        Step(USE_JOYSTICK, Joystick, UntilDone, "Steer your top",
            $"Steer with {Gold("W A S D")} or the {Gold("arrow keys")}, or drag the joystick."),
        Step(ROAM_AROUND, You, ToRead, "Take a lap",
            $"That's you! {Gold("Take a lap")} and get a feel for the bowl.\nYour opponent is shielded while you warm up."),
        Step(HIT_OPPONENT, Rival, UntilDone, "Ram your opponent",
            $"The shield is down. {Gold("Ram your opponent!")}\nIn a clash, the slower top loses spin."),
        Step(HIT_OPPONENT_MORE, Meter, UntilDone, "Land 5 hits",
            $"Only the {Gold("faster")} top scores a hit, so take a run-up.\nLand {Gold("5 hits")} to charge your first power."),
        Step(USE_UNIQUE, Spikes, UntilDone, "Press K for spikes",
            $"Your power is charged!\nPress {Gold("K")} or click the glowing button for {Gold("spikes")}."),
        Step(HIT_WITH_UNIQUE, Rival, ToRead, "Keep attacking",
            $"Spikes reach further, but they don't last.\n{Gold("Tear into your opponent!")}"),
        Step(OPPONENT_UNIQUE, You, ToRead, "Dodge the flames",
            $"Your opponent has a power too: {Gold("flames")} that burn spin.\nKeep clear until they die down!"),
        Step(CHARGE_ULTIMATE, Meter, UntilDone, "Charge your ultimate",
            $"The fire is out. Strike back!\nKeep landing hits to charge your {Gold("ultimate")}."),
        Step(USE_ULTIMATE, Ultimate, UntilDone, "Press L for the beast",
            $"Now finish it.\nPress {Gold("L")} or click the glowing button to {Gold("summon the beast")}!"),
    ];

    private static Instruction Step(InstructionIdentifier id, TutorialObject focus, float seconds, string task, string text) =>
        new(new TutorialInstruction(id, text, task, seconds), focus);

    private static string Gold(string words) => $"<color={Theme.GoldLight.ToHex()}>{words}</color>";
}
