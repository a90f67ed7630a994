/*
 * Builds the lobby's small popups and the store line of the update notice. A builder usually makes
 * the buttons and frame, passes them in their hidden starting state to a component that animates
 * them, and then binds the buttons to that component. Where a caller must open or close the popup
 * itself, the component or button comes back through an out parameter. Nothing is spawned here;
 * the caller places the result in a scene.
 */
using Dodozav.UI;
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The lobby's small popups.</summary>
internal static class LobbyPopups
{
    private const float FeatureWidth = 388;

    /// <summary>
    /// Each string becomes one bulleted line of a single label in Notes, whose inset has a fixed
    /// height of 228, so a longer list has to be checked against that room.
    /// </summary>
    private static readonly string[] ReleaseNotes =
    [
        "Five Gyrolets, each with a power and an ultimate",
        "Three-round matches against random players",
        "Private rooms for you and a friend",
        "Upgrades for damage, health and powers",
        "Daily, weekly and one-time challenges",
        "A seven-day login streak with a bonus at its end",
        "Live events with a Gyrolet that is free to play",
    ];

    /// <summary>Popups that open by themselves are all of one size, so that none peeps out from under another.</summary>
    public static PopupFrame Stackable(PopupFrame popup) => popup.WindowSized(880, 384).With(new SharedVeil(popup));

    public static PopupFrame WhatsNew()
    {
        var events =
            Feature("Events", Icon.CalendarDays, Theme.Vori.Color, "Play a featured Gyrolet for free while its event is live.");
        var challenges =
            Feature("Challenges", Icon.ListCheck, Theme.Player, "Daily, weekly and one-time goals, all paid in coins.");
        var info = Row(Glyph(Icon.CircleInfo, 16), Detail("Both are waiting for you in the main menu.").Tinted(Theme.BodyColor));
        var play = Button("Let's go", Tone.Primary).Wide(260).OnKey(Key.Escape);
        // The mask hides whatever lies outside this group, which lets the cards wait beyond its
        // edges before they slide in.
        var cards = Group(events.Docked(Align.Left), challenges.Docked(Align.Right)).High(124).Masked();
        var popup = new PopupFrame("What's new", null, [cards, info], [play]).Branded().Unfilled();
        popup.Logo.Animated(out var logo);
        // Each card's starting offset is its own width plus a gap, towards the side it is docked
        // on. That puts it wholly past the edge and behind the mask.
        var features = new NewFeatures
        {
            ContainerCG = popup,
            BlackBG = popup.BlackBG,
            GoldenBG = popup.Golden,
            BlueBG = popup.Blue,
            VortanLogoAnimation = logo,
            HeaderRT = popup.Title,
            EventsRT = events,
            EventsRTInitPos = new(-FeatureWidth - Theme.Gap, 0),
            ChallengesRT = challenges,
            ChallengesRTInitPos = new(FeatureWidth + Theme.Gap, 0),
            PlayBtnRT = play,
            InfoBoxRT = info,
        };
        // Bound after the component is made, because the component itself takes this button as
        // PlayBtnRT.
        play.OnClick(features.Hide);
        return Stackable(popup).With(features);
    }

    public static PopupFrame Notes(ContextMenuController menus, out WhatsNewUI notes)
    {
        var lines = Message(string.Join('\n', ReleaseNotes.Select(note => $"•  {note}"))).Aligned(Align.TopLeft);
        var close = Button("Got it", Tone.Primary).OnKey(Key.Escape);
        var version = Tag($"Version {Services.Device.ApplicationVersion}", Theme.Player);
        var popup = Popup("Release notes", Inset(lines.Stretched()).Padded(24, 18).High(228), close).Closed();
        // Gives 41, in front of the other dialogs at 40 but still behind the popups that open by
        // themselves, which start at 50.
        popup.SortOrder = LobbyLayer.Dialogs + 1;
        // The order of these assignments matters. BG docks the version tag at -400 first, and only
        // then does _originalPosition read where the tag ended up; swapped, it would record the
        // position from before the docking.
        notes = new WhatsNewUI
        {
            controller = menus,
            BG = popup.Add(version.Docked(Align.Top, 0, -400).Pinned(Align.Centre)),
            topBar = version,
            _originalPosition = version.AnchoredPosition,
            _position = new(0, 64),
            popupPanel = popup.Window.Scaled(0),
            content = lines,
        };
        close.OnClick(notes.StopAnimation);
        return popup.With(notes);
    }

