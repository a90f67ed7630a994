/*
 * Opens and closes menus, popups and the credits from arrays whose order gives each component its
 * role. Every opening goes through Push and every closing through Pop, which keep the count, the
 * model and the top bar in step; the caller then animates the remaining components. Each opening
 * therefore needs exactly one closing, or the model's visibility no longer matches the screen.
 * Full menus also switch their container off after a delay, and switchingOff holds those pending
 * calls so that a reopening can cancel them.
 */
namespace Dodozav.UI;

/// <summary>
/// The stack of menus over the main menu. It counts those that are open, and shows the model only while there is none.
/// </summary>
public sealed partial class ContextMenuController : Component
{
    private const float SwitchOffSeconds = 0.5f;
    private const float MainBGFadeSeconds = 0.5f;
    private const float PausedAlpha = 0.4f;

    /// <summary>
    /// Keyed by container, with the latest switch-off for each. Finished ones stay in until the
    /// next closing replaces them.
    /// </summary>
    private readonly Dictionary<Node, RunningRoutine> switchingOff = [];

    /// <summary>Settable, since it arrives with the backdrop.</summary>
    public Node? model { get; set; }

    public float _duration { get; init; } = 1;

    /// <summary>Dims the screen behind the menus.</summary>
    public Element? _canvasGroup { get; init; }

    public Element? dailyBG { get; init; }

    public Node? _mainBG { get; init; }

    public Element[] _mainBGCanvasGroup { get; init; } = [];

    public MainLobby_UI? topPanel { get; init; }

    public MainLobby_UI[] mainButtons { get; init; } = [];

    public int menuStack { get; private set; }

    public void modelStatus(int val)
    {
        // An extra closing cannot take the count below 0. Otherwise it would reach -1, and the
        // next opening would bring it to 0 and show the model behind an open menu.
        menuStack = Math.Max(menuStack + val, 0);
        model?.SetActive(menuStack == 0);
    }

    /// <param name="components">The top bar, then the buttons.</param>
    public void openMenu(Node? container, MenuAnimations[] components, bool controlInteraction)
    {
        Push(container, components);
        Each(components, 1.., button => button.OpenButtonAnimation(controlInteraction));
    }

    public void closeMenu(Node? container, MenuAnimations[] components, bool controlInteraction)
    {
        Pop(components);
        if (container is not null)
        {
            // Closing twice restarts the wait instead of leaving two calls pending, of which Push
            // could stop only the later. The delay keeps the container active while its buttons
            // animate out.
            switchingOff.GetValueOrDefault(container)?.Stop();
            switchingOff[container] = After(SwitchOffSeconds, () => container.SetActive(false));
        }

        Each(components, 1.., button => button.CloseButtonAnimation(controlInteraction));
    }

    /// <param name="components">The top bar, then the panel.</param>
    public void openPopup(Node? container, MenuAnimations[] components)
    {
        Push(container, components);
        Each(components, 1..2, panel => panel.OpenPopupAnimation());
    }

    /// <summary>
    /// Takes no container, since none is switched off here; the panel's own animation does the
    /// closing.
    /// </summary>
    public void closePopup(MenuAnimations[] components)
    {
        Pop(components);
        Each(components, 1..2, panel => panel.ClosePopupAnimation());
    }

    /// <param name="components">The top bar, the thanks, then the icons.</param>
    public void openDeveloperPopup(Node? container, MenuAnimations[] components)
    {
        Push(container, components);
        Each(components, 1..2, thanks => thanks.StartDevTxtAnimation());
        Each(components, 2.., icon => icon.StartDevIconAnimation());
    }

    public void closeDeveloperPopup(MenuAnimations[] components)
    {
        Pop(components);
        Each(components, 1..2, thanks => thanks.CloseDevTxtAnimation());
        Each(components, 2.., icon => icon.CloseDevIconAnimation());
    }

    public void OpenBGAnimation() => Dim(_canvasGroup);

    public void CloseBGAnimation() => Undim(_canvasGroup);

    public void StartBGAnimation()
    {
        Array.ForEach(_mainBGCanvasGroup, group => group.FadeTo(1, MainBGFadeSeconds));
        _mainBG.ResumeTweens();
    }

    public void PauseBGAnimation()
    {
        // Paused first, since the background may be one of the groups that fade.
        _mainBG.PauseTweens();
        Array.ForEach(_mainBGCanvasGroup, group => group.FadeTo(PausedAlpha, MainBGFadeSeconds));
    }

    public void hideMainButtons() => Array.ForEach(mainButtons, button => button.hideButton());

    public void showMainButtons() => Array.ForEach(mainButtons, button => button.showButton());

    /// <summary>
    /// Take accepts a range beyond the end, so an empty array or one without buttons does nothing,
    /// where slicing the array would throw. Of four components, 1.. acts on the last three and 1..2
    /// on the second alone.
    /// </summary>
    private static void Each(MenuAnimations[] components, Range range, Action<MenuAnimations> act) =>
        Array.ForEach([.. components.Take(range)], act);

    private void Push(Node? container, MenuAnimations[] components)
    {
        modelStatus(1);
        if (container is not null)
        {
            // Without this, a menu reopened within half a second of closing would be switched off
            // while in use.
            switchingOff.GetValueOrDefault(container)?.Stop();
            container.SetActive(true);
        }

        Each(components, ..1, bar => bar.OpenTopMenuAnimation());
    }

    private void Pop(MenuAnimations[] components)
    {
        modelStatus(-1);
        Each(components, ..1, bar => bar.CloseTopMenuAnimation());
    }

    private void Dim(Element? background)
    {
        // A fade-out from a recent closing may still be running; it would pull the backdrop back
        // to 0 and then turn its input off under the open menu.
        background.KillTweens();
        background.FadeIn(_duration);
    }

    /// <summary>
    /// Takes half as long as the fade-in, 0.5 s by default, and input goes off only when it ends.
    /// </summary>
    private void Undim(Element? background) => background.FadeTo(0, _duration / 2).Then(() => background?.TakesInput = false);
}
