/*
 * Carries out what the local player asks of a room and applies what the host sends back. Public
 * calls post messages, and the answers return through HandleRoom, which passes room news to Handle
 * and object traffic to the object concerned. Room and request together tell whether a new wish
 * may be made: Ask refuses while either is set, and Joined, a refusal or leaving clears the way
 * again. Callbacks about refusals and leaving wait in nextFrame, so they run from Pump and not
 * inside the caller's own call.
 */
using System.Numerics;
using Gyrolets.Platform.Rooms.Wire;

namespace Gyrolets.Platform.Rooms;

// The local player, the way in and out of a room, and what goes on inside it.
public sealed partial class RoomClient
{
    /// <summary>
    /// Holds the copies made from other devices' Spawned messages. Spawn leaves its own object out,
    /// so an owner is not handed back its own state.
    /// </summary>
    private readonly List<RoomObject> streamed = [];

    /// <summary>The create or join that has yet to be answered.</summary>
    private IRoomMessage? request;
    /// <summary>
    /// Doubles as the serial part of the next object's id. It starts at 0 on joining, and removing
    /// an object does not lower it, so ids stay distinct within a stay.
    /// </summary>
    private int spawnCount;

    public RoomPlayer Me { get; } = new();

    public Room? Room { get; private set; }

    public string Nickname
    {
        get => Me.Nickname;
        set
        {
            Me.Nickname = RoomLimits.Clip(value);
            Introduce();
        }
    }

    public float KeepAliveSeconds
    {
        get;
        set
        {
            // Asking for 1 gives 2 and asking for 500 gives 300. The property's initializer fills
            // the backing field without running this setter, so construction posts nothing.
            field = Math.Clamp(value, RoomLimits.ShortestKeepAlive, RoomLimits.LongestKeepAlive);
            Introduce();
        }
    } = RoomLimits.DefaultKeepAlive;

    public void SetProperties(params ReadOnlySpan<(string Key, RoomValue Value)> properties)
    {
        foreach (var (key, value) in properties)
        {
            // With 16 properties stored, a new key is refused, yet a key already there can still
            // be given a new value.
            if (!RoomLimits.IsName(key) || (Me.Properties.Count == RoomLimits.Properties && !Me.Properties.ContainsKey(key)))
                throw new ArgumentException($"There is no room for the player property '{key}'.");
            Me.Properties[key] = value;
        }
        Introduce();
    }

    public bool CreateRoom(string name, int seats) => Ask(new Create(RoomLimits.Clip(name), seats));

    public bool JoinRoom(string name) => Ask(new Join(RoomLimits.Clip(name)));

    public bool JoinRandomRoom() => Ask(new Join(null));

    public bool LeaveRoom()
    {
        if (Room is null)
            return false;
        Post(new Leave());
        ForgetRoom();
        return true;
    }

    public RoomObject? Spawn(string template, Vector3 position, Quaternion rotation, params ReadOnlySpan<RoomValue> data)
    {
        if (Room is null)
            return null;
        // Counts 0 to 15 pass, so the seventeenth spawn of a stay throws.
        if (spawnCount == RoomLimits.ObjectsPerPlayer)
            throw new InvalidOperationException("This player has spawned all the objects that a room allows.");
        if (data.Length > RoomLimits.ValuesPerMessage)
            throw new ArgumentException("A spawn carries too many values.", nameof(data));
        // The id is worked out here from the player's number and the count, so the object is
        // usable at once, with no answer to wait for. The values are copied because a span cannot
        // outlive the call.
        var spawn = new Spawned(Spawned.IdOf(Me.Number, spawnCount++), template, position, rotation, data.ToArray());
        Post(spawn);
        return Room.Objects[spawn.Id] = new RoomObject(this, Room, Me, spawn);
    }

    private static string Explain(RoomRefusal refusal) => refusal switch
    {
        RoomRefusal.NotConnected => "Not connected to the server.",
        RoomRefusal.NameTaken => "That room already exists.",
        RoomRefusal.NoSuchRoom => "There is no such room.",
        RoomRefusal.Closed => "That room is closed.",
        RoomRefusal.Full => "That room is full.",
        RoomRefusal.NoneOpen => "No open room found.",
        _ => "That room cannot be made.",
    };

    private void Introduce()
    {
        // While disconnected but still in a room, the description is posted all the same: it is
        // reliable, so the outbox keeps it and sends it over the next link.
        if (State != ConnectionState.Disconnected || Room is not null)
            Post(new Describe(Me.Nickname, KeepAliveSeconds, Me.Properties));
    }

    private bool Ask(IRoomMessage wish)
    {
        // False means that nothing was asked and no callback will follow from this call.
        if (Room is not null || request is not null)
            return false;
        request = wish;
        // Being offline still returns true, as the request was accepted; its failure reaches the
        // listeners during the next Pump.
        if (State == ConnectionState.Disconnected)
            RefuseNextFrame(RoomRefusal.NotConnected);
        else
            Post(wish);
        return true;
    }

