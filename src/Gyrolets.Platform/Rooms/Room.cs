using Gyrolets.Platform.Rooms.Wire;

namespace Gyrolets.Platform.Rooms;

/// <summary>The room that this device sits in. A changed setting holds here at once and travels with the frame.</summary>
public sealed class Room
{
    private readonly RoomClient client;
    private bool isOpen = true;
    private bool isVisible;
    private int seats;

    internal Room(RoomClient client, Joined joined)
    {
        this.client = client;
        (Name, isVisible, seats) = (joined.Name, joined.Visible, joined.Seats);
        Peers = [.. joined.Others.Select(other => new RoomPlayer(other))];
    }

    public string Name { get; }

    public int PlayerCount => Peers.Count + 1;

    /// <summary>Everyone but this device's player, in order of arrival.</summary>
    public IReadOnlyList<RoomPlayer> Others => Peers;

    /// <summary>A closed room cannot be joined at all.</summary>
    public bool IsOpen { get => isOpen; set => Change(new Configure(Open: value)); }

    /// <summary>A hidden room can only be joined by name.</summary>
    public bool IsVisible { get => isVisible; set => Change(new Configure(Visible: value)); }

    public int Seats { get => seats; set => Change(new Configure(Seats: Math.Clamp(value, 1, RoomLimits.Seats))); }

    internal List<RoomPlayer> Peers { get; }

    internal Dictionary<long, RoomObject> Objects { get; } = [];

    internal RoomPlayer? Peer(int number)
    {
        foreach (var peer in Peers)
        {
            if (peer.Number == number)
                return peer;
        }
        return null;
    }

    internal void Apply(Configure change) =>
        (isOpen, isVisible, seats) = (change.Open ?? isOpen, change.Visible ?? isVisible, change.Seats ?? seats);

    private void Change(Configure change)
    {
        Apply(change);
        if (client.Room == this)
            client.Post(change);
    }
}
