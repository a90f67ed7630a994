namespace Gyrolets.Platform.Rooms;

/// <summary>What happens to the connection and the room. Counts and lists are already up to date in every callback.</summary>
public interface IRoomListener
{
    void OnConnected() { }

    /// <summary>The connection has ended, or could not be made.</summary>
    void OnDisconnected(DisconnectReason reason) { }

    /// <summary>Once for each room entered. The objects already in it, then their buffered calls, follow.</summary>
    void OnJoinedRoom() { }

    void OnRejoinedRoom() { }

    /// <summary>The room was left, or the seat was lost with the connection. Its objects are gone.</summary>
    void OnLeftRoom() { }

    void OnCreateRoomFailed(RoomRefusal refusal, string message) { }

    void OnJoinRoomFailed(RoomRefusal refusal, string message) { }

    void OnJoinRandomFailed(RoomRefusal refusal, string message) { }

    void OnPlayerEnteredRoom(RoomPlayer player) { }

    /// <summary>The player's objects are gone already.</summary>
    void OnPlayerLeftRoom(RoomPlayer player) { }

    /// <summary>Another player spawned an object.</summary>
    void OnObjectSpawned(RoomObject spawned) { }
}
