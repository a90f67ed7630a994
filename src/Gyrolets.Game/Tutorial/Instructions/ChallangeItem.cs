/*
 * Draws one row of the task list and animates it between its resting and shown positions.
 * ShowChallenge fills the row and slides it in; CompleteChallenge ticks it off, slides it out and
 * calls back once it is gone. Rows are reused, so a row must not be shown again before that
 * callback.
 */
namespace Dodozav.Tutorial;

/// <summary>A row of the task list: it slides in open, and is ticked off before it slides away.</summary>
public sealed class ChallangeItem : Component
{
    public required float ContainerInitialX { get; init; }

    public required float ContainerMoveToX { get; init; }

    public required Color ActiveColor { get; init; }

    public required Color InactiveColor { get; init; }

    public required Element ContainerRT { get; init; }

    public required Element TickRT { get; init; }

    public required Element DotRT { get; init; }

    public required Image BGImg { get; init; }

    public required Label InstText { get; init; }

    /// <summary>It shows a task that is not done yet.</summary>
    public bool isActive { get; private set; }

    public InstructionIdentifier ActiveIndexIdentifier { get; private set; }

    public void ShowChallenge(TutorialInstruction task)
    {
        isActive = true;
        ActiveIndexIdentifier = task.Identifier;
        InstText.Text = task.ShortDescription;
        BGImg.Color = ActiveColor;
        // Resets the tick and dot at once, since a reused row still carries its completed look.
        TickRT.LocalScale = Vector3.Zero;
        DotRT.LocalScale = Vector3.One;
        ContainerRT.SlideXTo(ContainerMoveToX, 0.25f);
    }

    public void CompleteChallenge(Action<ChallangeItem> gone)
    {
        // Cleared before the animation, so that a search for active rows passes over one that is
        // leaving.
        isActive = false;
        BGImg.ColorTo(InactiveColor, 0.2f);
        TickRT.ScaleTo(1, 0.2f);
        DotRT.ScaleTo(0, 0.2f);
        // The ticked row stays for 0.75 seconds and then slides for 0.2, so the callback comes
        // about 0.95 seconds after completion.
        ContainerRT.SlideXTo(ContainerInitialX, 0.2f).Delayed(0.75f).Then(() => gone(this));
    }
}
