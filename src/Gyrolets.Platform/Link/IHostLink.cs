using Gyrolets.Platform.Wire;

namespace Gyrolets.Platform;

/// <summary>The road from one device to its host. Every request is answered exactly once, on any thread.</summary>
public interface IHostLink : IDisposable
{
    /// <summary>Sends a serialised <see cref="Call"/>. Calls are carried out and answered in order, and never repeated.</summary>
    void Send(byte[] call, Action<Reply> answered);

    void Get(string url, Action<Result<string>> answered);
}