    public static PopupFrame BugReport(UI_ManagerScript manager, out BugReportPopupControl question)
    {
        var no = Button("Not now").OnKey(Key.Escape);
        // This button has two jobs: the manager's handler given here opens the report, and Hide,
        // bound below, puts the popup away.
        var yes = Button("Report it", Tone.Primary, manager.OnReportBugButtonClicked, Icon.Bug);
        var popup = Popup("Found a bug?",
            Body("Tell us what went wrong. The form opens in your browser, and a good find can earn a bounty in coins."),
            Row(no, yes).Spaced(16));
        // The frame, the dark background, the window and both buttons all start hidden, so showing
        // the question means restoring every one of them. The caller gets the component to do so
        // with Show.
        question = new BugReportPopupControl
        {
            MainContentCG = popup.Closed(),
            BlurCG = popup.BlackBG.Faded(),
            MainContainerRT = popup.Window.Scaled(0),
            YesBtnRT = yes.Scaled(0),
            NoBtnRT = no.Scaled(0),
        };
        yes.OnClick(question.Hide);
        no.OnClick(question.Hide);
        return popup.With(question);
    }

    /// <summary>Closed, with its window at scale 0: whoever shows it fades the one in and scales the other up.</summary>
    public static PopupFrame Logout(UI_ManagerScript manager, out TextButton stay)
    {
        // Chosen once, when the popup is built, from the sign-in method at that moment. A later
        // change of method does not alter the text of an existing popup.
        string warning = SignInScript.signSuccess == (int)SignInMethod.Guest
            ? "You are playing as a guest. If you then sign in another way, this guest's coins and Gyrolets are gone for good."
            : "Your coins and Gyrolets stay with your account. The name and settings on this device are cleared.";
        // Stay is assigned inside the row so that the caller can bind it to whatever closes the
        // dialog. Log out goes straight to the manager.
        var popup = Popup("Log out?",
            Body(warning),
            Row(
                stay = Button("Stay", Tone.Primary).OnKey(Key.Escape),
                Button("Log out", Tone.Danger, manager.OnLogOutButtonClicked)).Spaced(16));
        popup.Window.Scaled(0);
        return popup.Closed();
    }

    /// <summary>Opens as soon as it is spawned.</summary>
    public static Canvas Rating(Action onRate)
    {
        var later = Button("Later").OnKey(Key.Escape);
        var rate = Button("Rate now", Tone.Primary, onRate);
        // The five stars are only a picture; the choice is made with the two buttons.
        Element[] content =
        [
            Row(Enumerable.Range(0, 5).Select(_ => Star(40))),
            Message($"A rating on {Services.Settings.StoreName} helps new rivals find the arena."),
        ];
        var popup = new PopupFrame("Enjoying the game?", Medallion(Icon.ThumbsUp, Theme.Gold), content, [later, rate])
            .Branded().Unfilled();
        popup.Logo.Animated(out var logo);
        // The character starts at the hidden x with its colour faded and the words start closed,
        // while Character_MoveTo names the place it is to end up.
        var background = new RateBG
        {
            Parent = popup,
            Title = popup.Words.Closed(),
            BlackBG = popup.BlackBG,
            Golden = popup.Golden,
            Blue = popup.Blue,
            CharacterImage = popup.CharacterImage.ColorFaded(),
            Character = popup.Character.Moved(PopupFrame.CharacterHidden.X, 0),
            Character_MoveTo = PopupFrame.CharacterShown,
            VortanLogoAnimation = logo,
        };
        later.OnClick(background.Close);
        rate.OnClick(background.Close);
        // The component is attached to the canvas, not to the popup inside it, so the two are
        // spawned together as one node.
        return new Canvas("Rating", LobbyLayer.Dialogs).Add(popup).With(background);
    }

    /// <summary>The line of the update notice that names the store.</summary>
    public static Element StoreLine() => Row(Glyph(Icon.None).As(out var logo), Strong("").Literally().As(out var text))
        .With(new UpdateAppPopup { StoreImg = logo, UpdateText = text });

    /// <summary>
    /// The icon covers 20 to 84 and the text 102 to 372, which leaves 16 of the 388 width at the
    /// right edge.
    /// </summary>
    private static Image Feature(string title, Icon icon, Color color, string text) =>
        Card(color,
            IconTile(icon, color, 64).Docked(Align.Left, 20),
            Column(Heading(title), Message(text).Aligned(Align.Left)).Spaced(2).Aligned(Align.Left)
                .Wide(270).Docked(Align.Left, 102))
        .Wide(FeatureWidth);
}
