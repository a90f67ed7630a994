using Dodozav.Foundation;

namespace Gyrolets.Testing;

/// <summary>The roads through a live event, and out of a match that is under way.</summary>
public static class EventRoads
{
    /// <summary>The least experience of level 5, at which events unlock.</summary>
    public const int EventLevelXP = 1043;

    extension(TestHost host)
    {
        /// <summary>Games that start from now on find an event that ends at 20:00, so many days from today.</summary>
        public void StartEvent(int gyrolet = 4, int number = 1, int days = 5)
        {
            var end = host.Clock.GetLocalNow().AddDays(days);
            host.SetConfig("EVENT_CURRENTLY_ACTIVE", true);
            host.SetConfig("event_active", true);
            host.SetConfig("gyroletUnlockIndex", gyrolet);
            host.SetConfig("EVENTS_IDENTIFIER_INDEX", number);
            host.SetConfig("End_Month", end.Month);
            host.SetConfig("End_Day", end.Day);
            host.SetConfig("End_Hour", 20);
        }
    }

    extension(Device player)
    {
        public Device OpenEvents() => player.Click("Events").Play(1.5);

        /// <summary>From the main menu to round 1 against a bot, with the event's Gyrolet.</summary>
        public Device StartEventMatch() => player.OpenEvents().Click("Play Event").Click("Random players")
            .WaitForScene(DefaultValues.SCENE_GAMEPLAY).Search().SeatBot().WaitForRound();

        /// <summary>Ends a bot match by a knockout, and goes back to the lobby.</summary>
        public Device EndMatch(bool won) => player.ThrowOut(won ? player.OpponentTop! : player.MyTop!).WaitForResult().Settle()
            .Open(DefaultValues.SCENE_MAIN_MENU).WaitForLobby();

        /// <summary>From the selection: kills the game in round 1, and brings the next run back to the selection.</summary>
        public Device AbandonMatch() =>
            player.Battle().Search().SeatBot().WaitForRound().Play(0.5).Restart().WaitForLobby().ChooseMode().Play(2.5);
    }
}
