using Gyrolets.Platform.Rooms;
using Gyrolets.Platform.Rooms.Wire;

namespace Gyrolets.Host.Rooms;

// Who sits where.
public sealed partial class Relay
{
    /// <summary>Clients ping twice a second; a random join passes over a room whose players have missed several.</summary>
    private static readonly TimeSpan RecentlyHeard = TimeSpan.FromSeconds(3);

    private readonly Dictionary<string, RelayRoom> rooms = [];

    private string? Handle(Session session, IRoomMessage? message)
    {
        switch (message)
        {
            case Describe description when IsValid(description):
                session.Description = description;
                session.Room?.Tell(new Envelope(session.Card), except: session);
                return null;
            case Create create when session.Room is null:
                Answer(session, TryCreate(session, create));
                return null;
            case Join join when session.Room is null:
                Answer(session, TryJoin(session, join.Name));
                return null;
            case Leave:
                LeaveRoom(session);
                return null;
            case Configure { Seats: null or (>= 1 and <= RoomLimits.Seats) } change:
                session.Room?.Configure(session, change);
                return null;
            case Spawned spawn:
                return session.Room?.Spawn(session, spawn);
            default:
                return "an invalid message";
        }
    }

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
        var room = new RelayRoom(create.Name, create.Seats, Now);
        return rooms.TryAdd(room.Name, room) ? room.TrySeat(session) : RoomRefusal.NameTaken;
    }

    private RoomRefusal? TryJoin(Session session, string? name)
    {
        if (name is not null)
            return rooms.TryGetValue(name, out var named) ? named.TrySeat(session) : RoomRefusal.NoSuchRoom;
        var heardSince = Now - RecentlyHeard;
        var longestWaiting = rooms.Values.Where(room => room.WelcomesStrangers(heardSince)).MinBy(room => room.CreatedAt);
        return longestWaiting is null ? RoomRefusal.NoneOpen : longestWaiting.TrySeat(session);
    }

    private void LeaveRoom(Session session)
    {
        if (session.Room is not { } room)
            return;
        room.Unseat(session);
        if (room.PlayerCount == 0)
            rooms.Remove(room.Name);
    }
}
