/*
 * Takes the lobby's and the selection's walkthroughs in turn with one player, shooting the
 * welcome, each step and the end.
 */
using Gyrolets.Testing;

namespace Gyrolets.Tools;

/// <summary>Every step of the lobby's walkthrough and of the selection's.</summary>
internal static class WalkthroughsChapter
{
    public static void Play(Tour tour)
    {
        using var player = Device.Returning(tour.Host, new Profile { Coins = 22000, XP = 900 }, tour.Options);
        foreach (string screen in new[] { "Lobby", "Selection" })
        {
            string name = screen.ToLowerInvariant();
            tour.Shoot(player.Click("Info").Click($"{screen} tour").Play(2), $"{name}-welcome");
            // Steps are not counted in advance: the loop goes on while Next can be clicked. The
            // pictures share a name, and Tour's number keeps their files apart.
            for (player.WaitFor("Next").Play(1); player.CanClick("Next"); player.Click("Next").Play(2))
            {
                tour.Shoot(player, $"{name}-step");
            }

            tour.Shoot(player, $"{name}-end");
            // Back to the lobby, where Info opens the second walkthrough.
            player.Click("To the lobby").WaitForLobby();
        }
    }
}
