/*
 * Covers the way from searching to the first round: when a bot steps in, who may enter a private
 * room, how rooms are created, and how tops share the arena before a round. Most tests open the
 * arena on one or two devices, search or create a room, and then let time pass or cut the link.
 * Helpers from the base class read the record and choose the Gyrolets.
 */
using Dodozav.Battle;
using Dodozav.Foundation;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Battle;

public sealed class MatchmakingTests : MatchTest
{
    [Theory]
    [InlineData(true, 32, 32)]
    [InlineData(false, 43, 55)]
    public void The_bot_takes_the_seat_of_a_shut_room_when_nobody_comes(bool firstMatch, int earliest, int latest)
    {
        // The flag is set after the arena opens and before the search, which decides by it how
        // many seats the room gets.
        using var player = Player().OpenArena().Do(_ => DefaultValues.FIRST_SIGN_IN = firstMatch).Search();
        var room = player.Services.Rooms.Room!;
        double began = player.World.Time.Now;
        Assert.Equal(firstMatch ? 1 : 2, room.Seats);

        player.WaitUntil(() => player.OpponentTop is not null, 60);
        // A first match gets its bot after 32 seconds, any other after 43 to 55, give or take 0.3
        // for whole frames.
        Assert.InRange(player.World.Time.Now - began, earliest - 0.3, latest + 0.3);
        // The bot uses no seat of the room, so the room is closed, hidden and cut to one seat to
        // keep a late player from joining as a third.
        Assert.Equal((false, false, 1), (room.IsOpen, room.IsVisible, room.Seats));
        Assert.False(player.WaitForRound().Ask(_ => DefaultValues.FIRST_SIGN_IN));
    }

    [Theory]
    [InlineData(Duv, false)]
    [InlineData(Zizar, false)]
    [InlineData(4, true)]
    public void The_search_screen_names_the_attack_key_only_for_the_Gyrolet_that_has_it(int gyrolet, bool named)
    {
        using var player = Player().OpenArena(gyrolet).WaitFor("Quick match");
        Assert.Equal(named, player.Sees("Vori's attack"));
        Assert.True(player.Sees("Ultimate"));
    }

    [Fact]
    public void The_bot_is_not_seated_while_the_host_cannot_be_told_to_shut_the_room()
    {
        using var player = Player().OpenArena().Search().Play(20);
        player.Link.Cut();
        // 20 and 40 seconds make 60, past the latest bot time of 55, so only the cut link can be
        // holding the bot back.
        Assert.Null(player.Play(40).OpponentTop);

        player.Link.Restore();
        player.WaitUntil(() => player.OpponentTop is not null, 40).WaitForRound();
    }

    [Fact]
    public void A_private_room_gets_no_bot_and_no_stranger_but_a_friend_with_its_number()
    {
        // A minute alone is longer than a public search waits for its bot.
        using var ada = Player().OpenArena(withFriends: true).Click("Create room").Click("Room Switch").Play(60);
        using var stranger = Player("Cy").OpenArena().Search();
        Assert.Null(ada.Play(1).OpponentTop);

        // The size tag in the name must show up as plain characters on Ada's screen and not
        // enlarge the text.
        using var bo = Player("<size=900%>Bo").OpenArena(Zizar, withFriends: true).Click("Join room");
        bo.Fill("Room number", "none").Click("Join").WaitFor("Invalid Room number.");
        bo.Fill("Room number", ada.RoomNumber).Click("Join").WaitForRound();
        Assert.Equal(4200, ada.WaitForRound().WaitFor("<size=900%>Bo").Match.OpponentHealth);
    }

    [Fact]
    public void A_room_that_could_not_be_created_can_be_asked_for_again()
    {
        using var player = Player().OpenArena(withFriends: true).Play(1.5);
        player.Link.Cut();
        // The link returns only after the failure has been reported, so the second click is a
        // fresh attempt and not the first one going through late.
        player.Click("Create room").WaitFor("Not connected").Link.Restore();
        player.WaitUntil(() => player.Services.Rooms.IsConnected).Click("Create room").WaitFor("waiting for other player");
    }

    [Fact]
    public void Players_who_draw_the_same_number_get_two_rooms()
    {
        using var ada = Player().OpenArena(withFriends: true).Play(1);
        using var bo = Player("Bo").OpenArena(withFriends: true).Play(1);
        foreach (var player in (Device[])[ada, bo])
        {
            // The same seed makes both devices draw the same room number, so the second has to end
            // up with another.
            player.World.Random.Reseed(7);
            player.Click("Create room").WaitFor("waiting for other player");
        }

        Assert.NotEqual(ada.RoomNumber, bo.RoomNumber);
    }

    [Fact]
    public void Players_who_spawn_on_one_point_part_gently()
    {
        using var ada = Player().OpenArena().Search();
        using var bo = Player("Bo").OpenArena().Search();
        ada.Play(0.5).Park(ada.MyTop!, 0).Park(bo.MyTop!, 0);
        // Each device holds a copy of the other's top, so all four are put on the one point.
        ada.Park(ada.OpponentTop!, 0).Park(bo.OpponentTop!, 0);
        for (int i = 0; i < 30; i++)
        {
            // Sampled every 0.1 seconds for 3 seconds, since a sudden kick could have died down by
            // the end.
            Assert.InRange(ada.Play(0.1).MyTop!.Speed, 0, 1.2f);
        }

        Assert.InRange(Vector3.Distance(ada.MyTop!.Position, bo.MyTop!.Position), 0.25f, 1.5f);
    }

    [Fact]
    public void A_fall_while_waiting_costs_nothing_and_the_top_comes_back()
    {
        using var ada = Player();
        using var bo = Player("Bo");
        ada.StartOnlineMatch(bo);
        bo.Click("Quit").Click("Leave");
        // Ada is alone again when her top falls, so the fall must not count as a lost match.
        ada.WaitFor("Room Number").ThrowOut(ada.MyTop!).Play(3);

        Assert.True(Dodozav.Art.Bowl.Holds(ada.MyTop!.Position));
        Assert.Equal((0, 0, 0, 0), Record(ada));
    }

    [Fact]
    public void Round_one_waits_for_an_opponent_whose_properties_make_no_sense()
    {
        using var ada = Player().OpenArena().Search();
        using var bo = Player("Bo").OpenArena().Search();
        // 99 stands for no Gyrolet and the ratio is a word. Ada shows 0% and does not start the
        // round.
        bo.Services.Rooms.SetProperties((PlayerProperties.SelectionNumber, 99), (PlayerProperties.WinRatio, "all"));
        Assert.False(ada.WaitFor("0%").Play(12).Match.IsRunning);

        // A valid selection is enough to begin, and the huge health comes out as 3800.
        bo.Services.Rooms.SetProperties((PlayerProperties.SelectionNumber, Duv), (PlayerProperties.InitialHealth, int.MaxValue));
        ada.WaitForRound().WaitFor("3800");
    }
}
