/*
 * Shows the settings panel from the lobby, before a search and during a bot match, then the arena
 * at each graphics level. One device does it all, so a setting changed for one picture lasts until
 * it is changed back.
 */
using Dodozav.Foundation;
using Dodozav.Utils;
using Gyrolets.Testing;

namespace Gyrolets.Tools;

/// <summary>The settings panel in the lobby and in the match, and the arena at each graphics level.</summary>
internal static class SettingsChapter
{
    private const double RevealSeconds = 2;

    private static readonly string[] Levels = ["High", "Medium", "Low", "Ultra low"];

    public static void Play(Tour tour)
    {
        using var player = Device.Returning(tour.Host, options: tour.Options);
        tour.Shoot(player.Click("Settings").Play(0.1), "lobby-opening");
        tour.Shoot(player.Play(RevealSeconds), "lobby");
        tour.Shoot(player.Click("Saver switch").Click("Read-out switch").Play(0.5), "battery-saver");
        // Puts both switches back so that the later pictures are not taken with them on.
        player.Click("Saver switch").Click("Read-out switch");

        tour.Shoot(player.OpenArena().Click("Settings").Play(RevealSeconds), "before-the-search");
        player.Click("Back").Search().SeatBot(3).WaitForRound();
        tour.Shoot(player.Click("Settings").Play(RevealSeconds), "match");
        foreach (string level in Levels)
        {
            // The panel is closed to show the arena and reopened for the next level. The label
            // also gives the picture its name: "Ultra low" becomes "ultra-low". Tour draws at the
            // device's level only when no quality was given on the command line.
            tour.Shoot(player.Click(level).Click("Back").Play(0.4), level.ToLowerInvariant().Replace(' ', '-'));
            player.Click("Settings");
        }

        player.Do(_ => DodozavGraphicsManager.permanentlyUltraLow = 1).Open(DefaultValues.SCENE_MAIN_MENU);
        tour.Shoot(player.Play(1).OpenArena().Click("Settings").Play(RevealSeconds), "locked");
    }
}
