/*
 * Gives each menu its container, its components and a pair of methods to open and close it, built
 * on the shared operations of this class. Play, settings and about dim the screen and undo that on
 * closing. Sounds, controls and graphics replace the settings menu and bring it back afterwards,
 * as the developers menu does with about, and the dimming stays on throughout. The purchase menu
 * can also stand in for the profile, which wasProfileActive remembers. A menu without a container
 * still counts as open.
 */
namespace Dodozav.UI;

// The menus by name. A scene fills in those that it holds.
public sealed partial class ContextMenuController
{
    public Node? playMenuContainer { get; init; }
    public MenuAnimations[] playMenuComponents { get; init; } = [];
    public Node? settingsMenuContainer { get; init; }
    public MenuAnimations[] settingsMenuComponents { get; init; } = [];
    public Node? aboutMenuContainer { get; init; }
    public MenuAnimations[] aboutMenuComponents { get; init; } = [];
    public Node? soundsMenuContainer { get; init; }
    public MenuAnimations[] soundsMenuComponents { get; init; } = [];
    public Node? controlMenuContainer { get; init; }
    public MenuAnimations[] controlMenuComponents { get; init; } = [];
    public Node? profileMenuContainer { get; init; }
    public MenuAnimations[] profileMenuComponents { get; init; } = [];
    public Node? purchaseMenuContainer { get; init; }
    public MenuAnimations[] purchaseMenuComponents { get; init; } = [];
    public Node? developersMenuContainer { get; init; }
    public MenuAnimations[] developersMenuComponents { get; init; } = [];
    public Node? graphicsMenuContainer { get; init; }
    public MenuAnimations[] graphicsMenuComponents { get; init; } = [];
    public Node? dailyMenuContainer { get; init; }
    public MenuAnimations[] dailyMenuComponents { get; init; } = [];

    /// <summary>
    /// Stays true while the purchase menu covers the profile, since only closeProfileMenu clears
    /// it. That is how closePurchaseMenu knows to bring the profile back.
    /// </summary>
    public bool wasProfileActive { get; private set; }

    public void openPlayMenu() => OpenDimmed(playMenuContainer, playMenuComponents);

    public void closePlayMenu() => CloseDimmed(playMenuContainer, playMenuComponents);

    public void openSettingsMenu() => OpenDimmed(settingsMenuContainer, settingsMenuComponents);

    public void closeSettingsMenu() => CloseDimmed(settingsMenuContainer, settingsMenuComponents);

    public void openAboutMenu() => OpenDimmed(aboutMenuContainer, aboutMenuComponents);

    public void closeAboutMenu() => CloseDimmed(aboutMenuContainer, aboutMenuComponents);

    /// <summary>
    /// A popup animates just its top bar and panel, while graphics below opens as a full menu with
    /// a row of buttons.
    /// </summary>
    public void openSoundsMenu() => LeaveSettings(() => openPopup(soundsMenuContainer, soundsMenuComponents));

    public void closeSoundsMenu() => ReturnToSettings(() => closePopup(soundsMenuComponents));

    public void openControlMenu() => LeaveSettings(() => openPopup(controlMenuContainer, controlMenuComponents));

    public void closeControlMenu() => ReturnToSettings(() => closePopup(controlMenuComponents));

    public void openGraphicsMenu() => LeaveSettings(() => openMenu(graphicsMenuContainer, graphicsMenuComponents, true));

    public void closeGraphicsMenu() => ReturnToSettings(() => closeMenu(graphicsMenuContainer, graphicsMenuComponents, true));

    public void openDevelopersMenu()
    {
        // Calls closeMenu rather than closeAboutMenu, which would also lift the dimming that the
        // next menu still needs.
        closeMenu(aboutMenuContainer, aboutMenuComponents, true);
        openDeveloperPopup(developersMenuContainer, developersMenuComponents);
    }

    public void closeDevelopersMenu()
    {
        // About is counted in before the developers menu is counted out, so the count goes 1, 2, 1
        // and the model stays hidden.
        openMenu(aboutMenuContainer, aboutMenuComponents, true);
        closeDeveloperPopup(developersMenuComponents);
    }

    public void openProfileMenu()
    {
        // The main buttons and the moving background stay out of the way until closeProfileMenu,
        // even while the purchase menu takes the profile's place.
        hideMainButtons();
        PauseBGAnimation();
        openMenu(profileMenuContainer, profileMenuComponents, false);
        wasProfileActive = true;
    }

    public void closeProfileMenu()
    {
        showMainButtons();
        StartBGAnimation();
        closeMenu(profileMenuContainer, profileMenuComponents, false);
        wasProfileActive = false;
    }

    public void openPurchaseMenu()
    {
        OpenBGAnimation();
        topPanel?.hideTopMenuButton();
        openPopup(purchaseMenuContainer, purchaseMenuComponents);
        // openPopup animates only entries 0 and 1, the top bar and the panel, so the buttons from
        // entry 2 on are opened here.
        Each(purchaseMenuComponents, 2.., button => button.OpenButtonAnimation(true));
        if (wasProfileActive)
        {
            // Closes the menu alone and not through closeProfileMenu, which would clear the flag,
            // show the main buttons and restart the background. The popup is already counted, so
            // the count goes 1, 2, 1.
            closeMenu(profileMenuContainer, profileMenuComponents, false);
        }
    }

    public void closePurchaseMenu()
    {
        CloseBGAnimation();
        topPanel?.showTopMenuButton();
        closePopup(purchaseMenuComponents);
        Each(purchaseMenuComponents, 2.., button => button.CloseButtonAnimation(true));
        if (wasProfileActive)
        {
            openMenu(profileMenuContainer, profileMenuComponents, false);
        }
    }

    public void openDailyLoginMenu()
    {
        topPanel?.hideTopMenuButton();
        // The calendar has a backdrop of its own, so the one shared by the other menus is left
        // alone.
        Dim(dailyBG);
        openMenu(dailyMenuContainer, dailyMenuComponents, false);
    }

    public void closeDailyLoginMenu()
    {
        topPanel?.showTopMenuButton();
        Undim(dailyBG);
        closeMenu(dailyMenuContainer, dailyMenuComponents, false);
    }

    private void OpenDimmed(Node? container, MenuAnimations[] components)
    {
        OpenBGAnimation();
        openMenu(container, components, true);
    }

    private void CloseDimmed(Node? container, MenuAnimations[] components)
    {
        CloseBGAnimation();
        closeMenu(container, components, true);
    }

    private void LeaveSettings(Action openNext)
    {
        // The settings menu is counted out before the next one is counted in: from 1 the count
        // drops to 0 and returns to 1, all within this call.
        closeMenu(settingsMenuContainer, settingsMenuComponents, true);
        openNext();
    }

    private void ReturnToSettings(Action closeLast)
    {
        // If the settings menu was left less than half a second ago, its container is still due to
        // be switched off; opening it again cancels that.
        openMenu(settingsMenuContainer, settingsMenuComponents, true);
        closeLast();
    }
}
