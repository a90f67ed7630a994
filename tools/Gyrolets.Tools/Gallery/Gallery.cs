using Dodozav.Art;
using Dodozav.Foundation;
using Gyrolets.Engine;
using Gyrolets.Engine.Input;
using Gyrolets.Engine.Scenes;
using Gyrolets.Engine.Ui;
using static Dodozav.Art.Widgets;

namespace Gyrolets.Tools;

/// <summary>A hall of rooms, each a scene that sets up a few things which no player's screen holds.</summary>
internal static class Gallery
{
    private const string Hall = "Gallery";
    private const int AboveTheRoom = 100;

    private static readonly Room[] Rooms =
    [
        new("Widgets", "Warnings, hints, spinners", Icon.WandMagicSparkles, Theme.Player, WidgetRoom.Small),
        new("Banners", "Match over, win and loss", Icon.Trophy, Theme.Gold, WidgetRoom.Banners),
        new("Menus", "The whole menu stack", Icon.ListCheck, Theme.Zizar.Color, MenuRoom.Build),
        new("Lobby parts", "Bare lobby, cards, event file", Icon.House, Theme.Solkar.Color, LobbyRoom.Build),
        new("Trial powers", "Throws, bombs, a tornado", Icon.Burst, Theme.Duv.Color, TrialRoom.Build),
        new("HUD", "Scripted bar and scorecard", Icon.GaugeHigh, Theme.Success, DriverRooms.Hud),
        new("Result", "A sample win, then a loss", Icon.Star, Theme.Vori.Color, DriverRooms.Result),
        new("Ads", "Every unit, on demand", Icon.Clapperboard, Theme.Opponent, DriverRooms.Ads),

        // Its object only survives into a scene of this name.
        new("Survivor", "An object that outlives a load", Icon.HourglassHalf, Theme.Steel, DriverRooms.Survivor)
        {
            Scene = DefaultValues.SCENE_SIGNIN,
        },
    ];

    /// <summary>Takes the place of the game's first scene.</summary>
    public static void Open(World world)
    {
        world.Scenes.Register(Hall, BuildHall);
        Array.ForEach(Rooms, room => world.Scenes.Register(room.Scene, () => new Node().Add(room.Build(), Doors())));

        // The bare lobby's way into the game leads back to the hall.
        world.Scenes.Register(DefaultValues.SCENE_PLAYER_SELECTION, BuildHall);
        world.Scenes.Load(Hall);
    }

    /// <summary>A titled page for a flat room. The way back is the gallery's.</summary>
    public static Canvas Sheet(string title, string subtitle, params IEnumerable<Node?> content)
    {
        var page = Page(title, subtitle, null, content);
        page.Back.Inactive();
        return new Canvas(title).Add(page);
    }

    /// <summary>Equal cells, row by row.</summary>
    public static Stack Grid(int columns, params IEnumerable<Element> cells) =>
        Column(cells.Chunk(columns).Select(row => Row(row).Spaced(16).Stretched())).Spaced(16).Stretched();

    /// <summary>A panel that names what it shows, with its buttons along the bottom.</summary>
    public static Image Stand(string title, Node shown, params Element[] buttons) => Picture(
        Skins.HeadedPanel(Theme.Player, 44),
        Strong(title).High(40).Docked(Align.TopLeft, 18, 4),
        Group(shown).Stretched(2).FullHeight(56).Moved(0, -10).Masked(),
        Row(buttons).Docked(Align.Bottom, 0, -14));

    public static TextButton Trigger(string caption, Action? onClick, float width = 190) =>
        Button(caption, Tone.Normal, onClick).Sized(width, 44);

    public static void Reload() => Go(Services.World.Scenes.ActiveName);

    private static Node BuildHall()
    {
        var page = Page("Gallery", "What no player's screen holds", Services.Device.Quit, Grid(3, Rooms.Select(Entrance)));
        page.Back.Caption.Text = "Quit";
        return new Canvas(Hall).Add(page);
    }

    private static Button Entrance(Room room) => Clickable(Skins.Card(room.Color), () => Go(room.Scene),
        Medallion(room.Icon, room.Color, 156).Docked(Align.Left, 4),
        Column(Title(room.Title), Body(room.Note)).Spaced(4).Aligned(Align.Left).Docked(Align.Left, 164));

    private static Canvas Doors() => new Canvas("Doors", AboveTheRoom).Add(
        BackButton(() => Go(Hall)).OnKey(Key.Escape),
        IconButton("Reload", Icon.RotateRight, Reload).Docked(Align.TopRight, -Theme.Margin - 4, Theme.Margin));

    private static void Go(string scene) => Services.World.Scenes.Load(scene);

    private sealed record Room(string Title, string Note, Icon Icon, Color Color, Func<Node> Build)
    {
        public string Scene { get; init; } = $"{Hall}/{Title}";
    }
}
