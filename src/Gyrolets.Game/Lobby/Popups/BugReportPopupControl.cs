/*
 * Animates a yes-or-no question. Show makes the content visible at once and grows the container,
 * then the buttons; Hide closes the content and resets the buttons only after the container has
 * shrunk.
 */
namespace Dodozav.Lobby;

/// <summary>Asks before the bug report form is opened in the browser.</summary>
public sealed class BugReportPopupControl : Component
{
    private const float Seconds = 0.2f;

    public required Element MainContentCG { get; init; }

    public required Element BlurCG { get; init; }

    public required Element MainContainerRT { get; init; }

    public required Element YesBtnRT { get; init; }

    public required Element NoBtnRT { get; init; }

    public void Show()
    {
        (MainContentCG.Alpha, MainContentCG.TakesInput) = (1, true);
        BlurCG.FadeTo(1, Seconds);
        // A Hide still shrinking would otherwise close the content just shown.
        MainContainerRT.KillTweens();
        MainContainerRT.ScaleTo(1, 0.25f);
        // The buttons start at 0.15 seconds and finish at 0.35, after the container's 0.25.
        YesBtnRT.ScaleTo(1, Seconds).Delayed(0.15f);
        NoBtnRT.ScaleTo(1, Seconds).Delayed(0.15f);
    }

    public void Hide()
    {
        BlurCG.FadeTo(0, Seconds);
        MainContainerRT.ScaleTo(0, Seconds).Then(() =>
        {
            MainContentCG.Closed();
            YesBtnRT.Scaled(0);
            NoBtnRT.Scaled(0);
        });
    }
}
