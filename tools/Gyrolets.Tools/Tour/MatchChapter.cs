/*
 * Plays an online match between two devices on the tour's one host and takes pictures along the
 * way. Play creates both devices, Meet brings them into one private room, Fight carries them to
 * the end of the third round, and Play then goes through results, rematch, quitting and a
 * walkover. Each step starts from the screen the last one left, so moving a click or a wait breaks
 * those after it. Several pictures show one device after only the other was told to play, so they
 * rely on both moving on together.
 */
using Dodozav.Battle;
using Dodozav.Foundation;
using Dodozav.Selection;
using Gyrolets.Engine;
using Gyrolets.Engine.Input;
using Gyrolets.Testing;

namespace Gyrolets.Tools;

/// <summary>Two players who meet by room number, fight three rounds and ask for more.</summary>
internal static class MatchChapter
{
    private static readonly Profile Rival = new() { Name = "Wandering Moth", XP = 2400, Matches = 41, Wins = 25 };

    public static void Play(Tour tour)
    {
        using var ada = Device.Returning(tour.Host, new Profile { Name = "Ada", XP = 993, Matches = 20, Wins = 9 }, tour.Options);
        using var bo = Device.Returning(tour.Host, Rival, tour.Options);
        Meet(tour, ada, bo);
        Fight(tour, ada, bo);

        tour.Shoot(ada.WaitForResult().Play(0.5), "match-over");
        tour.Shoot(ada.Play(0.8), "reveal");
        tour.Shoot(ada.Play(4.2), "victory");
        tour.Shoot(bo, "defeat");
        tour.Shoot(ada.Click("Play again").Play(1), "rematch-asked");
        tour.Shoot(bo.Click("Play again").Play(7.5), "rematch");
        // Once ada leaves, bo stays in the rematch alone, which is what the opponent-left picture
        // needs. bo then seats a bot to have someone to knock out.
        tour.Shoot(ada.WaitForRound().Play(2).Click("Quit").Play(1), "quit");
        ada.Click("Leave");
        tour.Shoot(bo.Play(3), "opponent-left");
        tour.Shoot(bo.SeatBot(4).WaitForRound().Play(2).ThrowOut(bo.OpponentTop!).WaitForResult().Play(0.3), "knockout");
        tour.Shoot(bo.Do(ShowGuestCard).Play(5), "guest-card");

        // Halfway through the selection's reveal, and once it is done.
        tour.Shoot(bo.Click("Another match").LeaveFor(DefaultValues.SCENE_PLAYER_SELECTION).Play(0.85), "selection-opening-midway");
        tour.Shoot(bo.Play(0.35), "selection-opening");
        // ada left the match earlier, so she goes by the main menu into a new one. bo loses a
        // round and then leaves the room, which hands ada the walkover.
        ada.LeaveFor(DefaultValues.SCENE_MAIN_MENU).StartOnlineMatch(bo);
        bo.LoseRound().Services.Rooms.LeaveRoom();
        tour.Shoot(ada.WaitForResult().Play(5), "walkover");
    }

    /// <summary>
    /// Works only while bo's scene holds a winnerLooker, so it has to run on the result screen;
    /// elsewhere the lookup would have nothing to return.
    /// </summary>
    private static void ShowGuestCard(World world) => world.Find<winnerLooker>()!.Result.MyPlayerStats.isAnonymous = true;

    private static void Meet(Tour tour, Device ada, Device bo)
    {
        tour.Shoot(ada.OpenArena().Play(1), "search");
        tour.Shoot(ada.OpenArena(gyrolet: 0, withFriends: true).Play(1.5), "friends");
        tour.Shoot(ada.Click("Create room").Play(4.5), "waiting");
        tour.Shoot(ada.Click("Room Switch").Play(1), "private");
        bo.OpenArena(gyrolet: 4, withFriends: true).Do(_ => GyroletInfo.voridevavora_health = 4200);
        tour.Shoot(bo.Click("Join room").Fill("Room number", "1234").Play(0.5), "join");
        // The wait expects 1234 not to be ada's room. The real number, read from ada's device,
        // then replaces it in the same field.
        tour.Shoot(bo.Click("Join").WaitFor("Invalid Room!").Play(0.3), "wrong-number");
        bo.Fill("Room number", ada.RoomNumber).Click("Join");
        tour.Shoot(ada.Play(4.5), "versus");
        tour.Shoot(ada.WaitForRound().Play(0.4), "fight");
    }

    private static void Fight(Tour tour, Device ada, Device bo)
    {
        using (new Chaser(ada))
        using (new Chaser(bo))
        {
            foreach (int hits in (int[])[1, 5])
            {
                // Hits are compared with a running total: the first pass stops at 1 and the second
                // goes on to 5, not to five more. The loop also ends if the match is missing or no
                // longer running, and the picture is taken all the same.
                while (ada.Match is { IsRunning: true } match && match.Hits < hits)
                {
                    ada.Step();
                }

                tour.Shoot(ada.Play(0.08), $"hit-{hits}");
            }

            tour.Shoot(bo.FillCharge().Play(0.1), "charged");
            tour.Shoot(ada.Click("Camera").Play(1.5), "wide-camera");
            ada.Click("Camera").Play(1);
        }

        tour.Shoot(ada.Hold(Key.S).Play(3), "near-rim");
        ada.Release(Key.S).Play(2);
        // bo loses this round, ada the next and bo the last, so ada wins two to one. The victory
        // picture on ada's device and the defeat on bo's depend on that order.
        bo.LoseRound();
        tour.Shoot(ada.Play(0.8), "toppled");
        tour.Shoot(ada.Play(1.2), "round-won");
        tour.Shoot(ada.Play(3), "break");
        tour.Shoot(ada.WaitForRound().WaitFor("Battle HARDER", MatchRoads.RoundSeconds).Play(3), "last-seconds");
        tour.Shoot(ada.LoseRound().Play(3), "final-round");
        bo.LoseRound();
    }
}
