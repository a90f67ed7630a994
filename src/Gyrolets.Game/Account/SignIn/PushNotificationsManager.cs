using Gyrolets.Platform;

namespace Dodozav.Account;

/// <summary>Registers the device for push messages and logs who sends them. It never touches the token.</summary>
public sealed class PushNotificationsManager : Component
{
    protected override void Start()
    {
        // The handler outlives the scene, which a logout opens a second time.
        Services.Push.MessageReceived -= OnMessageReceived;
        Services.Push.MessageReceived += OnMessageReceived;
        Services.Push.Register();
    }

    private static void OnMessageReceived(PushMessage message) =>
        Services.Log.LogInformation("Received a new message from: {Sender}", message.From);
}
