/*
 * Assembles a complete set of menus around one ContextMenuController so that each can be opened
 * and closed by hand. The constructor first builds the menus, whose containers gather inactive in
 * a shared stack, then creates the controller with their containers and animated parts, and last
 * composes the root. Buttons are made before the controller exists, so their actions read the
 * menus field only when pressed. Build makes a new instance each time and puts its root on a
 * gallery sheet.
 */
using System.Numerics;
using Dodozav.Art;
using Dodozav.UI;
using Gyrolets.Engine.Scenes;
using Gyrolets.Engine.Ui;
using static Dodozav.Art.Widgets;

namespace Gyrolets.Tools;

/// <summary>Every menu of <see cref="ContextMenuController"/>, of which the lobby uses one.</summary>
internal sealed class MenuRoom
{
    private const float BelowTheRoom = 600;

    /// <summary>
    /// Stacked adds to this while the constructor is still running. As a field initializer it is
    /// ready before the constructor's first line.
    /// </summary>
    private readonly Element stack = Group();
    /// <summary>
    /// Assigned late in the constructor, after the buttons that use it. Nothing may read it before
    /// then, which is why Link and the main buttons defer the read to a click.
    /// </summary>
    private readonly ContextMenuController menus;

    private MenuRoom()
    {
        // Each menu yields a container and its animated parts, and both must reach the matching
        // pair of fields in the controller below. A new menu therefore needs a call here, a link
        // or button to open it, and that pair.
        var play = Cards("Play", Link("Close play", m => m.closePlayMenu()));
        var settings = Cards("Settings",
            Link("Sounds", m => m.openSoundsMenu()),
            Link("Controls", m => m.openControlMenu()),
            Link("Graphics", m => m.openGraphicsMenu()),
            Link("Close settings", m => m.closeSettingsMenu()));
        var about = Cards("About", Link("Developers", m => m.openDevelopersMenu()), Link("Close about", m => m.closeAboutMenu()));
        var profile = Cards("Profile",
            Link("Purchase", m => m.openPurchaseMenu()),
            Link("Close profile", m => m.closeProfileMenu()));
        var graphics = Cards("Graphics", Link("Close graphics", m => m.closeGraphicsMenu()));
        var daily = Cards("Daily login", Link("Close daily", m => m.closeDailyLoginMenu()));
        var sounds = Dialog("Sounds", Icon.Music, Link("Close sounds", m => m.closeSoundsMenu()));
        var controls = Dialog("Controls", Icon.Gamepad, Link("Close controls", m => m.closeControlMenu()));
        var purchase = Dialog("Purchase", Icon.Coins, Link("Close purchase", m => m.closePurchaseMenu()));
        var developers = Developers(Link("Close developers", m => m.closeDevelopersMenu()));

        // The null-forgiving marks are there because the compiler sees the field as unassigned at
        // this point. The lambdas capture the instance, not the field's present value, so a press
        // finds the finished controller.
        var buttons = Column(
            MenuButton("Play", Icon.Play, () => menus!.openPlayMenu()),
            MenuButton("Settings", Icon.Gear, () => menus!.openSettingsMenu()),
            MenuButton("About", Icon.Info, () => menus!.openAboutMenu()),
            MenuButton("Profile", Icon.User, () => menus!.openProfileMenu()),
            MenuButton("Daily", Icon.Gift, () => menus!.openDailyLoginMenu()));
        var coins = CoinPill(out _);
        var haze = Glow(Theme.Duv.Color.WithAlpha(0.3f)).Sized(700, 520).Moved(220, 0);
        // The haze is given both as the background and as the only entry of its canvas group list,
        // so the controller reaches one element by two routes. The coins enter at the place they
        // already have, while the main buttons start at -900 and are bound for -380.
        menus = new ContextMenuController
        {
            _duration = 0.3f,
            model = new TopView(0, 520, 400).Moved(220, 0),
            _canvasGroup = Veil().Closed(),
            dailyBG = Veil().Closed(),
            _mainBG = haze,
            _mainBGCanvasGroup = [haze],
            topPanel = Entering(coins, MainLobby_UI.ElementChoose.TopMenu, coins.AnchoredPosition),
            mainButtons = [Entering(buttons.Moved(-900, 0), MainLobby_UI.ElementChoose.Button, new(-380, 0))],
            playMenuContainer = play.Container,
            playMenuComponents = play.Parts,
            settingsMenuContainer = settings.Container,
            settingsMenuComponents = settings.Parts,
            aboutMenuContainer = about.Container,
            aboutMenuComponents = about.Parts,
            profileMenuContainer = profile.Container,
            profileMenuComponents = profile.Parts,
            graphicsMenuContainer = graphics.Container,
            graphicsMenuComponents = graphics.Parts,
            dailyMenuContainer = daily.Container,
            dailyMenuComponents = daily.Parts,
            soundsMenuContainer = sounds.Container,
            soundsMenuComponents = sounds.Parts,
            controlMenuContainer = controls.Container,
            controlMenuComponents = controls.Parts,
            purchaseMenuContainer = purchase.Container,
            purchaseMenuComponents = purchase.Parts,
            developersMenuContainer = developers.Container,
            developersMenuComponents = developers.Parts,
        };
        // The stack comes last among the children, after the veils, and already holds every menu.
        // The controller is attached once its fields are filled.
        Root = Panel(haze, menus.model, buttons, coins, menus._canvasGroup, menus.dailyBG, stack).Masked().With(menus);
    }

