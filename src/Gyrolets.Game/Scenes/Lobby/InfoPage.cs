/*
 * Builds the info page, its two cards of entries and the dialogs they open, and binds them all
 * together. The dialogs come first because the entries take their handlers from the dialogs'
 * components. The cards and buttons are then handed, already collapsed, to the menu component that
 * opens and closes the page. The credits page comes last since it needs that menu, and its entry
 * is bound only then.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The info menu, with the pages and popups that its entries open.</summary>
internal static class InfoPage
{
    private const float CardWidth = 596;
    /// <summary>
    /// Entries start 82 down and are 88 high each, so four reach 82 + 4 × 88 = 434 and leave 54 for
    /// the gaps and the bottom margin.
    /// </summary>
    private const float CardHeight = 488;

    public static Element Create(LobbyScene lobby)
    {
        // The Stay button comes out separately because the component that closes the dialog can
        // only be made once the dialog exists.
        var logoutDialog = LobbyPopups.Logout(lobby.Manager, out var stay);
        var logout = new GameMenuPopup
        {
            _cvContainer = logoutDialog,
            _cv = logoutDialog.Window,
            _rectTransform = logoutDialog.Window,
            _duration = 0.3f,
        };
        stay.OnClick(logout.ClosePopupAnimation);
        // A canvas of its own at sort order 40 puts the dialogs in front of the page, which sits
        // at 10, although both are returned in one group.
        var dialogs = new Canvas(sortOrder: LobbyLayer.Dialogs).Add(
            LobbyPopups.Notes(lobby.Menus, out var notes),
            LobbyPopups.BugReport(lobby.Manager, out var bugReport),
            logoutDialog.With(logout));

        var left = Card("Discover", Icon.Bullhorn, Theme.Player, out var leftContent,
            Entry("Notices", "What every player should know", Icon.Bell, Theme.Player, lobby.Menus.openAboutMenu),
            Entry("Release notes", "What this version brings", Icon.WandMagicSparkles, Theme.Vori.Color, notes.StartAnimation),
            Entry("Lobby tour", "Where everything is", Icon.House, Theme.Success, Opening(LobbyWalkthrough.Name)),
            Entry("Selection tour", "Picking your Gyrolet", Icon.HandPointer, Theme.Duv.Color,
                Opening(SelectionWalkthrough.Name)));
        // Credits gets a null handler for now, because its page needs the menu, which in turn
        // needs this card.
        var right = Card("About the game", Icon.CircleInfo, Theme.Zizar.Color, out var rightContent,
            Entry("Rate the game", "Tell others what you think", Icon.Star, Theme.Duv.Color, AskForRating),
            Entry("Report a bug", "Help us mend what is broken", Icon.Bug, Theme.Opponent, bugReport.Show),
            Entry("Privacy policy", "Opens in your browser", Icon.Lock, Theme.Success,
                lobby.Manager.OnPrivacyPolicyButtonClicked),
            Entry("Credits", "What the game is built with", Icon.Heart, Theme.Zizar.Color, null).As(out var creditsEntry));
        // Opens only the confirmation. The logging out itself is bound to the button inside that
        // dialog.
        var logOut = Button("Log out", Tone.Normal, logout.OpenPopupAnimation, Icon.RightFromBracket);
        var quit = Button("Quit game", Tone.Normal, lobby.Manager.OnExitButtonYESClicked, Icon.PowerOff);
        var page = Page("Info", "News, help and credits", null,
            left.Docked(Align.TopLeft),
            right.Docked(Align.TopRight),
            Row(logOut.Wide(232), quit.Wide(232)).Spaced(Theme.WideGap).Docked(Align.Bottom));

        var root = Group(page).Closed();
        // Each card is pivoted on the edge that faces the middle of the page and scaled to zero
        // width at full height, so widening it unfolds it outward.
        var menu = new SlideMenuControl
        {
            ExitGameControl = lobby.Exit,
            CoinControl = lobby.Coins,
            Parent = root,
            BGCV = page.Faded(),
            BackBtn = page.Back.Scaled(0),
            Line = page.Line.Filled(0),
            LeftRT = left.Pivoted(Align.Right).Scaled(0, 1),
            RightRT = right.Pivoted(Align.Left).Scaled(0, 1),
            ContentLeftCV = leftContent.Closed(),
            ContentRightCV = rightContent.Closed(),
            PlayBtn1 = logOut.Scaled(0),
            PlayBtn2 = quit.Scaled(0),
        };
        lobby.Menu.Info.OnClick(menu.Open);
        page.Back.OnClick(menu.Close);

        var creditsPage = CreditsPage.Create(menu, out var credits);
        // One click both closes this menu for a following one and opens the credits.
        creditsEntry.OnClick(menu.NextMenuClose, credits.Open);
        return Group(root.With(menu), creditsPage, dialogs);
    }

    /// <summary>
    /// Returns a delegate so that the scene loads on the click and not while the page is being
    /// built.
    /// </summary>
    private static Action Opening(string scene) => () => Services.World.Scenes.Load(scene);

    /// <summary>
    /// Spawns a new popup on each click, and the store link is read only when the player chooses to
    /// rate.
    /// </summary>
    private static void AskForRating() =>
        Services.World.Spawn(LobbyPopups.Rating(() => Services.Device.OpenLink(Services.Settings.Links.StorePage)));

    /// <summary>It has room for four entries.</summary>
    private static Image Card(string title, Icon icon, Color color, out Element content, params Button[] entries) =>
        Picture(Skins.HeadedPanel(color), content = Group(
            PanelHeading(title, icon, color),
            Column(entries).FullWidth(20).Docked(Align.Top, 0, 82))).Sized(CardWidth, CardHeight);

    public static Button Entry(string title, string detail, Icon icon, Color color, Action? onClick) =>
        Clickable(Skins.Inset, onClick,
            IconTile(icon, color, 52).Docked(Align.Left),
            Column(Heading(title), Body(detail)).Spaced(2).Aligned(Align.Left).Docked(Align.Left, 70),
            Glyph(Icon.ChevronRight, 18, Theme.Muted).Docked(Align.Right)).Named(title).High(88).Padded(18, 0);
}
