/*
 * Handles the messages by which players describe themselves, open, join, configure and leave
 * rooms, and logs how rooms and matches come and go. Nothing here takes the relay's lock: Receive
 * and the other entry points already hold it when they get here. Handle returns null when a
 * message is done with, or a fault, for which Receive expels the session; a request that merely
 * cannot be met is answered with a refusal and the link stays. New names wait in a list until
 * Receive takes them and raises the event after releasing the lock.
 */
using Gyrolets.Platform.Rooms;
using Gyrolets.Platform.Rooms.Wire;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Host.Rooms;

// Who sits where.
public sealed partial class Relay
{
    /// <summary>Clients ping twice a second; a random join passes over a room whose players have missed several.</summary>
    private static readonly TimeSpan RecentlyHeard = TimeSpan.FromSeconds(3);

    private readonly Dictionary<string, RelayRoom> rooms = [];
    private readonly List<(string Account, string Nickname)> newNames = [];
    /// <summary>
    /// Only ever goes up, so a number is not used again after its room closes, though the room's
    /// name may be.
    /// </summary>
    private int roomsOpened;

    /// <summary>
    /// A player has told the rooms the name it goes by, which is the name it chose in the game. Raised outside the relay's
    /// lock, so that whoever keeps it does not hold up the rooms.
    /// </summary>
    public event Action<string, string>? Named;

    private string? Handle(Session session, IRoomMessage? message)
    {
        switch (message)
        {
            case Describe description when IsValid(description):
                // The old description is needed for this comparison, so it is replaced only
                // afterwards. A blank nickname is not reported, but the description that carries
                // it is still stored.
                if (description.Nickname != session.Description.Nickname && !string.IsNullOrWhiteSpace(description.Nickname))
                    newNames.Add((session.Account, description.Nickname));
                session.Description = description;
                session.Room?.Tell(new Envelope(session.Card), except: session);
                return null;
            // A Create or Join from a session that already has a room fails its guard and falls to
            // the default, which is a fault. The player has to leave first.
            case Create create when session.Room is null:
                Answer(session, TryCreate(session, create));
                return null;
            case Join join when session.Room is null:
                Answer(session, TryJoin(session, join.Name));
                return null;
            case Leave:
                LeaveRoom(session);
                return null;
            // Seats may be left out, but a number outside the range makes the message invalid. A
            // valid change from a session without a room is ignored.
            case Configure { Seats: null or (>= 1 and <= RoomLimits.Seats) } change:
                if (session.Room is { } room)
                {
                    room.Configure(session, change);
                    NoteMatch(room);
                }
                return null;
            case Spawned spawn:
                return session.Room?.Spawn(session, spawn);
            default:
                return "an invalid message";
        }
    }

    /// <summary>
    /// The nested patterns also fail on a null nickname or null properties, so Keys is read only
    /// when there is a collection. The limits themselves are allowed.
    /// </summary>
    private static bool IsValid(Describe description) =>
        description is
        {
            Nickname.Length: <= RoomLimits.TextLength,
            KeepAlive: >= RoomLimits.ShortestKeepAlive and <= RoomLimits.LongestKeepAlive,
            Properties.Count: <= RoomLimits.Properties,
        }
        && description.Properties.Keys.All(RoomLimits.IsName);

    private static void Answer(Session session, RoomRefusal? refusal)
    {
        if (refusal is { } why)
            session.Post(new Envelope(new Refused(why)));
    }

    private RoomRefusal? TryCreate(Session session, Create create)
    {
        if (!RoomLimits.IsName(create.Name) || create.Seats is < 1 or > RoomLimits.Seats)
            return RoomRefusal.InvalidRequest;
        // This has to come before the assignment below, which would replace the room of that name
        // and leave its players in one that nobody can find.
        if (rooms.ContainsKey(create.Name))
            return RoomRefusal.NameTaken;
        var room = rooms[create.Name] = new RelayRoom(create.Name, ++roomsOpened, create.Seats, Now);
        log.LogInformation("Room {Room} opened with seats for {Seats}", room.Number, room.Seats);
        return Seat(session, room);
    }

    private RoomRefusal? TryJoin(Session session, string? name)
    {
        // A name asks for that very room; null asks for any that takes strangers.
        if (name is not null)
            return rooms.TryGetValue(name, out var named) ? Seat(session, named) : RoomRefusal.NoSuchRoom;
        var heardSince = Now - RecentlyHeard;
        // The room opened first wins. RecentlyHeard is 3 s, so at 10 s on the relay's clock a room
        // is asked whether it has been heard from since 7 s. MinBy gives null when no room
        // qualifies.
        var longestWaiting = rooms.Values.Where(room => room.WelcomesStrangers(heardSince)).MinBy(room => room.CreatedAt);
        return longestWaiting is null ? RoomRefusal.NoneOpen : Seat(session, longestWaiting);
    }

    private RoomRefusal? Seat(Session session, RelayRoom room)
    {
        var refusal = room.TrySeat(session);
        if (refusal is null)
        {
            log.LogInformation(
                "{Account} joined room {Room}, {Players} of {Seats} seats taken",
                session.Account, room.Number, room.PlayerCount, room.Seats);
        }
        return refusal;
    }

    /// <summary>
    /// Serves both a Leave message and the end of a session, which may have no room. The room is
    /// held in a local because it is still needed once the player is unseated.
    /// </summary>
    private void LeaveRoom(Session session)
    {
        if (session.Room is not { } room)
            return;
        room.Unseat(session);
        log.LogInformation("{Account} left room {Room}", session.Account, room.Number);
        // Noted before the room can close, so the log shows the end of a match ahead of the end of
        // its room.
        NoteMatch(room);
        if (room.PlayerCount > 0)
            return;
        // Removing the last player's room frees its name for TryCreate.
        rooms.Remove(room.Name);
        log.LogInformation("Room {Room} closed after {Seconds:0} s", room.Number, (Now - room.CreatedAt).TotalSeconds);
    }

    /// <summary>
    /// MatchBegan remembers what was last logged, so calling this after any change is harmless and
    /// only a switch between playing and not playing is logged. A match noted at 60 s and found
    /// over at 150 s is logged as 90 s.
    /// </summary>
    private void NoteMatch(RelayRoom room)
    {
        if (room.IsPlaying && room.MatchBegan is null)
        {
            room.MatchBegan = Now;
            log.LogInformation("A match began in room {Room} between {Players}", room.Number, string.Join(" and ", room.Accounts));
        }
        else if (!room.IsPlaying && room.MatchBegan is { } began)
        {
            room.MatchBegan = null;
            log.LogInformation("The match in room {Room} ended after {Seconds:0} s", room.Number, (Now - began).TotalSeconds);
        }
    }

    /// <summary>Takes the names that players gave while the lock was held, for <see cref="Named"/>.</summary>
    private (string Account, string Nickname)[]? TakeNewNames()
    {
        // Null spares Receive an array for the usual packet without a new name. Otherwise the
        // names are copied before the list is cleared, since Receive goes through them after it
        // has released the lock, when another packet may be adding to the list.
        if (newNames.Count == 0)
            return null;
        (string, string)[] names = [.. newNames];
        newNames.Clear();
        return names;
    }
}
