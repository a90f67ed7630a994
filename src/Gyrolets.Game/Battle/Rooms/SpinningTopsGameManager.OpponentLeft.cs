/*
 * Sorts a departure by the moment it happens. At the result screen it only ends the hope of a
 * rematch; before that, AbandonMatch stops what is running, then either closes the match in this
 * player's favour or returns the room to public waiting.
 */
namespace Dodozav.Battle;

// An opponent who leaves while behind has lost. Otherwise the room waits for another.
public sealed partial class SpinningTopsGameManager
{
    public override void OnPlayerLeftRoom(RoomPlayer player)
    {
        if (isBOT)
        {
            return;
        }

        AllEventsHandler.TriggerEvent(EventID.VS_HIDE);
        AllEventsHandler.TriggerEvent(EventID.VS_RESET);
        if (winnerLooker.IsAtResult)
        {
            winnerLooker.GiveUpOnRematch();
        }
        else
        {
            AbandonMatch();
        }

        AnalyticsUtils.Send(AnalyticsID.gameplay_opponent_left_match);
    }

    private void AbandonMatch()
    {
        GyroletsGame.ShowNotice("Your opponent has left.");
        initialStartDelay = true;
        // The opponent may leave during the countdown, which would otherwise go on presenting
        // them.
        StopCountdown();
        StopPowers();
        winnerLooker.mypowerupManager?.ResetHitValues();
        MarkMatchRunning(false);
        if (winnerLooker.ILead)
        {
            AllEventsHandler.TriggerEvent(EventID.GAMEPLAY_MATCH_OVER);
            winnerLooker.GiveUpOnRematch();
            return;
        }

        winnerLooker.ResetForNewOpponent();
        Versus.vsInfoPanel.Close();
        // ShowSwitch puts the knob on public, and the next press flips this flag, so the two must
        // agree beforehand.
        isPrivate = false;
        if (Room is { } room)
        {
            (room.IsOpen, room.IsVisible, room.Seats) = (true, true, 2);
        }

        ShowSwitch();
        Inform.Show($"Room Number {Room?.Name}");
        StartWaiting();
    }
}
