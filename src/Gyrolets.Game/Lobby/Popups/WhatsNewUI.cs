/*
 * Opens and closes the release notes and reveals their text gradually. Start takes the full text
 * from the label and empties it, so the text must be there by then. StartAnimation and
 * StopAnimation are guarded by the open flag, which pairs each addition to the controller's count
 * with one removal. The removal waits until the background has faded out.
 */
using Dodozav.UI;

namespace Dodozav.Lobby;

/// <summary>The release notes, which open over the other menus and appear line by line.</summary>
public sealed class WhatsNewUI : Component
{
    private const float CloseSeconds = 0.3f;

    private string[] lines = [];
    private bool open;

    public required ContextMenuController controller { get; init; }

    public required Element BG { get; init; }

    public required Element topBar { get; init; }

    public required Element popupPanel { get; init; }

    public required Label content { get; init; }

    /// <summary>The top bar's place while it is shown.</summary>
    public required Vector2 _position { get; init; }

    public required Vector2 _originalPosition { get; init; }

    public float timeBetweenLines { get; init; } = 0.05f;

    public void StartAnimation()
    {
        if (open)
        {
            return;
        }

        open = BG.OverrideSorting = true;
        controller.modelStatus(1);
        BG.FadeIn(0.5f);
        popupPanel.ScaleTo(1, 0.7f);
        topBar.SlideTo(_position, 0.5f).Delayed(0.7f);
        StartRoutine(displayContent());
    }

    public void StopAnimation()
    {
        // A second click while it fades must not take another menu off the count.
        if (!open)
        {
            return;
        }

        open = BG.OverrideSorting = false;
        // Stops the line routine, which would otherwise go on filling the label while the panel
        // shrinks.
        StopAllRoutines();
        BG.FadeTo(0, CloseSeconds).Then(() =>
        {
            controller.modelStatus(-1);
            // Reads the flag when the fade ends, not when it began, so notes reopened by then keep
            // their input.
            BG.TakesInput = open;
        });
        popupPanel.ScaleTo(0, CloseSeconds).Then(() => ShowLines(0));
        topBar.KillTweens();
        topBar.AnchoredPosition = _originalPosition;
    }

    protected override void Start()
    {
        lines = content.Text.Split('\n');
        ShowLines(0);
    }

    private Routine displayContent()
    {
        // Outlasts the panel's growth of 0.7 seconds, so the first line appears in a panel of full
        // size.
        yield return Wait.Seconds(0.8f);
        // The count is the number of lines shown, hence the inclusive bound: three lines are drawn
        // as 0, 1, 2 and then 3.
        for (int count = 0; count <= lines.Length; count++)
        {
            ShowLines(count);
            yield return Wait.Seconds(timeBetweenLines);
        }
    }

    private void ShowLines(int count) => content.Text = string.Join('\n', lines[..count]);
}
