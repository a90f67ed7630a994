using Gyrolets.Engine.Input;
using Gyrolets.Testing;

namespace Gyrolets.Tools;

/// <summary>A new player's popups, the main menu, the play panel, and the info menu with all that it leads to.</summary>
internal static class LobbyChapter
{
    private const double RevealSeconds = 2.2;

    public static void Play(Tour tour)
    {
        using var player = Device.NewGuest(tour.Host, tour.Options).GrantReward(500, reason: 2);
        tour.Shoot(player.Play(1.4), "whats-new");
        // Each waits for the one before it to close. The operator's reward, which asks first, comes first.
        Shoot(player.Click("Let's go").WaitFor("You've been rewarded"), "operator-reward");
        Shoot(player.Click("Collect").WaitFor("Welcome gift"), "welcome-gift");
        tour.Shoot(player.Click("Collect").Play(0.7), "counting-coins");
        tour.Shoot(player.WaitFor(LobbyRoads.LoginCalendar).Play(0.3), "login-calendar-opening");
        Shoot(player, "login-calendar");
        Shoot(player.Click("Close"), "menu");
        Shoot(player.Press(Key.Escape), "quit");
        tour.Shoot(player.Click("Stay").Click("Play").Play(5), "play");

        Shoot(player.Click("Back").Click("Info"), "info");
        Shoot(player.Click("Notices"), "notices");
        Shoot(player.Click("Welcome"), "notice");
        Shoot(player.Click("Got it").Play(1).Click("Back").Click("Release notes"), "release-notes");
        Shoot(player.Click("Got it").Click("Rate the game"), "rating");
        Shoot(player.Click("Later").Click("Report a bug"), "bug-report");
        Shoot(player.Click("Not now").Click("Log out"), "log-out");
        Shoot(player.Click("Stay").Click("Credits"), "credits");
        Shoot(player.Click("More libraries"), "libraries");

        void Shoot(Device device, string name) => tour.Shoot(device.Play(RevealSeconds), name);
    }
}
