using Gyrolets.Host.Rooms;
using Gyrolets.Platform.Rooms;
using Gyrolets.Testing;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;

namespace Gyrolets.Host.Tests.Rooms;

/// <summary>A relay and any number of clients that step together on a virtual clock.</summary>
public abstract class RoomsTest
{
    private const double FrameSeconds = 0.02;

    private readonly List<Player> players = [];

    protected RoomsTest() => Relay = new Relay(Clock, NullLogger.Instance);

    protected FakeTimeProvider Clock { get; } = new();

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
                player.Rooms.Pump();
            eachFrame?.Invoke();
        }
    }

    /// <summary>A client that writes down all it hears.</summary>
    protected sealed class Player : IRoomListener, IRoomObjectReceiver
    {
        public Player(RoomClient rooms, MemoryRoomLine line)
        {
            (Rooms, Line) = (rooms, line);
            rooms.AddListener(this);
        }

        public RoomClient Rooms { get; }

        public MemoryRoomLine Line { get; }

        public List<string> Heard { get; } = [];

        public List<int> Numbers { get; } = [];

        /// <summary>The object last spawned, by whoever.</summary>
        public RoomObject Top { get; private set; } = null!;

        public bool IsFrozen { get; set; }

        public bool Rejoins { get; set; }

        public void Spawn() => (Top = Rooms.Spawn("Top", Vector3.One, Quaternion.Identity)!).Receiver = this;

        public void OnConnected() => Heard.Add("connected");

        public void OnDisconnected(DisconnectReason reason)
        {
            Heard.Add($"disconnected {reason}");
            _ = Rejoins && (Rooms.Rejoin() || Rooms.Reconnect());
        }

        public void OnJoinedRoom() => Heard.Add($"joined {Rooms.Room!.Name} of {Rooms.Room.PlayerCount}");

        public void OnRejoinedRoom() => Heard.Add("rejoined");

        public void OnLeftRoom() => Heard.Add("left");

        public void OnCreateRoomFailed(RoomRefusal refusal, string message) => Heard.Add($"create {refusal}");

        public void OnJoinRoomFailed(RoomRefusal refusal, string message) => Heard.Add($"join {refusal}");

        public void OnJoinRandomFailed(RoomRefusal refusal, string message) => Heard.Add($"random {refusal}");

        public void OnPlayerEnteredRoom(RoomPlayer player) => Heard.Add($"{player.Nickname} makes {Rooms.Room!.PlayerCount}");

        public void OnPlayerLeftRoom(RoomPlayer player) => Heard.Add($"{player.Nickname} leaves {Rooms.Room!.PlayerCount}");

        public void OnObjectSpawned(RoomObject spawned)
        {
            (Top = spawned).Receiver = this;
            Heard.Add($"{spawned.Owner.Nickname}'s {spawned.Template}");
        }

        public void OnCall(RoomPlayer sender, string name, ReadOnlySpan<RoomValue> arguments)
        {
            if (arguments is [var number])
                Numbers.Add(number.As<int>());
            else
                Heard.Add($"{sender.Nickname} calls {name}");
        }

        public void OnState(ReadOnlySpan<RoomValue> values, double sentTime) => Heard.Add($"state {values[0].As<int>()}");

        public void OnRemoved() => Heard.Add("removed");
    }
}
