/*
 * Leads one returning player through the login calendar and the challenges, and photographs each
 * stop. The same device is used throughout, so most steps start from the panel that the last one
 * left open and cannot be moved alone. The link is slowed, restored and at last cut, and the guest
 * flag comes at the very end because it locks the challenges.
 */
using Dodozav;
using Dodozav.Foundation;
using Dodozav.LiveOps;
using Dodozav_DailyChallenges;
using Gyrolets.Testing;

namespace Gyrolets.Tools;

/// <summary>The calendar as the lobby opens it, the three tabs in every state, a reward being collected, the calendar again.</summary>
internal static class ChallengesChapter
{
    public static void Play(Tour tour)
    {
        var profile = new Profile
        {
            Coins = 4800,
            Nodes = { [DailyCoinsManager.Path] = "03/02/2025_3_2_0", [Events_WeeklyChallenges.Path] = "0/1_8/0_0_0_10" },
        };
        using var player = Device.Returning(tour.Host, profile, tour.Options);
        // Set before the lobby opens, so that the reward for playing 3 matches is ready to be
        // collected below.
        player.Preferences.SetInt(Events_DailyChallenges.TodaysMatchCount, 3);
        player.Preferences.SetInt(Events_DailyChallenges.TodaysWinCount, 2);
        var lobby = player.Open(DefaultValues.SCENE_MAIN_MENU).WaitFor(LobbyRoads.LoginCalendar).Play(2.2);
        tour.Shoot(lobby, "lobby-calendar");
        tour.Shoot(player.Click("Close").DaysLater(0).Play(2), "badge");

        // The delay keeps the answer away long enough to photograph the loading state; without it
        // the panel would fill too soon.
        player.Link.Delay = TimeSpan.FromSeconds(0.5);
        tour.Shoot(player.Click("Challenges").Play(0.8), "loading");
        player.Link.Delay = TimeSpan.Zero;
        tour.Shoot(player.Settle(), "daily");
        // The pictures are taken 0.3 and 0.75 seconds into the same collection, before Settle lets
        // it finish.
        tour.Shoot(player.CollectReward("Play 3 matches").Play(0.3), "collecting");
        tour.Shoot(player.Play(0.45), "coins-flying");
        tour.Shoot(player.Settle().Click("Login calendar").Settle(), "calendar");
        tour.Shoot(player.Click("Close").Tab("Weekly").Play(0.5), "weekly");
        tour.Shoot(player.Tab("One-time"), "one-time");
        tour.Shoot(player.Do(_ => GyroletsGame.ShowNotice("This link has not been set up.")).Play(0.5), "notice");
        tour.Shoot(player.Click("Star 4").Play(0.55), "rating");

        // The record changes while the panel is open, so the panel is closed and opened again to
        // show it.
        player.SetProfile(DailyCoinsManager.Path, "03/02/2025_6_2_0").Settle().CloseChallenges().OpenChallenges();
        tour.Shoot(player.CollectReward("Daily login").Settle(), "seventh-day");
        tour.Shoot(player.Click("Login calendar").Settle(), "full-calendar");

        // The link is not restored after this, so a step that needs the server belongs above.
        player.Link.Cut();
        tour.Shoot(player.Click("Close").DaysLater(1).OpenChallenges(), "offline");
        player.CloseChallenges().Do(_ => Dodozav.Account.SignInScript.IS_GUEST_USER = true);
        tour.Shoot(player.Click("Challenges").Play(5), "locked");
    }
}
