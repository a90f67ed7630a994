using Dodozav.Foundation;
using Dodozav.LiveOps;

namespace Gyrolets.Testing;

/// <summary>The roads through the challenges screen. A challenge is called by its title.</summary>
public static class ChallengeRoads
{
    extension(Device player)
    {
        /// <summary>From the main menu, until the screen has loaded and shows a tab.</summary>
        public Device OpenChallenges(string tab = "Daily") =>
            player.Click("Challenges").WaitUntil(() => !player.Ask(world => world.Find<ChallengeControl>()!.isLoading)).Tab(tab);

        public Device Tab(string tab) => player.Play(0.3).Click(tab).Play(0.3);

        public Device CloseChallenges() => player.Click("Back").Play(0.3);

        public Device CollectReward(string challenge) => player.Click($"Collect {challenge}").WaitForGone($"Collect {challenge}");

        /// <summary>Moves the host's clock on, and opens the lobby afresh.</summary>
        public Device DaysLater(int days)
        {
            player.Host.Clock.Advance(TimeSpan.FromDays(days));
            return player.Open(DefaultValues.SCENE_MAIN_MENU).WaitForLobby();
        }
    }
}
