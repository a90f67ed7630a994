using Dodozav.Foundation;

namespace Gyrolets.Testing;

/// <summary>The roads through the selection screen. Gyrolets are given by index.</summary>
public static class SelectionRoads
{
    extension(Device player)
    {
        /// <summary>Straight to the opened screen, without a connection to the rooms.</summary>
        public Device OpenSelection() => player.Open(DefaultValues.SCENE_PLAYER_SELECTION).Play(3);

        public Device Choose(int gyrolet) => player.Click($"{Gyrolet.Names[gyrolet]} card").Play(1);

        /// <summary>Chooses it and pays, and plays until it can be taken into battle.</summary>
        public Device Buy(int gyrolet) =>
            player.Choose(gyrolet).Click("Buy").Click("Confirm").WaitUntil(() => player.CanClick("Battle")).Play(0.5);

        /// <summary>On the upgrade page, buys the next level of a row such as "Damage".</summary>
        public Device Raise(string stat) =>
            player.Click($"Raise {stat}").Click("Confirm").WaitUntil(() => player.CanClick("Shop")).Play(1);

        /// <summary>Takes an owned Gyrolet into the match scene, past an ad if one shows.</summary>
        public Device Battle(int gyrolet = 0)
        {
            player.Choose(gyrolet).Click("Battle").WaitForScene(DefaultValues.SCENE_GAMEPLAY);
            return player.Sees("Advertisement") ? player.Click("Close ad") : player;
        }
    }
}
