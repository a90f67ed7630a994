using Dodozav.Foundation;

namespace Gyrolets.Testing;

/// <summary>What must hold again once the host is back.</summary>
public static class FaultRoads
{
    extension(Device player)
    {
        /// <summary>Opens the lobby afresh, and throws unless coins, counts, locks and levels are then the cloud's.</summary>
        public Device CheckAgreesWithCloud()
        {
            player.Open(DefaultValues.SCENE_MAIN_MENU).WaitForLobby().Settle();
            return Auditor.Differences(player) is { Length: > 0 } differences ? throw new PlayException(differences) : player;
        }
    }
}
