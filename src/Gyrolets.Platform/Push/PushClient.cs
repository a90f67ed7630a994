/*
 * Registers the device by its unique id and turns the host's single answer into events, or into
 * none when it failed.
 */
using Gyrolets.Platform.Wire;

namespace Gyrolets.Platform;

internal sealed class PushClient(HostClient host, IDevice device) : IPush
{
    public event Action<string>? TokenReceived;

    public event Action<PushMessage>? MessageReceived;

    public void Register() => host.Send(Operations.RegisterPush, device.UniqueId, null, answer =>
    {
        if (answer.Failed)
            return;

        TokenReceived?.Invoke(answer.Value.Token);
        // OfType passes over null entries, so no handler gets a null message.
        foreach (var message in answer.Value.Messages.OfType<PushMessage>())
            MessageReceived?.Invoke(message);
    });
}