    private Element Root { get; }

    public static Node Build() => Gallery.Sheet("Menus", "The context menu controller", new MenuRoom().Root);

    /// <summary>
    /// The element's position at the time of the call is kept as its original one, so it must be
    /// moved to its starting place before it is passed in.
    /// </summary>
    private static MainLobby_UI Entering(Element element, MainLobby_UI.ElementChoose kind, Vector2 place) =>
        element.AddComponent(new MainLobby_UI
        {
            _element = kind,
            _rectTransform = element,
            _canvasGroup = [element],
            _position = place,
            _originalPosition = element.AnchoredPosition,
            _waitDuration = 0,
            _duration = 0.35f,
        });

    /// <summary>
    /// The element is moved to the same point that is recorded as its original position, so the
    /// first showing and later ones start alike. Turn staggers a row of parts by 0.06 seconds each:
    /// turn 2 waits 0.12. The full rotation has something to act on only where rolling is given.
    /// </summary>
    private static MenuAnimations Sliding(Element element, Vector2 from, Vector2 to, int turn = 0, Element? rolling = null) =>
        element.Moved(from.X, from.Y).AddComponent(new MenuAnimations
        {
            _rectTransform = element,
            _canvasGroup = element,
            _rotationRectTransform = rolling,
            rotationVector = new(0, 0, 360),
            _originalPosition = from,
            _position = to,
            _waitDuration = 0.06f * turn,
            _duration = 0.35f,
            _fadeDuration = 0.2f,
        });

    /// <summary>
    /// Starts 120 units beyond its resting place and, with turn left at 0, does not wait.
    /// </summary>
    private static MenuAnimations TopBar(string title) => Sliding(Plaque(title), new(0, -340), new(0, -220));

    /// <summary>
    /// Not static, because the action must reach this room's controller, and only at the click.
    /// </summary>
    private TextButton Link(string caption, Action<ContextMenuController> act) =>
        Button(caption, Tone.Normal, () => act(menus)).Wide(280);

    /// <summary>
    /// Buttons start faded at 600 and come to rest 72 apart from -120: the four of the settings
    /// menu end at -120, -48, 24 and 96. The index is also the turn, so they follow one another in
    /// the order they are passed.
    /// </summary>
    private Menu Cards(string title, params Button[] buttons) => Stacked(Group(),
    [
        TopBar(title),
        .. buttons.Select((button, i) => Sliding(button.Faded(), new(0, BelowTheRoom), new(0, 72 * i - 120), turn: i)),
    ]);

    /// <summary>
    /// The window grows in place instead of sliding: it starts at scale 0, and its animation is
    /// given no positions. That animation also holds the container as its parent, so the container
    /// has to be made first.
    /// </summary>
    private Menu Dialog(string title, Icon icon, Button close)
    {
        var container = Group().Blocking();
        var window = Panel(Column(Medallion(icon, Theme.Player, 180), close)).Sized(420, 320).Scaled(0);
        var popup = new MenuAnimations { _rectTransform = window, _waitDuration = 0, _duration = 0.3f, parent = container };
        return Stacked(container, [TopBar(title), window.AddComponent(popup)]);
    }

    /// <summary>
    /// The icons slide in from the left to 110 * (i - 2), so the first stops at -220 and the third
    /// at 0, which centres a row of five. Each tile is passed as its own rolling element, to turn
    /// as it moves. The thanks start faded and wait 0.4 seconds without any position to travel to.
    /// </summary>
    private Menu Developers(Button close)
    {
        var thanks = Column(Heading("Thanks for playing"), close).Moved(0, 130).Faded();
        var icons = Theme.Liveries.Select(livery => IconTile(livery.Emblem, livery.Color, 72));
        return Stacked(Group(),
        [
            TopBar("Developers"),
            thanks.AddComponent(new MenuAnimations { _canvasGroup = thanks, _waitDuration = 0.4f }),
            .. icons.Select((icon, i) => Sliding(icon, new(-700, -50), new(110 * (i - 2), -50), turn: i, rolling: icon)),
        ]);
    }

    /// <summary>
    /// The container takes the nodes that the animations sit on, and the same array goes into the
    /// returned menu, so what the controller animates is what the container holds. Containers start
    /// inactive, which keeps the menus out of sight until one is opened.
    /// </summary>
    private Menu Stacked(Element container, MenuAnimations[] parts)
    {
        stack.Add(container.Add(parts.Select(part => part.Node)).Inactive());
        return new Menu(container, parts);
    }

    private sealed record Menu(Element Container, MenuAnimations[] Parts);
}
