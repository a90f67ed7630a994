/*
 * Adds a finished match to the live event's play slot, and to its win slot after a win, only while
 * an event is active for the player's Gyrolet.
 */
namespace Dodozav.Battle;

// Counting a match towards the live event.
public sealed partial class winnerLooker
{
    private void IncreaseProgressIfEventActive(bool eventActive, bool iWon)
    {
        if (!eventActive || !PlayerEventData.IsEventGyrolet(Mine.GYROLET_TYPE) || PlayerEventData.instance is not { } progress)
        {
            return;
        }

        progress.Count(PlayerEventData.PlaySlot);
        if (iWon)
        {
            progress.Count(PlayerEventData.WinSlot);
        }

        progress.SavePlayerData();
    }
}
