/*
 * Plays the credits screen that stands in for the info menu. Open starts a staged routine: the
 * group fades in with its icons and back button, the side panel widens, then the divider fills and
 * the thanks appear. Close reopens the info menu at once and, when the group has faded out, puts
 * the parts back to the hidden state from which the next reveal animates. Flip swaps the thanks
 * and the contributors.
 */
using Dodozav.UI;

namespace Dodozav.Lobby;

/// <summary>
/// The credits, which take the info menu's place: icons, and a side panel that shows the thanks or the contributors.
/// </summary>
public sealed class DeveloperAnimation : Component
{
    private const float Seconds = 0.25f;
    private const float StepSeconds = 0.2f;

    public required SlideMenuControl AboutMenu { get; init; }

    public required Element ParentCV { get; init; }

    public required Element BackBtn { get; init; }

    public required Element SidePanel { get; init; }

    public required Image Divider { get; init; }

    public required Node ShowContriBtn { get; init; }

    public required Node HideContriBtn { get; init; }

    public required DevIcon[] DevIcons { get; init; }

    public required Element ThanksCG { get; init; }

    public required Element ContributorsCG { get; init; }

    public void Open()
    {
        StartRoutine(Reveal());
        AnalyticsUtils.Send(AnalyticsID.menu_dev_info_button_clicked);
    }

    public void Close()
    {
        // A reveal that is still waiting would otherwise fade the credits back in over the info
        // menu.
        StopAllRoutines();
        AboutMenu.Open();
        ParentCV.FadeTo(0, Seconds).Then(() =>
        {
            ParentCV.KillTweensInTree();
            ParentCV.TakesInput = false;
            Array.ForEach(DevIcons, icon => icon.Reset());
            BackBtn.Scaled(0);
            ContributorsCG.Closed();
            ThanksCG.Closed();
            // Only the width goes to zero, because Reveal grows the panel with ScaleXTo alone.
            SidePanel.Scaled(0, 1);
            Divider.Fill = 0;
        });
    }

    public void ShowContributors() => Flip(ThanksCG, ContributorsCG);

    public void HideContributors() => Flip(ContributorsCG, ThanksCG);

    private void Flip(Element from, Element to)
    {
        from.FadeOut(Seconds);
        to.FadeIn(Seconds);
        // The button that leads to the other text is the one left active.
        ShowContriBtn.SetActive(to == ThanksCG);
        HideContriBtn.SetActive(to == ContributorsCG);
    }

    private Routine Reveal()
    {
        // The waits add up: the group appears 0.2 seconds after Open, the panel at 0.4, the
        // divider and the thanks at 0.6.
        yield return Wait.Seconds(StepSeconds);
        ParentCV.FadeIn(Seconds);
        Array.ForEach(DevIcons, icon => icon.Open());
        BackBtn.ScaleTo(1, Seconds);
        yield return Wait.Seconds(StepSeconds);
        SidePanel.ScaleXTo(1, Seconds);
        yield return Wait.Seconds(StepSeconds);
        Divider.FillTo(1, StepSeconds);
        HideContributors();
    }
}
