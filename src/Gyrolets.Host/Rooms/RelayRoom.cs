using System.Buffers;
using System.Numerics;
using Gyrolets.Platform.Rooms;
using Gyrolets.Platform.Rooms.Wire;

namespace Gyrolets.Host.Rooms;

/// <summary>A room on the host: its players, and the spawns and buffered calls that a late joiner has to catch up on.</summary>
/// <param name="number">Names the room in the logs, since the name of a hidden room is all that it takes to join it.</param>
internal sealed class RelayRoom(string name, int number, int seats, TimeSpan createdAt)
{
    private const int MostBufferedBytesPerPlayer = 32 * 1024;

    /// <summary>Receivers extrapolate over a state's age, so a sender may not claim much of one.</summary>
    private const double OldestState = 1;

    private readonly List<Session> players = [];
    private readonly List<Spawned> spawns = [];
    private readonly List<(int Sender, int Owner, byte[] Bytes)> bufferedCalls = [];
    private bool open = true;
    private bool visible = true;
    private int lastNumber;

    public string Name => name;

    public int Number => number;

    public int Seats => seats;

    public TimeSpan CreatedAt => createdAt;

    /// <summary>
    /// When the match in the room began, as far as the relay can tell one: a game shuts its room once both players are ready,
    /// and opens it again when one leaves. Rounds and rematches are the games' own business.
    /// </summary>
    public TimeSpan? MatchBegan { get; set; }

    public bool IsPlaying => !open && players.Count > 1;

    public IEnumerable<string> Accounts => players.Select(player => player.Account);

    public int PlayerCount => players.Count;

    public bool WelcomesStrangers(TimeSpan heardSince)
    {
        if (!open || !visible || players.Count >= seats)
            return false;
        foreach (var player in players)
        {
            if (player.Link is null || player.LastHeard < heardSince)
                return false;
        }
        return true;
    }

    public RoomRefusal? TrySeat(Session newcomer)
    {
        if (!open)
            return RoomRefusal.Closed;
        if (players.Count >= seats)
            return RoomRefusal.Full;

        (newcomer.Room, newcomer.Number) = (this, ++lastNumber);
        newcomer.Post(new Envelope(new Joined(name, visible, seats, newcomer.Number, [.. players.Select(other => other.Card)])));
        foreach (var spawn in spawns)
            newcomer.Post(new Envelope(spawn));
        foreach (var call in bufferedCalls)
            newcomer.Outbox.Add(call.Bytes, reliable: true);
        Tell(new Envelope(newcomer.Card));
        players.Add(newcomer);
        return null;
    }

    public void Unseat(Session leaver)
    {
        players.Remove(leaver);
        leaver.Room = null;
        spawns.RemoveAll(spawn => Spawned.OwnerOf(spawn.Id) == leaver.Number);
        bufferedCalls.RemoveAll(call => call.Sender == leaver.Number || call.Owner == leaver.Number);
        Tell(new Envelope(new PlayerLeft(leaver.Number)));
    }

    /// <summary>
    /// Only the owner changes the settings: the creator, or once the creator has left, whoever has sat longest. The sender
    /// hears the change back too, so that two who disagree end up with the same answer; anyone else hears how things stand.
    /// </summary>
    public void Configure(Session sender, Configure change)
    {
        if (players[0] != sender)
        {
            sender.Post(new Envelope(new Configure(open, visible, seats)));
            return;
        }
        (open, visible, seats) = (change.Open ?? open, change.Visible ?? visible, change.Seats ?? seats);
        Tell(new Envelope(change));
    }

    public string? Spawn(Session owner, Spawned spawn)
    {
        var index = spawns.Count(other => Spawned.OwnerOf(other.Id) == owner.Number);
        if (index == RoomLimits.ObjectsPerPlayer)
            return "too many objects";
        if (spawn.Id != Spawned.IdOf(owner.Number, index) || !RoomLimits.IsName(spawn.Template)
            || !(spawn.Position.Is<Vector3>() && spawn.Position.IsSound)
            || !(spawn.Rotation.Is<Quaternion>() && spawn.Rotation.IsSound)
            || spawn.Data is { Length: > RoomLimits.ValuesPerMessage } || !Array.TrueForAll(spawn.Data ?? [], value => value.IsSound))
        {
            return "an invalid spawn";
        }
        spawns.Add(spawn);
        Tell(new Envelope(spawn), except: owner);
        return null;
    }

    public string? PassCall(Session sender, in Envelope call)
    {
        // No fault: the object's owner may have left while the call was on its way.
        if (!Holds(call.Subject))
            return null;
        var stamped = call with { Sender = sender.Number };
        if (call.Kind == EnvelopeKind.BufferedCall && !TryBuffer(stamped))
            return "too many buffered calls";
        Tell(stamped, except: sender);
        return null;
    }

    public string? PassState(Session sender, in Envelope state, double now)
    {
        if (!Holds(state.Subject) || Spawned.OwnerOf(state.Subject) != sender.Number)
            return "a state for an object of someone else's";
        Tell(state with { Sender = sender.Number, Time = Math.Clamp(state.Time, now - OldestState, now) }, except: sender);
        return null;
    }

    public void Tell(in Envelope envelope, Session? except = null)
    {
        foreach (var player in players)
        {
            if (player != except)
                player.Post(envelope);
        }
    }

    private bool Holds(long id)
    {
        foreach (var spawn in spawns)
        {
            if (spawn.Id == id)
                return true;
        }
        return false;
    }

    private bool TryBuffer(in Envelope call)
    {
        var bytes = new ArrayBufferWriter<byte>();
        call.WriteTo(bytes);
        var sender = call.Sender;
        var earlier = bufferedCalls.FindAll(other => other.Sender == sender);
        if (earlier.Count == RoomLimits.BufferedCallsPerPlayer
            || earlier.Sum(other => other.Bytes.Length) + bytes.WrittenCount > MostBufferedBytesPerPlayer)
        {
            return false;
        }
        bufferedCalls.Add((sender, Spawned.OwnerOf(call.Subject), bytes.WrittenSpan.ToArray()));
        return true;
    }
}
