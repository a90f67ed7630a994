/*
 * Start seeds a smoothed frame time that Update then refreshes and shows each frame beside the
 * ping, while RoomShare runs only when called.
 */
namespace Dodozav.Foundation;

/// <summary>The match's read-out of frame rate and ping. It also shares the room, whether it is shown or not.</summary>
public sealed class FPSDisplay : Component
{
    private const int MatchFrameRate = 300;
    private const int WorstGoodPing = 200;
    private const float Smoothing = 0.1f;

    private static readonly Color BadPing = new(1, 0, 0, 1);

    private float deltaTime;

    public required Label FPSText { get; init; }

    public required Label pingText { get; init; }

    public void RoomShare()
    {
        AnalyticsUtils.Send(AnalyticsID.gameplay_share_button_clicked);
        if (Services.Rooms.Room is not { } room)
        {
            Log.LogWarning("Sharing failed: {Reason}", "the player is in no room");
            return;
        }

        Services.Device.ShareText(
            "Dodozav Multiplayer",
            $"Hey! I challenge you to bring your Gyrolet, here's my room no.: {room.Name} {Services.Settings.Links.Download}");
    }

    protected override void Start()
    {
        // Starting from 0 instead, the first read-out would show about ten times the real rate.
        deltaTime = Time.UnscaledDelta;
        // Battery saver keeps the target that the graphics manager gave it, which this would
        // overwrite.
        if (DodozavGraphicsManager.Current != DodozavGraphicsManager.GRAPHICS_ENUM.BATTERY_SAVER)
        {
            Services.Device.TargetFrameRate = MatchFrameRate;
        }
    }

    protected override void Update()
    {
        // Moves a tenth of the way to the latest frame: from 0.020 s, a 0.030 s frame gives 0.021
        // s, shown as 48.
        deltaTime += (Time.UnscaledDelta - deltaTime) * Smoothing;
        FPSText.SetNumber((long)MathF.Ceiling(1 / deltaTime), "FPS   : ");

        int ping = Services.Rooms.Ping;
        pingText.SetNumber(ping, "PING : ");
        pingText.Color = ping <= WorstGoodPing ? Color.White : BadPing;
    }
}
