/*
 * Builds the credits page and the DeveloperAnimation that drives it. Create lays out the
 * foundation tiles in a grid and a side panel that holds two texts, the thanks and the list of
 * further libraries, with a button to change between them. The parts are built in their hidden
 * state, empty, faded or scaled to nothing, and the animation receives references to them along
 * with the places they belong in. The caller gets the page as the result and the animation through
 * the out parameter.
 */
using Dodozav.UI;
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The credits: the libraries that the game stands on, and its fonts.</summary>
internal static class CreditsPage
{
    private const int Columns = 2;

    private static readonly Vector2 TileSize = new(372, 124);
    /// <summary>
    /// The step from one tile to the next, gap included. Static fields are set in the order they
    /// are written, so this must stay below TileSize, or it would be built from a zero size.
    /// </summary>
    private static readonly Vector2 TilePitch = TileSize + new Vector2(Theme.WideGap);

    private static readonly (string Name, string Job, Icon Icon, Color Color)[] Foundations =
    [
        (".NET", "Runs the game", Icon.Gear, Theme.Vori.Color),
        ("SDL", "Window, input and sound", Icon.Gamepad, Theme.Zizar.Color),
        ("Silk.NET", "The arena in 3D", Icon.Display, Theme.Player),
        ("SkiaSharp", "Every menu and letter", Icon.Pen, Theme.Success),
        ("Jitter2", "Every collision", Icon.Burst, Theme.Duv.Color),
        ("ASP.NET Core", "Accounts and rooms", Icon.Globe, Theme.Opponent),
        ("Exo 2", "The typeface", Icon.Keyboard, Theme.Gold),
        ("Font Awesome Free", "The icons", Icon.Star, Theme.Player),
    ];

    private static readonly (string Name, string Job)[] Others =
    [
        ("SQLite", "Storage"),
        ("MessagePack", "Match messages"),
        ("MailKit", "Mail"),
        ("Serilog", "Logs"),
        ("System.CommandLine", "Command line"),
        ("ppy.SDL3-CS", "Bindings"),
        ("xUnit.net", "Tests"),
    ];

    public static PageFrame Create(SlideMenuControl infoMenu, out DeveloperAnimation credits)
    {
        var tiles = Foundations.Select((credit, i) => Tile(credit.Name, credit.Job, credit.Icon, credit.Color, i)).ToArray();
        var thanks = Column(
            Medallion(Icon.Heart, Theme.Opponent, 210),
            Message("To everyone who shares their work freely, and to you for playing."));
        var others = Column(Others.Select(other => Row(Strong(other.Name), Spring(), Body(other.Job)).FullWidth().High(36)));
        var more = Button("More libraries");
        var less = Button("Special thanks");
        // The thanks and the list are both closed at first, and the two buttons share the bottom
        // edge. The one that leads back starts inactive, so they don't lie on top of each other.
        var side = Panel(
            Logo(0.42f).Docked(Align.Top),
            Divider().Docked(Align.Top, 0, 76).Filled(0, FillMode.FromCentre).As(out var divider),
            thanks.FullWidth().Closed(),
            others.FullWidth().Closed(),
            more.FullWidth(Theme.Gap).Docked(Align.Bottom),
            less.FullWidth(Theme.Gap).Docked(Align.Bottom).Inactive());
        var page = Page("Credits", "What the game is built with", null,
            [.. tiles, side.Padded(28, 28).Wide(424).Docked(Align.Right)]);

        // The initialiser also changes the elements it passes on: it closes the page, shrinks the
        // back button and folds the side panel to zero width about its right edge. The page must
        // therefore be complete by now.
        credits = new DeveloperAnimation
        {
            AboutMenu = infoMenu,
            ParentCV = page.Closed(),
            BackBtn = page.Back.Scaled(0),
            SidePanel = side.Pivoted(Align.Right).Scaled(0, 1),
            Divider = divider,
            DevIcons = [.. tiles.Select(tile => tile.Require<DevIcon>())],
            ThanksCG = thanks,
            ContributorsCG = others,
            ShowContriBtn = more,
            HideContriBtn = less,
        };
        page.Back.OnClick(credits.Close);
        more.OnClick(credits.ShowContributors);
        less.OnClick(credits.HideContributors);
        return page.With(credits);
    }

    private static Element Tile(string name, string job, Icon icon, Color color, int index)
    {
        const float TextLeft = 112;
        // Fills the grid row by row. With two columns, index 5 gives column 1 and row 2, which is
        // then multiplied by the pitch.
        var place = new Vector2(index % Columns, index / Columns) * TilePitch;
        var tile = Group(
            Picture(Skins.Panel).Filled(0).As(out var plate),
            Picture(Skins.BarLevel(color)).Sized(56, 4).Docked(Align.Left, TextLeft, 4).Filled(0).As(out var stroke),
            Column(Heading(name), Body(job)).Spaced(20).Aligned(Align.Left).Docked(Align.Left, TextLeft)
                .Faded().As(out var words),
            IconTile(icon, color, 68).Docked(Align.Left, Theme.WideGap).As(out var mark));
        // The tile starts in the left column of its own row, while _position holds its real place
        // in the grid. For tiles of the second column the two differ by one pitch in x.
        return tile.At(0, place.Y, TileSize.X, TileSize.Y).With(new DevIcon
        {
            _rectTransform = tile,
            _originalPosition = tile.AnchoredPosition,
            _position = place,
            _rotationRectTransform = mark,
            rotationVector = new(0, 0, 360),
            devUIBG = plate,
            devUITxt = stroke,
            _canvasGroup = words,
        });
    }
}
