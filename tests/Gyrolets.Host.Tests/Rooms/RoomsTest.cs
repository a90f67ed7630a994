using Gyrolets.Host.Rooms;
using Gyrolets.Platform.Rooms;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;

namespace Gyrolets.Host.Tests.Rooms;

/// <summary>A relay and any number of clients that step together on a virtual clock.</summary>
public abstract class RoomsTest
{
    private const double FrameSeconds = 0.02;

    private readonly List<Player> players = [];

    protected RoomsTest() => Relay = new Relay(Clock, Logs);

    protected FakeTimeProvider Clock { get; } = new();

    protected LogLines Logs { get; } = new();

    protected Relay Relay { get; }

    protected Player Offline(string? account)
    {
        var line = new MemoryRoomLine(Relay, Clock, () => account);
        var player = new Player(new RoomClient(line, Clock, NullLogger.Instance) { Nickname = account ?? "" }, line);
        players.Add(player);
        return player;
    }

    /// <summary>A new player who connects, asks for something at once, and waits for the answer.</summary>
    protected Player Arrive(string name, Func<IRooms, bool>? ask = null)
    {
        var player = Offline(name);
        player.Rooms.Connect();
        ask?.Invoke(player.Rooms);
        Play();
        Assert.Equal("connected", player.Heard[0]);
        player.Heard.RemoveAt(0);
        return player;
    }

    /// <summary>Two players in one room, who have heard nothing yet. The first owns an object.</summary>
    protected (Player Ann, Player Bob) Pair(string room = "Room1")
    {
        var ann = Arrive("Ann", rooms => rooms.CreateRoom(room, 2));
        ann.Spawn();
        var bob = Arrive("Bob", rooms => rooms.JoinRoom(room));
        ann.Heard.Clear();
        bob.Heard.Clear();
        return (ann, bob);
    }

    protected void Play(double seconds = 0.1, Action? eachFrame = null)
    {
        for (var frames = Math.Round(seconds / FrameSeconds); frames > 0; frames--)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            foreach (var player in players.Where(player => !player.IsFrozen))
                player.Pump();
            eachFrame?.Invoke();
        }
    }

    protected sealed class Player(RoomClient client, MemoryRoomLine line) : RoomDiary(client)
    {
        public MemoryRoomLine Line => line;

        /// <summary>A frozen game runs no frames, though its connection stays open.</summary>
        public bool IsFrozen { get; set; }

        public void Pump() => ((RoomClient)Rooms).Pump();
    }
}
