namespace Dodozav.Foundation;

/// <summary>Keeps the screen awake, and the game running while its window is behind another.</summary>
public sealed class NeverSleep_RunInBG : Component
{
    protected override void Start()
    {
        Services.Device.KeepAwake = true;
        Services.Device.RunInBackground = true;
    }
}