    private void RefuseNextFrame(RoomRefusal refusal)
    {
        // The request is taken out and cleared before any listener hears of it, so
        // OnJoinRoomFailed may itself ask for another room. With no request pending, none of the
        // branches below matches and nobody is told.
        var (refused, message) = (request, Explain(refusal));
        request = null;
        // Join(null) must be tested before the plain Join, which would match it too and report a
        // random join as a named one.
        if (refused is Create)
            TellNextFrame(listener => listener.OnCreateRoomFailed(refusal, message));
        else if (refused is Join { Name: null })
            TellNextFrame(listener => listener.OnJoinRandomFailed(refusal, message));
        else if (refused is Join)
            TellNextFrame(listener => listener.OnJoinRoomFailed(refusal, message));
    }

    private void ForgetRoom()
    {
        if (Room is not { } left)
            return;
        // The room is gone at once, so later news of it is ignored, but its objects are removed in
        // the next Pump. The queued action holds on to the old room because the property may by
        // then be null or another room. The queue keeps its order, so receivers hear OnRemoved
        // before listeners hear OnLeftRoom.
        Room = null;
        streamed.Clear();
        nextFrame.Enqueue(() => RemoveObjects(left, _ => true));
        TellNextFrame(listener => listener.OnLeftRoom());
    }

    private void HandleRoom(in Envelope envelope)
    {
        if (envelope.Message is { } message)
        {
            Handle(message);
        }
        else if (Room is { } room && room.Objects.TryGetValue(envelope.Subject, out var target))
        {
            // A state merely overwrites the one held before it, to be delivered at the end of the
            // Pump: three states in one packet make one OnState. A call is passed on immediately,
            // provided its sender is a known peer.
            if (envelope.Kind == EnvelopeKind.State)
                target.HoldState(envelope);
            else if (room.Peer(envelope.Sender) is { } sender)
                target.Receiver?.OnCall(sender, envelope.Name, envelope.Values);
        }
    }

    // News of a room that was just left may still be on its way; with no room it falls through.
    private void Handle(IRoomMessage message)
    {
        switch (message, Room)
        {
            // Everything is assigned before the listeners are told, so OnJoinedRoom may already
            // spawn objects, with ids built from the new number and count 0.
            case (Joined joined, null):
                (Room, Me.Number, request, spawnCount) = (new Room(this, joined), joined.YourNumber, null, 0);
                Tell(listener => listener.OnJoinedRoom());
                break;
            case (Refused refused, null):
                RefuseNextFrame(refused.Refusal);
                break;
            case (Configure change, { } room):
                room.Apply(change);
                break;
            // A card with a known number is an update and is applied silently. This case has to
            // precede the next one, which would add the same player twice.
            case (PlayerCard card, { } room) when room.Peer(card.Number) is { } known:
                known.Apply(card);
                break;
            case (PlayerCard card, { } room):
                var newcomer = new RoomPlayer(card);
                room.Peers.Add(newcomer);
                Tell(listener => listener.OnPlayerEnteredRoom(newcomer));
                break;
            case (PlayerLeft left, { } room) when room.Peer(left.Number) is { } leaver:
                room.Peers.Remove(leaver);
                // The leaver's objects go first, so when OnPlayerLeftRoom runs they are no longer
                // in the room.
                RemoveObjects(room, spawned => spawned.Owner == leaver);
                Tell(listener => listener.OnPlayerLeftRoom(leaver));
                break;
            // The owner is read from the id, and a spawn whose owner is no known peer is dropped.
            case (Spawned spawn, { } room) when room.Peer(Spawned.OwnerOf(spawn.Id)) is { } owner:
                var copy = room.Objects[spawn.Id] = new RoomObject(this, room, owner, spawn);
                streamed.Add(copy);
                // Told at once and not next frame, so that a listener can set the Receiver before
                // a call further on in the same packet arrives; without a Receiver that call would
                // be lost.
                Tell(listener => listener.OnObjectSpawned(copy));
                break;
        }
    }

    private void RemoveObjects(Room room, Func<RoomObject, bool> which)
    {
        // ToList takes a snapshot, since the loop body removes entries from the very dictionary
        // being searched.
        foreach (var gone in room.Objects.Values.Where(which).ToList())
        {
            room.Objects.Remove(gone.Id);
            streamed.Remove(gone);
            Guard(static removed => removed.Receiver?.OnRemoved(), gone);
        }
    }

    private void DeliverStates()
    {
        // A callback may leave the room and so clear this list. Counting by index rereads Count
        // and simply stops, where a foreach would throw.
        for (var i = 0; i < streamed.Count; i++)
            Guard(static copy => copy.DeliverState(), streamed[i]);
    }
}
