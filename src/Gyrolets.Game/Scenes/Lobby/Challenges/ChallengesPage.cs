/*
 * Puts the challenges screen together and connects it to the lobby. Create builds three sheets
 * from ChallengeCards, then the controls that open the page, switch tabs and load the data, and
 * last the login calendar. The content, the loading ring and the sign-in lock share one page and
 * all begin hidden. The status and failure lines are shared too: the rule objects or the manager
 * hold them, and the note on each sheet watches them. The menu button opens the page and tells the
 * manager, in that order of registration.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The challenges screen with its three tabs, and the login calendar that opens from it.</summary>
internal static class ChallengesPage
{
    /// <summary>
    /// Has to follow the order of ChallengeType, since the tab index picks the caption, the note,
    /// the cards and the badge alike.
    /// </summary>
    private static readonly (string Caption, string Note)[] TabTexts =
    [
        ("Daily", "Collect them today: they start again tomorrow"),
        ("Weekly", "Matches and wins start again every Monday"),
        ("One-time", "Each of these pays once"),
    ];

    public static Element Create(LobbyScene lobby)
    {
        var status = Subheading("Seven days in a row! Your bonus is on the Weekly tab.").Tinted(Theme.Gold);
        var failure = NoteLine(Icon.TriangleExclamation, "Your challenges could not be loaded. Check your connection.",
            Theme.OpponentText).Inactive();
        var cards = new ChallengeCards(lobby.Coins, status);
        var tabs = Tabs(TabTexts.Select(tab => (tab.Caption, (Action?)null))).Docked(Align.TopLeft, 5);
        var badges = tabs.Buttons.Select(BadgeOn).ToArray();
        var sheets = cards.Tabs.Select((row, tab) => Sheet(row, TabTexts[tab].Note, status, failure)).ToArray();
        var content = Group(Group(sheets), tabs.Spaced(16), status.Docked(Align.TopRight, -4, 10).Inactive(), failure)
            .Closed();
        var loading = Group(LoadingRing(out var ring), Caption("Fetching your challenges").Moved(0, 68)).Closed();
        var signInLock = SignInLock(out var signIn);
        var page = Page("Challenges", "Play, win and earn coins", null, content, loading, signInLock).Closed();

        // ButtonImages and CG are both ordered by tab, so one index selects a button and its
        // sheet. The sheets begin closed, which leaves it to this control to bring one into view.
        var tabControl = new ChallangeTabControl
        {
            SelectedSprite = Skins.Button(Tone.Accent),
            DeselectedSprite = Skins.Pill,
            ButtonImages = tabs.Buttons,
            CG = sheets,
            LoadingCG = loading,
            ContentCG = content,
            DailyChallenges = cards.RowsOf(ChallengeType.DAILY),
            WeeklyChallenges = cards.RowsOf(ChallengeType.WEEKLY),
            OneTimeChallenges = cards.RowsOf(ChallengeType.ONE_TIME),
            Loading = ring,
        };
        // Sits on the lobby's menu button, not on the page, so it can be seen while the challenges
        // are closed.
        var count = MainMenu.BadgeOn(lobby.Menu.Challenges).Named("Rewards waiting").Inactive();
        // Initialisers run in the order they are written, so ContentInit reads the position after
        // Moved has been applied. Swapping the two would record the earlier position.
        var control = new ChallengeControl
        {
            ParentCG = page,
            BlurCG = page.Background.Faded(),
            ContentRT = page.Content.Moved(0, 60),
            ContentInit = page.Content.AnchoredPosition,
            AnonymousLockGO = signInLock,
            CoinControl = lobby.Coins,
            TabControl = tabControl,
            ChallengeCollectNotify = count,
            ActiveChallengeCountTxt = count.Label,
            DailyNotify = badges[0],
            WeeklyNotify = badges[1],
            OneTimeNotify = badges[2],
        };
        var manager = new ChallengesManager
        {
            eventsDailyChallenges = cards.Daily,
            dailyCoinsManager = cards.Streak,
            challengeControl = control,
            loadFailure = failure,
        };

        lobby.Menu.Challenges.OnClick(control.OpenChallenge, manager.OnChallengesTabOPEN);
        page.Back.OnClick(control.CloseChallenge);
        signIn.OnClick(control.OpenSignIn);
        // The index is new in each pass, so a button keeps selecting its own tab after the loop
        // has ended.
        foreach (var (index, button) in tabs.Buttons.Index())
        {
            button.Wide(180).OnClick(() => tabControl.Select(index));
        }

        // The last argument runs when the calendar sends the player to the reward. From the lobby
        // it first opens the page and tells the manager, as the menu button does; with the page
        // already open it goes straight to the daily tab. The tab is selected before Beckon, so
        // the pulsing button is on the sheet in view.
        var calendar = new LoginCalendar(lobby.Exit, cards.Streak, manager.LoadStreak, toReward: () =>
        {
            // Opened by itself, it lies over the lobby rather than over the screen.
            if (!control.isOpenedOnce)
            {
                control.OpenChallenge();
                manager.OnChallengesTabOPEN();
            }

            tabControl.Select(ChallengeType.DAILY);
            cards.Login.Beckon();
        });
        // The login and its bonus lie on different tabs but count the same streak, so both open
        // the one calendar.
        foreach (var card in new[] { cards.Login, cards.Bonus })
        {
            card.Add(IconButton("Login calendar", Icon.CalendarDays, calendar.Open).Docked(Align.TopRight, -20, 16));
        }

        page.With(control, tabControl, manager, cards.Daily, cards.Weekly, cards.Streak);
        // The calendar gets a canvas beside the page rather than inside it, because it can also
        // open while the page is closed.
        return Group(page, new Canvas(sortOrder: LobbyLayer.DailyLogin).Add(calendar.Frame));
    }

    private static Chip BadgeOn(TextButton tab)
    {
        // The badge takes its name from the tab and begins inactive; ChallengeControl receives it
        // as that tab's notification.
        tab.Add(Badge("!").Named($"{tab.Name} badge").Docked(Align.TopRight, 26, -11).Inactive().As(out var badge));
        return badge;
    }

    // The streak's message, or word that the challenges could not be loaded, takes the note's place while it shows.
    private static Element Sheet(ChallengeCard[] cards, string note, Label status, Element failure) => Group(
        NoteLine(Icon.Clock, note, Theme.Muted).EveryFrame(line => line.Alpha = status.ActiveSelf || failure.ActiveSelf ? 0 : 1),
        Row(cards).Spaced(Theme.WideGap).Docked(Align.Bottom)).Closed();

    private static Element NoteLine(Icon icon, string text, Color tint) =>
        Row(Glyph(icon, 15, tint), Detail(text).Tinted(tint)).Spaced(8).High(44).Docked(Align.TopRight, -4);

    /// <summary>
    /// Blocking and inactive from the start: once activated, it stands in front of the challenges.
    /// The button is assigned inside the expression and handed out, so that Create can connect it
    /// to the control, which is made later.
    /// </summary>
    private static Image SignInLock(out TextButton signIn) =>
        Picture(Skins.Panel with { Top = Theme.PanelTop, Bottom = Theme.PanelBottom }, Column(
            Medallion(Icon.Lock, Theme.Player, 232),
            Title("Challenges need an account"),
            Message("Sign in to keep your progress and collect your coins."),
            Space(4),
            signIn = Button("Sign in", Tone.Primary, null, Icon.RightToBracket).Wide(260))).Blocking().Inactive();
}
