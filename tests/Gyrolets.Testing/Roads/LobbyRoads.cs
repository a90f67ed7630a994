using Dodozav.Foundation;

namespace Gyrolets.Testing;

/// <summary>The roads through the lobby. Each begins on the main menu.</summary>
public static class LobbyRoads
{
    public const string LoginCalendar = "Login rewards";

    /// <summary>How long the calendar may take to open by itself: a second, and the time and the streak from the host.</summary>
    private const double CalendarSeconds = 3;

    extension(Device player)
    {
        /// <summary>A new player's popups, in their turn: dismisses what's new, collects the welcome gift, closes the calendar.</summary>
        public Device CollectWelcomeGift() =>
            player.Click("Let's go").CloseLoginCalendar(before: "Welcome gift").WaitFor("Welcome gift").Click("Collect")
                .WaitForGone("Welcome gift").CloseLoginCalendar();

        /// <summary>
        /// The login calendar opens by itself at each visit of the lobby, in its turn: closes it, as a player would, if it opens
        /// while the road waits, or before <paramref name="before"/> shows. It stays shut when the time or the streak cannot be had.
        /// </summary>
        public Device CloseLoginCalendar(string? before = null, double seconds = CalendarSeconds)
        {
            for (double waited = 0;
                 waited < seconds && !player.Sees(LoginCalendar) && (before is null || !player.Sees(before));
                 waited += 0.1)
            {
                player.Play(0.1);
            }

            return player.Sees(LoginCalendar) ? player.Click("Close").WaitForGone(LoginCalendar) : player;
        }

        /// <summary>Through the play panel to the selection.</summary>
        public Device ChooseMode(bool withFriends = false) =>
            player.Click("Play").Click(withFriends ? "With friends" : "Random players")
                .WaitForScene(DefaultValues.SCENE_PLAYER_SELECTION);

        /// <summary>Through the info menu to the sign-in scene.</summary>
        public Device LogOut() =>
            player.Click("Info").Click("Log out").WaitFor("Log out?").Click("Log out").WaitForScene(DefaultValues.SCENE_SIGNIN);

        /// <summary>Leaves an operator's reward in the profile, which the lobby finds when it next opens.</summary>
        public Device GrantReward(int amount, int reason = 1) =>
            player.SetProfile("Bug Bounty/Bool", 1).SetProfile("Bug Bounty/Amount", amount)
                .SetProfile("Bug Bounty/Reason", reason);
    }
}
