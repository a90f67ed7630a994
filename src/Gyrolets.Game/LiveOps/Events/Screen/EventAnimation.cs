/*
 * Runs the opening and closing of the events screen as timed steps. Opening shows either the empty
 * view or the event view, fades the screen in, slides in the header and, with an event, the
 * content and the tabs, then pops up the back button. Closing fades the screen out first and only
 * then moves the parts back, so that the next opening starts from the hidden positions.
 */
using Dodozav.Events.Control;

namespace Dodozav.Events.Animation;

/// <summary>Opens and closes the events screen.</summary>
public sealed class EventAnimation : Component
{
    public required Element MainCG { get; init; }

    /// <summary>The view without an event.</summary>
    public required Element EmptyCG { get; init; }

    public required Element EventActiveCG { get; init; }

    public required Element HeaderRT { get; init; }

    public required Element BackBtnRT { get; init; }

    public required Element ContentRT { get; init; }

    /// <summary>The play button's caption.</summary>
    public required Label MainBtnText { get; init; }

    public required Vector2 HeaderInitPos { get; init; }

    public required Vector2 HeaderMovePos { get; init; }

    public required Vector2 ContentInitPos { get; init; }

    public required Vector2 ContentMovePos { get; init; }

    public required CoinControl CoinControl { get; init; }

    public required EventSideTabAnimation SideTabControl { get; init; }

    public void OpenEvents() => StartRoutine(OpenEventsCoroutine(OpenForEmpty: false));

    public void OpenEmpty() => StartRoutine(OpenEventsCoroutine(OpenForEmpty: true));

    public void CloseEvents()
    {
        CoinControl.Show();
        // Stops a fade-in that may still be running, so that it can't work against the fade-out.
        MainCG.KillTweens();
        MainCG.FadeTo(0, 0.25f).Then(() =>
        {
            MainCG.TakesInput = false;
            HeaderRT.AnchoredPosition = HeaderInitPos;
            ContentRT.AnchoredPosition = ContentInitPos;
            BackBtnRT.Scaled(0);
            SideTabControl.HideTabs();
        });
    }

    protected override void Start() => MainBtnText.Text = SignInScript.IS_GUEST_USER ? "Sign In To Play" : "Play Event";

    /// <summary>
    /// Alpha alone would leave a hidden view catching clicks, so input is switched together with
    /// it.
    /// </summary>
    private static void Show(Element view, bool shown) => (view.Alpha, view.TakesInput) = (shown ? 1 : 0, shown);

    private Routine OpenEventsCoroutine(bool OpenForEmpty)
    {
        Show(EmptyCG, OpenForEmpty);
        Show(EventActiveCG, !OpenForEmpty);
        CoinControl.Hide();
        MainCG.FadeIn(0.35f);
        yield return Wait.Seconds(0.2f);
        HeaderRT.SlideTo(HeaderMovePos, 0.25f);
        if (!OpenForEmpty)
        {
            ContentRT.SlideTo(ContentMovePos, 0.3f);
            // Needs the manager to exist. The number of tabs is read here, 0.2 seconds after the
            // opening began.
            SideTabControl.ShowTabs(AllEventsManager.instance!.NumEventsToLoad);
        }

        yield return Wait.Seconds(0.2f);
        BackBtnRT.ScaleTo(1, 0.25f);
    }
}
