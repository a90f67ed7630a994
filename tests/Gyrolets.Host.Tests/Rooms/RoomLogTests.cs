using Microsoft.Extensions.Logging;

namespace Gyrolets.Host.Tests.Rooms;

/// <summary>What the operator reads of the rooms in the host's log.</summary>
public sealed class RoomLogTests : RoomsTest
{
    [Fact]
    public void Rooms_seats_and_matches_are_logged_by_number_and_account_and_never_by_a_rooms_name()
    {
        var (ann, bob) = Pair("Friends 4711");
        ann.Rooms.Room!.IsOpen = false;
        Play(61);
        bob.Rooms.LeaveRoom();
        Play();
        ann.Rooms.LeaveRoom();
        Play();

        // Against the bot, a player shuts a room alone: that is no match that the host can see.
        var cat = Arrive("Cat", rooms => rooms.CreateRoom("Alone", 1));
        cat.Rooms.Room!.IsOpen = false;
        Play();
        cat.Rooms.Disconnect();
        Play();

        Assert.Equal(
            [
                "Room 1 opened with seats for 2",
                "Ann joined room 1, 1 of 2 seats taken",
                "Bob joined room 1, 2 of 2 seats taken",
                "A match began in room 1 between Ann and Bob",
                "Bob left room 1",
                "The match in room 1 ended after 61 s",
                "Ann left room 1",
                "Room 1 closed after 61 s",
                "Room 2 opened with seats for 1",
                "Cat joined room 2, 1 of 1 seats taken",
                "Cat left room 2",
                "Room 2 closed after 0 s",
            ],
            Logs.Lines.Where(line => line.Level == LogLevel.Information).Select(line => line.Text.Trim()));
    }
}
