/*
 * Plays a match between two devices on one host and photographs its screens from both sides. Meet
 * brings the two into a room, Fight takes them through three rounds to the results, and Rematch
 * goes on from those results to a knockout. Each part starts from where the one before it left
 * both devices, so the order is fixed.
 */
using Dodozav.Battle;
using Gyrolets.Testing;

namespace Gyrolets.Tools;

/// <summary>Every screen of a match between two friends, from the room to the result and the rematch.</summary>
internal static class HudChapter
{
    public static void Play(Tour tour)
    {
        using var player = Device.Returning(tour.Host, new Profile { Name = "Vortan", XP = 993 }, tour.Options);
        using var friend = Device.Returning(tour.Host, new Profile { Name = "Wandering Moth", XP = 1500 }, tour.Options);
        Meet(tour, player, friend);
        Fight(tour, player, friend);
        Rematch(tour, player, friend);
    }

    private static void Meet(Tour tour, Device player, Device friend)
    {
        tour.Shoot(player.OpenArena().Play(1), "search");
        tour.Shoot(player.OpenArena(0, withFriends: true).Play(2), "friends");
        tour.Shoot(player.Click("Create room").Play(4), "waiting");
        tour.Shoot(player.Click("Room Switch").Play(1), "private");

        friend.OpenArena(4, withFriends: true).Play(2).Click("Join room").Play(0.5);
        // The range drops the leading "Room" from the name, as the field takes only the rest:
        // "Room1234" gives "1234".
        tour.Shoot(friend.Fill("Room number", player.Services.Rooms.Room!.Name["Room".Length..]), "join");
        tour.Shoot(friend.Click("Join").Play(4), "versus");
    }

    private static void Fight(Tour tour, Device player, Device friend)
    {
        tour.Shoot(player.WaitForRound().Play(0.45), "fight");
        // The chaser steers the player only inside this block, which ends at five hits; the later
        // steps set the outcome themselves.
        using (new Chaser(player))
        {
            tour.Shoot(player.WaitUntil(() => player.Match.Hits >= 5, 100).Play(0.3), "hits");
        }

        friend.Do(world =>
        {
            var charge = world.Find<SpinningTopsGameManager>()!.MyGyrolet!.Node.Require<PowerupsManager>();
            // Fills the count straight up to what the ultimate power needs, which saves playing
            // for it. CheckHits then makes the manager act on the new number.
            charge.hits = charge.hitsForUltimatePower;
            charge.CheckHits();
        });
        tour.Shoot(friend.Play(0.1), "charged");
        tour.Shoot(player.Click("Quit").Play(1), "quit");
        tour.Shoot(player.Click("Stay").WaitFor("Round will be over in 9", MatchRoads.RoundSeconds), "last-seconds");

        // The friend loses this round and the player the next, so at one all a final round is
        // needed; the friend loses that too, and the player wins the match 2 to 1.
        friend.LoseRound();
        tour.Shoot(player.Play(2), "round-won");
        tour.Shoot(player.Play(2), "break");
        tour.Shoot(player.LoseRound().Play(3), "final-round");

        friend.LoseRound();
        tour.Shoot(player.WaitFor("Match over").Play(0.4), "match-over");
        tour.Shoot(player.Play(0.9), "reveal");
        tour.Shoot(player.Play(4), "win");
        tour.Shoot(friend, "loss");
    }

    private static void Rematch(Tour tour, Device player, Device friend)
    {
        tour.Shoot(player.Click("Play again").Play(1), "asked-again");
        // The rematch starts only now that both have asked for it.
        tour.Shoot(friend.Click("Play again").Play(5.5), "rematch");
        // This round ends with the friend's top thrown out, to show a result that LoseRound did
        // not bring about.
        player.WaitForRound().Play(1).ThrowOut(friend.MyTop!).WaitForResult();
        tour.Shoot(player.Play(0.4), "knockout");
    }
}
