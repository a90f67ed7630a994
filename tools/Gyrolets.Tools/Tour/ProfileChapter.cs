/*
 * Takes one returning player through the profile screen and the windows it opens, then a second,
 * newly signed-in one through the same screen. The second device is needed because achievements
 * look different to a guest, and the leaderboard is shown for a member. Windows are closed before
 * the next button is clicked.
 */
using Gyrolets.Engine.Input;
using Gyrolets.Testing;

namespace Gyrolets.Tools;

/// <summary>The profile screen while it counts a gain in and at rest, and all that opens from it.</summary>
internal static class ProfileChapter
{
    public static void Play(Tour tour)
    {
        using var player = Device.Returning(tour.Host, new Profile { XP = 1250, Matches = 27, Wins = 18 }, tour.Options);
        // Shot after 4.1 seconds, while the gain still counts in; the next picture comes at 9.1.
        tour.Shoot(player.Click("Profile").Play(4.1), "gain");
        tour.Shoot(player.Play(5), "rest");
        tour.Shoot(player.Click("Rename").Type(" Ace").Play(0.2), "rename");
        tour.Shoot(player.Press(Key.Enter).Fill("Your name", "WWWWWWWWWWWWWWW").Press(Key.Enter).Play(0.5), "widest-name");
        // The text is 17 characters long with its space, enough to be refused.
        tour.Shoot(player.Fill("Your name", "Seventeen letters").Press(Key.Enter).Play(0.5), "name-too-long");
        tour.Shoot(player.Click("Account ID").Play(0.5), "account-id");
        tour.Shoot(player.Click("Copy").Play(0.35), "copied");
        tour.Shoot(player.Click("Close").Click("Achievements").Play(1), "achievements-as-guest");
        tour.Shoot(player.Press(Key.Escape).Click("Log out").Play(0.5), "log-out");

        using var member = Device.AtSignIn(tour.Host, tour.Options).SignInWithGamesService().CollectWelcomeGift();
        tour.Shoot(member.Click("Profile").Play(2.5), "new-player");
        tour.Shoot(member.Click("Achievements").Play(1), "achievements");
        tour.Shoot(member.Press(Key.Escape).Click("Leaderboard").Play(1), "leaderboard");
    }
}
