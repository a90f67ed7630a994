using Gyrolets.Platform.Rooms;
using Gyrolets.Platform.Wire;

namespace Gyrolets.Platform;

/// <summary>The road from one device to its host. Every request is answered exactly once, on any thread.</summary>
public interface IHostLink : IDisposable
{
    /// <summary>
    /// Sends a serialised <see cref="Call"/>. Calls are carried out and answered in order. Only a
    /// <paramref name="repeatable"/> one is ever sent again, once, when its answer never began: it may then be carried out
    /// twice.
    /// </summary>
    void Send(byte[] call, bool repeatable, Action<Reply> answered);

    void Get(string url, Action<Result<string>> answered);

    /// <summary>
    /// The way to the same host's rooms, as whoever <paramref name="token"/> stands for at the time of dialling.
    /// </summary>
    IRoomDialer RoomDialer(Func<string?> token);
}
