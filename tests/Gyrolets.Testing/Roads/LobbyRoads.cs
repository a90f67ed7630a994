using Dodozav.Foundation;

namespace Gyrolets.Testing;

/// <summary>The roads through the lobby. Each begins on the main menu.</summary>
public static class LobbyRoads
{
    extension(Device player)
    {
        /// <summary>A new player's popups, in their turn: dismisses what's new and collects the welcome gift.</summary>
        public Device CollectWelcomeGift() =>
            player.Click("Let's go").WaitFor("Welcome gift").Click("Collect").WaitForGone("Welcome gift");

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
