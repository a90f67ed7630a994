namespace Dodozav.Networking;

/// <summary>
/// The base of a component that hears of the connection and the room while it is enabled; see <see cref="IRoomListener"/>.
/// An override of <see cref="OnEnable"/> or <see cref="OnDisable"/> must call this one's.
/// </summary>
public abstract class RoomListener : Component, IRoomListener
{
    protected static IRooms Rooms => Services.Rooms;

    public virtual void OnConnected() { }

    public virtual void OnDisconnected(DisconnectReason reason) { }

    public virtual void OnJoinedRoom() { }

    public virtual void OnRejoinedRoom() { }

    public virtual void OnLeftRoom() { }

    public virtual void OnCreateRoomFailed(RoomRefusal refusal, string message) { }

    public virtual void OnJoinRoomFailed(RoomRefusal refusal, string message) { }

    public virtual void OnJoinRandomFailed(RoomRefusal refusal, string message) { }

    public virtual void OnPlayerEnteredRoom(RoomPlayer player) { }

    public virtual void OnPlayerLeftRoom(RoomPlayer player) { }

    public virtual void OnObjectSpawned(RoomObject spawned) { }

    protected override void OnEnable() => Rooms.AddListener(this);

    protected override void OnDisable() => Rooms.RemoveListener(this);
}
