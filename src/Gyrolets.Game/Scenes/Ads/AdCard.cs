/*
 * Builds the canvas for an ad and spawns it in the world, in one of three layouts: a strip along
 * the bottom for a banner, a card at the top for a rectangle, and a whole page for any other kind.
 * Show makes the random draws and picks the layout. Only the page, built by FullScreen, gets a
 * close button and an AdBreak to run it.
 */
using Dodozav.Ads;
using Gyrolets.Platform;
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>What the local ad networks show: one of the game's own Gyrolets and a tip, marked as an ad.</summary>
internal static class AdCard
{
    private const int AboveEveryScreen = 9_000;

    /// <summary>
    /// Indexed by Gyrolet number, like Gyrolet.Names, Tips.OfGyrolets and Theme.Liveries, so the
    /// order must match theirs. A Gyrolet without a slogan here would throw, but only when a
    /// full-screen ad draws it.
    /// </summary>
    private static readonly string[] Slogans =
    [
        "Set the arena alight.",
        "One shockwave. Nowhere to hide.",
        "Their spin is your spin.",
        "Let them break themselves on you.",
        "Wake the beast.",
    ];

    public static void Show(ShownAd ad)
    {
        var world = Services.World;
        int gyrolet = world.Random.Range(0, Gyrolet.Count);
        // A banner shows no Gyrolet, so any tip will do; the draw is made for every ad, to keep the order of later draws.
        string tip = world.Random.Pick(Tips.All);
        var canvas = new Canvas("Ad", AboveEveryScreen);
        // The tip drawn above reaches only the banner. The page takes the one that belongs to its
        // Gyrolet, and the rectangle shows none.
        world.Spawn(ad.Kind switch
        {
            AdKind.Banner => canvas.Add(Small(Row(Mark(), Strong(tip))).Sized(760, 60).Docked(Align.Bottom)),
            AdKind.Rectangle => canvas.Add(Small(Column(Mark(), new TopView(gyrolet, 220, 170), Heading(Gyrolet.Names[gyrolet])))
                .Sized(300, 270).Docked(Align.Top)),
            _ => FullScreen(canvas, ad, gyrolet, Tips.OfGyrolets[gyrolet]),
        });
    }

    private static Chip Mark() => Tag("Advertisement", Theme.Steel);

    private static Image Small(Element content) => Picture(Sprite.Solid, content).Tinted(Theme.Ink);

    private static Canvas FullScreen(Canvas canvas, ShownAd ad, int gyrolet, string tip)
    {
        var livery = Theme.Liveries[gyrolet];
        var progress = Bar(0, livery.Color).Sized(360, 10);
        var close = IconButton("Close ad", Icon.Xmark).OnKey(Key.Escape);
        // Holds the same button, text and bar level that are placed on the page below, so what it
        // changes on them is what the player sees.
        var adBreak = new AdBreak { ad = ad, closeButton = close, status = Strong(""), progress = progress.Level };
        return canvas.With(adBreak).Add(
            Picture(PageFrame.Backdrop).Blocking(),
            Glow(livery.Color.WithAlpha(0.5f)).At(560, 0, 760, 700),
            new TopView(gyrolet, 600, 500).At(640, 100),
            Mark().At(Theme.Margin, 41).Pinned(Align.TopLeft),
            Column(
                Row(IconTile(livery.Emblem, livery.Color), Caption("Meet the Gyrolets")),
                Hero(Gyrolet.Names[gyrolet]).Wide(540),
                Heading(Slogans[gyrolet]).Tinted(livery.Glow),
                Space(Theme.Gap),
                Panel(Column(Caption("Tip"), Message(tip).Aligned(Align.Left).Wide(440)).Aligned(Align.Left))
                    .Padded(24, 20).Sized(0, 0))
                .Aligned(Align.Left).Docked(Align.Centre, -270, -10),
            Column(adBreak.status, progress).Docked(Align.Bottom, 0, -48),
            close.OnClick(adBreak.Close).Docked(Align.TopRight, -Theme.Margin, Theme.Margin));
    }
}
