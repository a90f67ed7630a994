namespace Gyrolets.Platform;

public sealed record PushMessage(string From, string Text);

/// <summary>Push messaging. Both events are raised on the main thread.</summary>
public interface IPush
{
    event Action<string>? TokenReceived;

    event Action<PushMessage>? MessageReceived;

    /// <summary>Registers the device, which yields its token and then the messages that were waiting for it.</summary>
    void Register();
}
