/*
 * Runs four parts on one host, in an order that matters. SignUp makes the account that LogIn later
 * enters, GamesService fills a leaderboard and then shows it, and Troubles comes last because it
 * changes the host's configuration. Each part makes its own devices, so only what the host keeps
 * passes between them.
 */
using Dodozav.Account;
using Gyrolets.Engine.Input;
using Gyrolets.Testing;
using static Gyrolets.Testing.AccountRoads;

namespace Gyrolets.Tools;

/// <summary>The account screens, and the games service's own two.</summary>
internal static class SignInChapter
{
    public static void Play(Tour tour)
    {
        SignUp(tour);
        LogIn(tour);
        GamesService(tour);
        Troubles(tour);
    }

    private static void SignUp(Tour tour)
    {
        using var player = Device.AtSignIn(tour.Host, tour.Options);
        tour.Shoot(player.Play(1.6), "loading");
        tour.Shoot(player.WaitFor("Enter the arena").Play(0.7), "start-opening");
        // The motto's words halfway down onto the flame, and the guest's mark halfway onto its button.
        tour.Shoot(player.Play(0.15), "start-opening-midway");
        // From the moment the start screen's text appears, the three pictures fall at 0.7, 0.85
        // and 4.3 seconds.
        tour.Shoot(player.Play(3.45), "start");
        tour.Shoot(player.Click("Play as guest").Play(0.6), "guest-warning");
        tour.Shoot(player.Click("Cancel").OpenSignUp().Play(1.2), "sign-up");
        // The repeated password differs, so the form is refused and stays open to be sent again
        // with a matching pair.
        tour.Shoot(player.SendSignUp(UsualEmail, UsualPassword, "something else").Play(1.4), "sign-up-refused");
        tour.Shoot(player.SendSignUp(UsualEmail, UsualPassword, UsualPassword).Play(1.45), "welcome");
        tour.Shoot(player.Fill("User name", UsualName).Play(1.2), "name");
    }

    private static void LogIn(Tour tour)
    {
        using var player = Device.AtSignIn(tour.Host, tour.Options);
        tour.Shoot(player.LogIn(password: "not the one").Play(1.4), "log-in-refused");
        // An address without an account is answered as one with, so the form and its answer are all there is to see.
        tour.Shoot(player.Click("Forgot password?").Fill("E-mail address", UsualEmail).Play(1), "reset");
        tour.Shoot(player.Press(Key.Enter).Play(1), "reset-sent");
        // This succeeds only with the account made in SignUp, under the same address and password.
        tour.Shoot(player.Click("Go to login").Play(4).SendLogIn(UsualEmail, UsualPassword).Play(1.45), "welcome-back");
        tour.Shoot(player.Play(1.5), "name-after-log-in");
    }

    private static void GamesService(Tour tour)
    {
        // Each rival signs in, posts a score and is gone before the next. With the player's 960
        // added below, the player stands fourth of five, between 1105 and 640. The rivals are not
        // photographed, so they take no options from the tour.
        foreach (int score in new[] { 1480, 1210, 1105, 640 })
        {
            using var rival = Device.AtSignIn(tour.Host).SignInWithGamesService();
            // The short play comes before the device is disposed, giving the posted score time to
            // go out.
            rival.Do(_ => SignInScript.PostToLeaderBoard(score)).Play(0.2);
        }

        using var player = Device.AtSignIn(tour.Host, tour.Options).SignInWithGamesService().Do(_ =>
        {
            Achievements.UnlockRegularAchievements_Solkar();
            Achievements.playedMatches_5();
            Achievements.UpdateIncremental();
            SignInScript.PostToLeaderBoard(960);
        });
        tour.Shoot(player.Do(_ => Achievements.ShowAchievementUI()).Play(1), "achievements");
        tour.Shoot(player.Do(_ => SignInScript.ShowLeaderBoardUI()).Play(1), "leaderboard");

        // A separate device that never signs in to the games service, on the host whose
        // leaderboard is already filled.
        using var guest = Device.Returning(tour.Host, options: tour.Options);
        tour.Shoot(guest.Do(_ => SignInScript.ShowLeaderBoardUI()).Play(1), "leaderboard-for-a-guest");
    }

    private static void Troubles(Tour tour)
    {
        // Must be set before the device starts, so that its first check finds the higher version
        // and offers the update.
        tour.Host.SetConfig("AppCurrentVersion", "99.0");
        using var player = Device.AtSignIn(tour.Host, tour.Options);
        tour.Shoot(player.Play(6.5), "update");
        // The link is cut with the guest warning open but not yet confirmed, so the sign-in itself
        // is what fails.
        player.Click("Maybe later").Click("Play as guest").Link.Cut();
        tour.Shoot(player.Click("Continue as guest").WaitFor("Could not sign in").Play(3.6), "no-connection");
    }
}
