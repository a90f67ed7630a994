/*
 * Drives one device through the gallery by the captions of its buttons. The local Shoot presses
 * its captions in turn, with 0.1 seconds before each, plays on for the given time and takes the
 * picture. The first captions of a call often close what the last picture left open, so calls
 * cannot be reordered or dropped alone. Full-screen ads and aimed throws need waits or a pointer,
 * and are driven directly.
 */
using System.Numerics;
using Gyrolets.Engine.Input;
using Gyrolets.Testing;

namespace Gyrolets.Tools;

/// <summary>Every room of the developer's gallery, with each of its buttons pressed.</summary>
internal static class GalleryChapter
{
    /// <summary>
    /// Each of these covers the screen and has to be closed before the next; the banner and the
    /// rectangle are photographed together.
    /// </summary>
    private static readonly string[] FullScreenAds =
    [
        "Interstitial", "High", "Super high", "Skippable", "High skippable", "Rewarded",
        "Mediated", "Mediated high", "Mediated reward",
    ];

    public static void Play(Tour tour)
    {
        using var developer = Device.Start(tour.Host, tour.Options).Do(world => Gallery.Open(world));
        Shoot("hall", 0.5);
        Shoot("widgets", 1.9, "Widgets", "Count down", "Reward", "Warn", "Show error", "Spin", "Show", "Lost", "Won", "Hint");
        Shoot("banners", 4, "Hide", "Back", "Banners", "Briefly", "Close", "Reveal", "To stay");
        Shoot("menus", 1, "Double coins", "Back", "Menus");
        Shoot("menu-settings", 1, "Play", "Close play", "Daily", "Close daily", "Settings");
        Shoot("menu-popup", 1, "Graphics", "Close graphics", "Controls", "Close controls", "Sounds");
        Shoot("menu-developers", 2, "Close sounds", "Close settings", "About", "Developers");
        Shoot("menu-purchase", 1, "Close developers", "Close about", "Profile", "Purchase");
        Shoot("hud", 8, "Close purchase", "Close profile", "Back", "HUD", "Close", "Show", "Bar script");
        Shoot("scorecard", 9, "Panel script", "Hit player", "Hit opponent");
        Shoot("result-win", 6, "Back", "Result");
        // With no captions, only time passes: the loss follows the win in the same room.
        Shoot("result-loss", 28);

        Shoot("ads", 3, "Back", "Ads");
        foreach (string unit in FullScreenAds)
        {
            // Waiting for the ad first makes sure that there is something to close; the long limit
            // leaves room for ads that cannot be closed at once.
            developer.Click(unit).WaitFor("Advertisement").Click("Close ad", seconds: 60).Play(1);
        }

        Shoot("small-ads", 3, "Banner", "Rectangle");
        developer.Click("Back").Click("Survivor").Play(3);
        Shoot("survivor", 0.5, "Reload");

        developer.Click("Back").Click("Lobby parts").Fill("Player name", "Ada");
        // Matches and wins are raised again after Save, so that Load has a change to undo.
        Shoot("lobby-parts", 1, "Enter game", "Next", "Previous", "More Matches", "Save", "More Matches", "More Wins", "Load");

        developer.Click("Quick match").Click("Trial powers").Click("Orb throw");
        // A share of the screen, so that it fits any size: 1000 by 600 gives (680, 300).
        var aim = tour.Options.ScreenSize * new Vector2(0.68f, 0.5f);
        developer.Send(new InputEvent(InputKind.PointerMoved, aim));
        Shoot("aiming", 0.2);
        // The throw button only starts the aiming, and a click on the arena lets go. The orb is
        // already being aimed here; the bomb needs both steps.
        developer.ClickAt(aim).Click("Bomb throw").Play(0.2).ClickAt(aim);
        Shoot("throws", 0.4);
        // Bomb is pressed last so that the picture, 0.15 seconds later, catches its blast.
        Shoot("bomb", 0.15, "Local bomb", "Dye", "Colour", "Bomb");
        Shoot("tornado", 1.5, "Vurivuveda", "Fused blast", "Tornado");
        Shoot("dragon", 0.15, "Dragon", "Shake", "Bomb", "Straight shot", "Fly");

        void Shoot(string name, double seconds, params string[] clicks)
        {
            Array.ForEach(clicks, thing => developer.Play(0.1).Click(thing));
            tour.Shoot(developer.Play(seconds), name);
        }
    }
}
