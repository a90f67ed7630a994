namespace Gyrolets.Platform.Rooms;

/// <summary>Opens links to the host's relay as the signed-in account.</summary>
public interface IRoomDialer
{
    /// <summary>Returns at once; a failure shows in <see cref="IRoomLink.Ended"/>.</summary>
    IRoomLink Dial();
}

/// <summary>An ordered stream of packets that never blocks. Disposing lets what was sent go out first.</summary>
public interface IRoomLink : IDisposable
{
    /// <summary>Set once the link is down and everything it received has been taken.</summary>
    DisconnectReason? Ended { get; }

    void Send(ReadOnlySpan<byte> packet);

    /// <summary>The caller disposes the packet.</summary>
    bool TryReceive(out Wire.Packet packet);
}
