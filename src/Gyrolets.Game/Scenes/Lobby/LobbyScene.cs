/*
 * Assembles the lobby and connects its shared parts. Build runs the constructor, which creates the
 * coin widget, quit dialog, header, play page and menu controller in order of need and binds the
 * main menu's buttons. Only afterwards does it ask for the screens, so their factories receive a
 * lobby whose properties are all set. The backdrop loads separately and hands its pedestal to the
 * menu controller when it arrives.
 */
using Dodozav.UI;
using Gyrolets.Platform;
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>
/// The main menu and all that opens over it. A screen is built in a file of its own from the shared parts here, binds the
/// button that opens it, and is listed in <see cref="Screens"/> on its <see cref="LobbyLayer"/>.
/// </summary>
internal sealed class LobbyScene
{
    private readonly CCDShopSceneLoad catalogShop = new();
    private readonly NoticesPage notices = new();
    private readonly Element coinWidget;
    private readonly Element quitDialog;
    private readonly Element playPage;

    private LobbyScene()
    {
        // Comes first because the quit dialog and the header both need the coins. Menu and Manager
        // already exist, as their initializers run before this body.
        coinWidget = CoinWidget.Create(out var coins, catalogShop.onShopButtonClicked, hidden: true);
        quitDialog = QuitDialog.ForLobby(coins, out var exit);
        (Coins, Exit) = (coins, exit);
        Header = Menu.Animated(exit, coins);
        // Receives the lobby half built: Menu, Manager, Coins, Exit and Header are set, but
        // PlayPanel and Menus are still null, so the factory must not read those two while it
        // runs.
        playPage = PlayPage.Create(this, out var playPanel);
        PlayPanel = playPanel;
        Menus = new ContextMenuController
        {
            _duration = 0.25f,
            _canvasGroup = notices.Frame.Background,
            _mainBG = Menu.Haze,
            _mainBGCanvasGroup = [Menu.Haze],
            topPanel = Menu.Header.Require<MainLobby_UI>(),
            mainButtons = [Menu.Buttons.Require<MainLobby_UI>()],
            aboutMenuContainer = notices.Frame,
            aboutMenuComponents = notices.Components,
        };

        notices.Frame.Back.OnClick(Menus.closeAboutMenu);
        Menu.Play.OnClick(PlayPanel.Open);
        Menu.Shop.OnClick(Manager.OnShopButtonClick);
        Menu.Help.OnClick(Manager.OnHelpButtonClicked);
    }

    public MainMenu Menu { get; } = new();

    public UI_ManagerScript Manager { get; } = new();

    public MenuController Header { get; }

    public CoinControl Coins { get; }

    public ExitGame Exit { get; }

    public JoinRoom PlayPanel { get; }

    public ContextMenuController Menus { get; }

    public static Node Build()
    {
        var lobby = new LobbyScene();
        var profile = ProfileStores.Create(out _, out var experience);
        // Subscribed before the node is returned, so a level calculated once the scene runs
        // reaches the header.
        experience.LevelCalculated += lobby.Header.ResetProfileData;
        var managers = new Node("Lobby").With(lobby.Manager, lobby.Menus, lobby.catalogShop);
        return new Node().Add(profile.With(new PenaltyManager()), managers).Add(lobby.Screens());
    }

    private static Canvas On(int layer, Node screen) => new Canvas(sortOrder: layer).Add(screen);

    /// <summary>
    /// The layer decides what covers what, not the place in this list. The free Gyrolet banner
    /// follows the challenges page but lies behind it, at 0 against 10.
    /// </summary>
    private Node[] Screens() =>
    [
        Backdrop(),
        On(LobbyLayer.Menu, Menu),
        On(LobbyLayer.Pages, ChallengesPage.Create(this)),
        On(LobbyLayer.Menu, FreeGyroletBanner.Create()),
        On(LobbyLayer.Pages, InfoPage.Create(this)),
        On(LobbyLayer.Pages, EventsPage.Create(this)),
        On(LobbyLayer.Pages, ProfilePage.Create(this)),
        On(LobbyLayer.Pages, SettingsPage.ForLobby(this)),
        On(LobbyLayer.UpperPages, notices.Root),
        On(LobbyLayer.UpperPages, playPage),
        On(LobbyLayer.Coins, coinWidget),
        On(LobbyLayer.WhatsNew, LobbyPopups.WhatsNew()),
        On(LobbyLayer.OperatorReward, GiftPopups.FromOperator(Coins)),
        On(LobbyLayer.FirstJoin, GiftPopups.FirstJoin(Coins)),
        On(LobbyLayer.AccountFlag, AccountFlagPopups.Create()),
        On(LobbyLayer.Quit, quitDialog),
    ];

    // The stadium comes from the content catalog. Until it is there, or if it never is, a plain picture stands in front.
    private Node Backdrop()
    {
        var stage = new Node("Backdrop");
        var ink = Group(InkEdge(Align.Left, 717), InkEdge(Align.Bottom, 144, 0.5f)).Faded();
        // The picture needs no signal of its own, since it mirrors the ink each frame: ink at 0
        // leaves it fully visible, and ink at 0.25 gives 0.75.
        var plain = Picture(PageFrame.Backdrop).EveryFrame(picture => picture.Alpha = 1 - ink.Alpha);
        return stage.Add(On(LobbyLayer.Menu, Group(ink, plain)))
            .With(new lobbyCCDspawn { number = ContentLabels.Backdrops, Parent = stage, CG = ink, Spawned = DropOntoPedestal });
    }

    private void DropOntoPedestal(Node backdrop)
    {
        // Matches only a pedestal stage whose Mount is not null. With any other backdrop there is
        // no entrance and the menu controller gets no model from here.
        if (backdrop is PedestalStage { Mount: var top })
        {
            // _moveTo must be read before the mount is raised. A mount at height 1 is lifted to 3
            // and has 1 as its target; read after the lift, the target would be 3 and there would
            // be no drop.
            var entrance = new MainLobby_UI
            {
                _element = MainLobby_UI.ElementChoose.Gyrolet,
                _transform = top,
                _moveTo = top.Position.Y,
                _waitDuration = 0.1f,
                _duration = 0.6f,
            };
            top.Position += 2 * Vector3.UnitY;
            backdrop.With(entrance);
            Menus.model = top;
        }
    }
}
