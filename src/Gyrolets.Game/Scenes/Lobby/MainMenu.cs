/*
 * Builds the main menu once, in the constructor, and then leaves it to one of two uses. Showing
 * writes a level and experience into the header and leaves the elements where they are laid out.
 * Animated instead puts the same elements into their folded or shifted starting states and hands
 * them to a MenuController and several MainLobby_UI components. The public buttons carry no click
 * action here, so a screen has to bind them itself.
 */
using Dodozav.UI;
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The bare main menu: header, title and buttons. Each screen binds the button that opens it.</summary>
internal sealed class MainMenu : Element
{
    /// <summary>
    /// Used twice: as the layout position in the constructor and as the slide's destination in
    /// Animated. Sharing it keeps the animated menu ending exactly where the still one stands.
    /// </summary>
    private static readonly Vector2 SideButtonsPlace = new(37, 644);

    private readonly Chip level = Plaque("Level 0");
    private readonly Label experience = Detail("0 / 0");
    private readonly Bar bar = Bar(0);
    private readonly Element experienceBox;
    private readonly Element hint;
    private readonly Image hintIcon = Glyph(Icon.GraduationCap, 18);

    public MainMenu()
        : base("Main Menu")
    {
        experienceBox = Pill(Caption("XP").At(17, 7), experience.Docked(Align.TopRight, -15, 5), bar.At(14, 27, 201, 9));
        Header = Row(level.Padded(18, 0), experienceBox.Sized(232, 44)).Spaced(6).At(37, 32).Pinned(Align.TopLeft);
        Buttons = Group(
            Play.At(88, 324, 480, 96), Challenges.At(66, 444), Events.At(314, 444), Profile.At(49, 524), Shop.At(297, 524));
        SideButtons = Row(Settings, Info, Help).At(SideButtonsPlace.X, SideButtonsPlace.Y).Pinned(Align.BottomLeft);
        // Starts closed and lies on the same row as the side buttons, at Y 644. Within this class
        // only hovering over Help, wired in Animated, brings it up.
        hint = Pill(Row(hintIcon, Detail("Replay the tutorial"))).At(217, 644, 204, 44).Pinned(Align.BottomLeft).Closed();
        this.Add(Haze.At(20, 110, 660, 240), Header, Title.At(84, 160), Buttons, hint, SideButtons);
    }

    public Element Header { get; }

    /// <summary>The light behind the title.</summary>
    public Image Haze { get; } = Glow(Theme.Player.WithAlpha(0.07f));

    public LogoMark Title { get; } = Logo();

    public Element Buttons { get; }

    public Element SideButtons { get; }

    public TextButton Play { get; } = Button("Play", Tone.Primary, null, Icon.Play);

    public TextButton Challenges { get; } = MenuButton("Challenges", Icon.ListCheck);

    public TextButton Events { get; } = MenuButton("Events", Icon.CalendarDays);

    public TextButton Profile { get; } = MenuButton("Profile", Icon.User);

    public TextButton Shop { get; } = MenuButton("Shop", Icon.CartShopping);

    public Button Settings { get; } = IconButton("Settings", Icon.Gear);

    public Button Info { get; } = IconButton("Info", Icon.Info);

    public Button Help { get; } = IconButton("Help", Icon.Question);

    /// <summary>Puts a count on the corner of one of the four menu buttons.</summary>
    public static Chip BadgeOn(TextButton button)
    {
        // Each call adds another chip, so call it once per button and keep the result to change
        // its text from "1".
        button.Add(Badge("1").Docked(Align.TopRight, 31, -11).As(out var badge));
        return badge;
    }

    /// <summary>Fills in the header, for a screen that only displays the menu.</summary>
    public MainMenu Showing(int playerLevel, int xp)
    {
        // The cast makes the bar's fill a fraction rather than a whole-number quotient: 30 earned
        // of 120 needed gives 0.25.
        var (earned, needed) = (LevelHelper.GetExpForLevel(playerLevel, xp), LevelHelper.GetTotalExpForLevel(playerLevel));
        (level.Label.Text, experience.Text, bar.Level.Fill) = ($"Level {playerLevel}", $"{earned} / {needed}", (float)earned / needed);
        return this;
    }

    /// <summary>Folds the menu away, and gives it the controller that opens it in stages.</summary>
    public MenuController Animated(ExitGame exit, CoinControl coins)
    {
        // The initialiser also changes the elements: the Scaled, Filled and Moved calls set each
        // one's starting state and pass the same element on. Play, Challenges and Events start
        // shrunk on both axes, Profile and Shop only in height. The side buttons start at X -200
        // and have SideButtonsPlace as their target. After this call the menu stays folded until
        // the controller runs.
        var controller = new MenuController
        {
            ExitGameControl = exit,
            coinControl = coins,
            LevelTxt = level.Label,
            ExpTxt = experience,
            BarRT = bar.Level,
            LevelBoxRT = level.Scaled(0),
            ExpBoxRT = experienceBox.Pivoted(Align.Left).Scaled(0, 1),
            ButtonsRT = [Play.Scaled(0), Challenges.Scaled(0), Events.Scaled(0), Profile.Scaled(1, 0), Shop.Scaled(1, 0)],
            HingeImg = Title.Stroke.Filled(0),
            SideButtonRT = SideButtons.Moved(-200, SideButtonsPlace.Y),
            SideButtonTo = SideButtonsPlace,
            NotificationRT = hint.Pivoted(Align.Left).Scaled(0, 1),
            NotificationCV = hint,
            DiscordLogoRT = hintIcon.Scaled(0),
            Rotate1 = new(0, 0, 15),
            Rotate2 = new(0, 0, -15),
        };
        // The haze gets no start or end position, unlike the three elements below, because it only
        // fades and does not travel.
        Haze.Faded()
            .With(new MainLobby_UI { _element = MainLobby_UI.ElementChoose.BG, _rectTransform = Haze, _canvasGroup = [Haze] });
        Entering(Header, MainLobby_UI.ElementChoose.TopMenu, new(0, -100));
        Entering(Title, MainLobby_UI.ElementChoose.Character, new(-900, 0));
        Entering(Buttons, MainLobby_UI.ElementChoose.Button, new(-900, 0));
        Help.OnHover(controller.ShowNotification, controller.HideNotification);
        return AddComponent(controller);
    }

    private static void Entering(Element element, MainLobby_UI.ElementChoose kind, Vector2 from)
    {
        // The resting place must be read before the shift, or the element would end at its
        // starting point. With an offset of (-900, 0), _position keeps the laid-out place and
        // _originalPosition lies 900 units to its left.
        var place = element.AnchoredPosition;
        element.AnchoredPosition += from;
        element.With(new MainLobby_UI
        {
            _element = kind,
            _rectTransform = element,
            _canvasGroup = [element],
            _position = place,
            _originalPosition = element.AnchoredPosition,
            _waitDuration = 0,
            _duration = 0.35f,
        });
    }
}
