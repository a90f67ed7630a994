/*
 * Moves the box from one step to the next. Show stops the old step, fades the box and wipes the
 * arrow, then starts Present, which fills and moves them unseen, brings them back and lights the
 * step up. Hide closes the box through the same Leave, which finds the step to stop in Selected.
 */
namespace Dodozav.Tutorial;

/// <summary>The box and arrow that go from step to step of a walkthrough.</summary>
public sealed class SpotlightInfoBox : Component
{
    public required Element Parent { get; init; }

    public required Label InfoText { get; init; }

    public required Label NumText { get; init; }

    public required Label InfoHeader { get; init; }

    public required Image ArrowImg { get; init; }

    public required Element BoxCV { get; init; }

    public required Node Next { get; init; }

    public required Node Prev { get; init; }

    public required Node Skip { get; init; }

    public SpotlightCompoentData? Selected { get; private set; }

    public void Show(string num, SpotlightCompoentData component)
    {
        // Must run before Selected changes. Steps that share a twin keep it lit between them; with
        // no step selected yet, the test is false.
        Leave(keepHighlight: Selected?.HighlightComponent == component.HighlightComponent);
        Selected = component;
        BoxCV.FadeTo(0, 0.15f);
        ArrowImg.FillTo(0, 0.15f).Then(() => StartRoutine(Present(num, component)));
    }

    public void Hide()
    {
        Parent.FadeTo(0, 0.2f);
        Leave(keepHighlight: false);
        Array.ForEach([Next, Prev, Skip], button => button.SetActive(false));
    }

    // A step that is still on its way in would light up after the player has left it, and stay lit.
    private void Leave(bool keepHighlight)
    {
        // Stops a Present that is under way; killing the arrow's tween drops one that has yet to
        // start.
        StopAllRoutines();
        ArrowImg.KillTweens();
        Selected?.Stop(keepHighlight);
    }

    private Routine Present(string counter, SpotlightCompoentData step)
    {
        (InfoHeader.Text, InfoText.Text, NumText.Text) = (step.InfoName, step.InfoString, counter);
        BoxCV.AnchoredPosition = step.BoxPosition;
        ArrowImg.AnchoredPosition = step.ArrowPosition;
        (ArrowImg.LocalEuler, ArrowImg.LocalScale) = (step.ArrowRotation, step.ArrowScale);
        Next.SetActive(step.HasNext);
        Prev.SetActive(step.HasPrevious);
        Skip.SetActive(true);
        yield return Wait.Seconds(0.25f);
        BoxCV.FadeTo(1, 0.25f);
        yield return Wait.Seconds(0.15f);
        ArrowImg.FillTo(1, 0.25f);
        yield return Wait.Seconds(0.15f);
        // Comes about 0.7 seconds after Show: 0.15 for the wipe and 0.55 of waits.
        step.Highlight();
    }
}
