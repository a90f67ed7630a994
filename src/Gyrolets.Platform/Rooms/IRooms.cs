using System.Numerics;

namespace Gyrolets.Platform.Rooms;

/// <summary>
/// Realtime rooms, for the main thread only. A request is answered through <see cref="IRoomListener"/> on a later frame;
/// one made while the connection is still opening waits for it.
/// </summary>
public interface IRooms
{
    ConnectionState State { get; }

    bool IsConnected { get; }

    /// <summary>This device's player. It exists outside a room too, and its properties carry into one.</summary>
    RoomPlayer Me { get; }

    /// <summary>The current room. It outlasts a lost connection for as long as the seat can be taken back.</summary>
    Room? Room { get; }

    string Nickname { get; set; }

    /// <summary>How many seconds of silence from this device the others sit through before it counts as having left.</summary>
    float KeepAliveSeconds { get; set; }

    /// <summary>The round trip to the host in milliseconds.</summary>
    int Ping { get; }

    /// <summary>The clock that all players share, in seconds.</summary>
    double ServerTime { get; }

    void AddListener(IRoomListener listener);

    void RemoveListener(IRoomListener listener);

    /// <summary>Connects as the signed-in account. False when already connected or connecting.</summary>
    bool Connect();

    /// <summary>Connects anew after a lost connection, giving up the room. False when none was lost.</summary>
    bool Reconnect();

    /// <summary>Takes the seat back after a lost connection; no call is lost either way. False when there is no seat.</summary>
    bool Rejoin();

    void Disconnect();

    /// <summary>Like the two joins, false (and never answered) when already in a room or on the way into one.</summary>
    bool CreateRoom(string name, int seats);

    bool JoinRoom(string name);

    /// <summary>Joins the open, visible room with a free seat that has waited longest.</summary>
    bool JoinRandomRoom();

    /// <summary>False when not in a room.</summary>
    bool LeaveRoom();

    /// <summary>Changes several of <see cref="Me"/>'s properties in one update.</summary>
    void SetProperties(params ReadOnlySpan<(string Key, RoomValue Value)> properties);

    /// <summary>
    /// Announces an object that this player owns to everyone who is or will be in the room, with what its copies need before
    /// anything else of it arrives. Null outside one.
    /// </summary>
    RoomObject? Spawn(string template, Vector3 position, Quaternion rotation, params ReadOnlySpan<RoomValue> data);

    /// <summary>Sends what this frame had to say now, rather than at the start of the next.</summary>
    void Flush();
}

public enum ConnectionState
{
    Disconnected,
    Connecting,
    Connected,
}

public enum DisconnectReason
{
    /// <summary>The game asked for it.</summary>
    Requested,
    Unreachable,
    NotSignedIn,
    Lost,
    TimedOut,

    /// <summary>
    /// The host threw this client out: another version, or messages that were malformed, too large or too many.
    /// </summary>
    Rejected,
}

/// <summary>Why a room could not be created or joined.</summary>
public enum RoomRefusal : short
{
    NotConnected,
    InvalidRequest,
    NameTaken,
    NoSuchRoom,
    Closed,
    Full,
    NoneOpen,
}
