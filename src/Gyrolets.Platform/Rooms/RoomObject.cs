using System.Numerics;
using Gyrolets.Platform.Rooms.Wire;

namespace Gyrolets.Platform.Rooms;

/// <summary>This device's copy of a spawned object: it hears what the other copies send.</summary>
public interface IRoomObjectReceiver
{
    void OnCall(RoomPlayer sender, string name, ReadOnlySpan<RoomValue> arguments);

    void OnState(ReadOnlySpan<RoomValue> values, double sentTime);

    /// <summary>Its owner, or this device, has left the room.</summary>
    void OnRemoved();
}

/// <summary>Something a player spawned. Every device in the room has a copy, and the copies talk through this.</summary>
public sealed class RoomObject
{
    private readonly RoomClient client;
    private readonly Room room;
    private readonly RoomValue[] newestState = new RoomValue[RoomLimits.ValuesPerMessage];
    private int newestLength;
    private double? newestTime;

    internal RoomObject(RoomClient client, Room room, RoomPlayer owner, Spawned spawn)
    {
        (this.client, this.room, Owner, Id, Template) = (client, room, owner, spawn.Id, spawn.Template);
        (Position, Rotation) = (spawn.Position.As<Vector3>(), spawn.Rotation.As<Quaternion>());
        Data = spawn.Data ?? [];
    }

    public RoomPlayer Owner { get; }

    public string Template { get; }

    /// <summary>Where it was spawned.</summary>
    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    /// <summary>What the owner gave it at its spawn, which every copy has from the start, a late joiner's too.</summary>
    public IReadOnlyList<RoomValue> Data { get; }

    public IRoomObjectReceiver? Receiver { get; set; }

    internal long Id { get; }

    /// <summary>Reaches every other copy once, in order. A buffered call also reaches those who join later.</summary>
    public void SendCall(string name, ReadOnlySpan<RoomValue> arguments, bool buffered = false)
    {
        if (client.Room == room)
            client.Post(
                new Envelope(buffered ? EnvelopeKind.BufferedCall : EnvelopeKind.Call, Id, name: name, values: arguments));
    }

    /// <summary>The owner's word on where things stand. Only the newest is delivered.</summary>
    public void SendState(ReadOnlySpan<RoomValue> values)
    {
        if (client.Room == room && Owner.IsMe)
            client.Post(new Envelope(EnvelopeKind.State, Id, time: client.ServerTime, values: values));
    }

    internal void HoldState(in Envelope state)
    {
        state.Values.CopyTo(newestState);
        (newestLength, newestTime) = (state.Values.Length, state.Time);
    }

    internal void DeliverState()
    {
        if (newestTime is not { } time)
            return;
        newestTime = null;
        Receiver?.OnState(newestState.AsSpan(0, newestLength), time);
    }
}
