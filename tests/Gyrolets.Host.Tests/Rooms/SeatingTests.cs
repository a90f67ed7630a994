/*
 * Checks seating, late joins, properties, packets and clocks against a relay in memory, where time
 * moves only through Play, in frames of 0.02 s. Arrive connects a player, makes the request, plays
 * 0.1 s and drops the "connected" entry, so Heard then starts with the answer. Pair goes further
 * and clears both diaries, leaving Ann as owner of one object.
 */
namespace Gyrolets.Host.Tests.Rooms;

public sealed class SeatingTests : RoomsTest
{
    /// <summary>
    /// The columns are open, visible, seats, the name asked for (null for a random join) and the
    /// answer. Hiding a room stops random joins only, while closing or filling it stops both kinds.
    /// With one seat, Ann alone fills the room.
    /// </summary>
    [Theory]
    [InlineData(true, true, 2, null, "joined Room1 of 2")]
    [InlineData(true, false, 2, null, "random NoneOpen")]
    [InlineData(false, true, 2, null, "random NoneOpen")]
    [InlineData(true, true, 1, null, "random NoneOpen")]
    [InlineData(true, false, 2, "Room1", "joined Room1 of 2")]
    [InlineData(false, true, 2, "Room1", "join Closed")]
    [InlineData(true, true, 1, "Room1", "join Full")]
    [InlineData(true, true, 2, "Room2", "join NoSuchRoom")]
    public void A_rooms_settings_decide_who_gets_in(bool open, bool visible, int seats, string? name, string answer)
    {
        var room = Arrive("Ann", rooms => rooms.CreateRoom("Room1", 2)).Rooms.Room!;
        (room.IsOpen, room.IsVisible, room.Seats) = (open, visible, seats);
        // Carries Ann's changes to the relay before Bob asks.
        Play();

        Assert.Equal([answer], Arrive("Bob", rooms => name is null ? rooms.JoinRandomRoom() : rooms.JoinRoom(name)).Heard);
    }

    [Fact]
    public void A_name_is_taken_until_its_room_is_empty()
    {
        var ann = Arrive("Ann", rooms => rooms.CreateRoom("Room1", 2));
        var bob = Arrive("Bob", rooms => rooms.CreateRoom("Room1", 2));
        ann.Rooms.LeaveRoom();
        Play();
        Assert.True(bob.Rooms.CreateRoom("Room1", 2));
        // The create just made still awaits its answer, so this request is turned down on the spot
        // and leaves no entry in Heard.
        Assert.False(bob.Rooms.JoinRandomRoom());
        Play();

        Assert.Equal(["create NameTaken", "joined Room1 of 1"], bob.Heard);
    }

    [Fact]
    public void A_random_join_passes_over_a_player_who_has_gone_quiet()
    {
        // Ann's client is no longer pumped from here on, though her line stays open and her room
        // still has a free seat. After 5 s without a word from her, the random join must pick
        // Room2.
        Arrive("Ann", rooms => rooms.CreateRoom("Room1", 2)).IsFrozen = true;
        Arrive("Bob", rooms => rooms.CreateRoom("Room2", 2));
        Play(5);

        Assert.Equal(["joined Room2 of 2"], Arrive("Cat", rooms => rooms.JoinRandomRoom()).Heard);
    }

    [Fact]
    public void A_late_joiner_gets_spawns_and_then_buffered_calls_but_nothing_of_a_leaver()
    {
        var (ann, bob) = Pair();
        ann.Top.SendCall("first", [], buffered: true);
        ann.Top.SendCall("passing", []);
        ann.Top.SendCall("second", [], buffered: true);
        // Bob's Top is still Ann's object here. The buffered call must be gone for Cat all the
        // same, because its sender has left.
        bob.Top.SendCall("a leaver's", [], buffered: true);
        bob.Spawn();
        // No frame runs between Bob's call, his spawn and this, yet Ann hears both before he
        // leaves, so disconnecting must not drop what is queued.
        bob.Rooms.Disconnect();
        Play();
        var cat = Arrive("Cat", rooms => rooms.JoinRandomRoom());

        Assert.Equal(["joined Room1 of 2", "Ann's Top", "Ann calls first", "Ann calls second"], cat.Heard);
        Assert.Equal(["Bob calls a leaver's", "Bob's Top", "removed", "Bob leaves 1", "Cat makes 2"], ann.Heard);
        Assert.Equal(["removed", "removed", "left", "disconnected Requested"], bob.Heard);
    }

    [Fact]
    public void Properties_keep_their_types_carry_into_a_room_and_follow_changes()
    {
        var ann = Offline("Ann").Rooms;
        ann.SetProperties(("Level", 3), ("Ratio", 50f), ("Name", "Ann"), ("Broken", float.NaN));
        ann.Connect();
        ann.CreateRoom("Room1", 2);
        // Ann has not been pumped yet. Players are pumped in the order they were added, so her
        // create goes ahead of Bob's join in the same frame.
        var seen = Arrive("Bob", rooms => rooms.JoinRoom("Room1")).Rooms.Room!.Others.Single();
        Assert.Equal((3, 50f, "Ann"), (seen.Get<int>("Level"), seen.Get<float>("Ratio"), seen.GetText("Name")));
        // A wrong type, a NaN and a missing key all read as null.
        Assert.Equal((null, null, null), (seen.Get<int>("Ratio"), seen.Get<float>("Broken"), seen.Get<int>("Missing")));

        // Only Level is sent anew, and the same player object must show 4 while Ratio stays 50.
        ann.SetProperties(("Level", 4));
        Play();
        Assert.Equal((4, 50f), (seen.Get<int>("Level"), seen.Get<float>("Ratio")));
    }

    [Fact]
    public void A_frames_calls_share_a_packet_and_only_the_newest_state_arrives()
    {
        var (ann, bob) = Pair();
        var before = ann.Line.PacketsSent;
        for (var i = 0; i < 5; i++)
        {
            ann.Top.SendCall("count", [i]);
            ann.Top.SendState([i]);
        }
        // Five calls and five states leave in one packet. All the calls arrive in order, but of
        // the states only the last, 4.
        ann.Rooms.Flush();
        Assert.Equal(before + 1, ann.Line.PacketsSent);
        Play();

        Assert.Equal([0, 1, 2, 3, 4], bob.Numbers);
        Assert.Equal(["state 4"], bob.Heard);
    }

    [Fact]
    public void Players_on_unequal_lines_measure_their_ping_and_share_a_clock()
    {
        var (ann, bob) = Pair();
        bob.Line.Delay = TimeSpan.FromMilliseconds(100);
        Play(6);

        Assert.InRange(ann.Rooms.Ping, 0, 20);
        // A delay of 100 ms each way makes 200 ms, and up to one frame of 20 ms may be added
        // before a pump notices the answer.
        Assert.InRange(bob.Rooms.Ping, 200, 220);
        Assert.Equal(ann.Rooms.ServerTime, bob.Rooms.ServerTime, tolerance: 0.02);
    }
}
