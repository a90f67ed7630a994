/*
 * Builds the tutorial's instruction box and task list, and the glowing marks that steps use as
 * their focus. Create puts three components on one canvas: the instruction manager holds the steps
 * and knows the box control, and both share one challenge manager for the task rows. Ringed and
 * Pointed attach a mark to an existing element and return its TutorialObject; they come before
 * Create, since the instructions passed to it already carry those marks.
 */
using Dodozav.Tutorial;
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The instruction box under the versus bar, the task list at the left, and the marks that point at controls.</summary>
internal static class InstructionScreen
{
    /// <summary>
    /// The tutorial's skip button also uses this, to step down to the same height while the versus
    /// bar shows.
    /// </summary>
    public const float BelowVersusBar = 112;

    private const int TaskRows = 3;
    private const float TaskWidth = 250;

    /// <summary>
    /// White, so that the active and inactive colours of a row come out unchanged. The frame is a
    /// picture of its own, so its border is not tinted with them.
    /// </summary>
    private static readonly Plate TaskPlate = new(Color.White) { Slant = Theme.Slant };
    private static readonly Plate TaskFrame = new(Color.Clear) { Slant = Theme.Slant, Border = Theme.ButtonBorder };

    /// <summary>
    /// All rows are made here and begin in the inactive group, which hides them; the challenge
    /// manager gets both containers and so can move a row into the visible column.
    /// </summary>
    public static Canvas Create(Instruction[] instructions, out InstructionManager manager)
    {
        var shown = Column().Spaced(8).Docked(Align.TopLeft, Theme.Margin + 5, 236);
        var free = Group().Inactive();
        var tasks = new ChallengeManager
        {
            ActiveContainer = shown,
            InactiveContainer = free,
            Challenges = [.. Enumerable.Range(0, TaskRows).Select(_ => TaskRow(free))],
        };

        var box = Picture(Skins.Ringed(Skins.Panel, Theme.Gold)).Named("Instruction").Sized(740, 92).Add(
            IconTile(Icon.GraduationCap, Theme.Gold, 56).Docked(Align.Left, 18),
            Text("", MatchSkins.Lesson).Wrapped().Aligned(Align.Left).Sized(626, 76).Docked(Align.Right, -20).As(out var words));
        var boxControl = new TutorialBoxControl { ContainerRT = box, InstText = words, ChallengeManager = tasks };
        manager = new InstructionManager { Instructions = instructions, BoxControl = boxControl, ChallengeManager = tasks };

        return new Canvas("Instructions", TutorialLayers.Instructions).With(tasks, boxControl, manager).Add(
            box.Docked(Align.Top, 0, BelowVersusBar).Scaled(0),
            shown.Named("Tasks"),
            free);
    }

    /// <summary>Makes a round control pulse in a golden ring, under an arrow.</summary>
    public static TutorialObject Ringed(Element control)
    {
        // The arrow is a child of the ring, so the two fade as one, while the control keeps its
        // own opacity.
        var ring = Picture(Skins.Ring(Theme.Gold, 4), Arrow().Docked(Align.Top, 0, -40)).Stretched(-7).Faded();
        return control.Add(ring).AddComponent(new TutorialObject { GlowEffectCG = ring });
    }

    /// <summary>Hangs a pulsing arrow over something that should itself stay calm, as it is pointed at for long.</summary>
    public static TutorialObject Pointed(Element target, float lift)
    {
        // As a child of the target the arrow goes wherever the target goes, but the component sits
        // on the arrow, so its glow leaves the target alone.
        var arrow = Arrow().Docked(Align.Top, 0, -lift).Faded();
        target.Add(arrow);
        return arrow.AddComponent(new TutorialObject { GlowEffectCG = arrow });
    }

    private static Image Arrow() => Glyph(Icon.ArrowDown, 28, Theme.Gold);

    private static ChallangeItem TaskRow(Element container)
    {
        // The column starts at Margin + 5, so a plate moved this far has its right edge at 5 -
        // Margin, beyond the left edge of the screen for a margin over 5.
        const float OffScreen = -TaskWidth - 2 * Theme.Margin;
        var plate = Picture(
            TaskPlate,
            Picture(TaskFrame),
            Picture(Skins.Ring(Theme.Gold, 3)).Sized(16, 16).Docked(Align.Left, 17).As(out var dot),
            Glyph(Icon.Check, 20, Theme.TextColor).Docked(Align.Left, 13).As(out var tick),
            Strong("").Aligned(Align.Left).Wide(TaskWidth - 58).Docked(Align.Left, 46).As(out var text));
        // The column decides where the row stands, so only the plate inside it slides; the row
        // holds its place meanwhile.
        var row = Group(plate.Moved(OffScreen, 0)).Sized(TaskWidth, 44);
        container.Add(row);
        return row.AddComponent(new ChallangeItem
        {
            ContainerInitialX = OffScreen,
            ContainerMoveToX = 0,
            ActiveColor = Theme.Well.WithAlpha(0.94f),
            InactiveColor = Theme.Success.Darker(0.25f),
            ContainerRT = plate,
            TickRT = tick,
            DotRT = dot,
            BGImg = plate,
            InstText = text,
        });
    }
}
