/*
 * Turns room callbacks into short strings in Heard, in the order they come, so that a test can
 * compare a whole course of events with one list. The constructor registers the diary as a
 * listener, and both Spawn and OnObjectSpawned make it the receiver of the object, which brings in
 * calls, states and removals as well. Calls with exactly one argument go to Numbers instead.
 */
using Gyrolets.Platform.Rooms;

namespace Gyrolets.Host.Tests.Rooms;

/// <summary>Writes down all that a client hears.</summary>
public class RoomDiary : IRoomListener, IRoomObjectReceiver
{
    public RoomDiary(IRooms rooms)
    {
        Rooms = rooms;
        rooms.AddListener(this);
    }

    public IRooms Rooms { get; }

    public List<string> Heard { get; } = [];

    public List<int> Numbers { get; } = [];

    /// <summary>The object last spawned, by whoever.</summary>
    public RoomObject Top { get; private set; } = null!;

    public bool Rejoins { get; set; }

    /// <summary>
    /// Top is replaced before the receiver is set, so later sends through Top use this client's own
    /// object. A refused spawn (null) throws here.
    /// </summary>
    public void Spawn() => (Top = Rooms.Spawn("Top", Vector3.One, Quaternion.Identity)!).Receiver = this;

    public void OnConnected() => Heard.Add("connected");

    public void OnDisconnected(DisconnectReason reason)
    {
        Heard.Add($"disconnected {reason}");
        // Reconnect is tried only when Rejoin returns false. A failed attempt that ends in another
        // disconnect comes back here and tries again.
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
        // A call with [20] adds 20 to Numbers and nothing to Heard, while one with no arguments
        // adds "Ann calls farewell" to Heard.
        if (arguments is [var number])
            Numbers.Add(number.As<int>());
        else
            Heard.Add($"{sender.Nickname} calls {name}");
    }

    public void OnState(ReadOnlySpan<RoomValue> values, double sentTime) => Heard.Add($"state {values[0].As<int>()}");

    public void OnRemoved() => Heard.Add("removed");
}
