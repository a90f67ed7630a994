using MessagePack;

namespace Gyrolets.Platform.Rooms.Wire;

/// <summary>Everything that is said only now and then. Calls, states and pings are bare <see cref="Envelope"/>s.</summary>
[Union(0, typeof(Hello))]
[Union(1, typeof(Welcome))]
[Union(2, typeof(Goodbye))]
[Union(3, typeof(Describe))]
[Union(4, typeof(Create))]
[Union(5, typeof(Join))]
[Union(6, typeof(Leave))]
[Union(7, typeof(Configure))]
[Union(8, typeof(Spawned))]
[Union(9, typeof(Joined))]
[Union(10, typeof(Refused))]
[Union(11, typeof(PlayerCard))]
[Union(12, typeof(PlayerLeft))]
public interface IRoomMessage;

/// <summary>Opens a link. To take a seat back it names the session and how many of its messages have arrived.</summary>
[MessagePackObject]
public sealed record Hello([property: Key(0)] int Version, [property: Key(1)] long Session, [property: Key(2)] long Received)
    : IRoomMessage
{
    public const int CurrentVersion = 1;
}

/// <summary>Answers <see cref="Hello"/>. A session other than the one asked for is a fresh one.</summary>
[MessagePackObject]
public sealed record Welcome([property: Key(0)] long Session, [property: Key(1)] long Received) : IRoomMessage;

/// <summary>Ends the session for good, from either side.</summary>
[MessagePackObject]
public sealed record Goodbye([property: Key(0)] DisconnectReason Reason, [property: Key(1)] string Detail) : IRoomMessage;

[MessagePackObject]
public sealed record Describe(
    [property: Key(0)] string Nickname,
    [property: Key(1)] float KeepAlive,
    [property: Key(2)] Dictionary<string, RoomValue> Properties) : IRoomMessage;

[MessagePackObject]
public sealed record Create([property: Key(0)] string Name, [property: Key(1)] int Seats) : IRoomMessage;

/// <summary>Without a name, any room will do.</summary>
[MessagePackObject]
public sealed record Join([property: Key(0)] string? Name) : IRoomMessage;

[MessagePackObject]
public sealed record Leave : IRoomMessage;

[MessagePackObject]
public sealed record Configure(
    [property: Key(0)] bool? Open = null,
    [property: Key(1)] bool? Visible = null,
    [property: Key(2)] int? Seats = null) : IRoomMessage;

/// <summary>
/// The owner numbers its objects itself, within its own range, so that spawning needs no round trip. What every copy needs
/// from its first frame on goes along as <see cref="Data"/>.
/// </summary>
[MessagePackObject]
public sealed record Spawned(
    [property: Key(0)] long Id,
    [property: Key(1)] string Template,
    [property: Key(2)] RoomValue Position,
    [property: Key(3)] RoomValue Rotation,
    [property: Key(4)] RoomValue[]? Data = null) : IRoomMessage
{
    public static long IdOf(int owner, int index) => (long)owner * RoomLimits.ObjectsPerPlayer + index;

    public static int OwnerOf(long id) => (int)(id / RoomLimits.ObjectsPerPlayer);
}

[MessagePackObject]
public sealed record Joined(
    [property: Key(0)] string Name,
    [property: Key(1)] bool Visible,
    [property: Key(2)] int Seats,
    [property: Key(3)] int YourNumber,
    [property: Key(4)] PlayerCard[] Others) : IRoomMessage;

[MessagePackObject]
public sealed record Refused([property: Key(0)] RoomRefusal Refusal) : IRoomMessage;

/// <summary>A player who has entered, or news of one who is there.</summary>
[MessagePackObject]
public sealed record PlayerCard(
    [property: Key(0)] int Number,
    [property: Key(1)] string Nickname,
    [property: Key(2)] Dictionary<string, RoomValue> Properties) : IRoomMessage;

[MessagePackObject]
public sealed record PlayerLeft([property: Key(0)] int Number) : IRoomMessage;
