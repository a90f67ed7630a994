namespace Dodozav.Lobby;

/// <summary>The size of the on-screen joystick: kept on the device, and applied to that of the player's Gyrolet.</summary>
public sealed class ControlsScript : Component
{
    // Preference keys.
    public const string JoystickSize = "JoystickSize";
    public const string FirstTimeJoystickValue = "FirstTimeJoystickValue";

    public const string JoystickTag = "Joystick";

    public static float joystickSize = 1;

    /// <summary>1 once the size has been loaded in this run.</summary>
    public static int firstTimeJoystickValue;

    public required Slider scaleSlider { get; init; }

    /// <summary>There is none before the player has joined a room.</summary>
    public Node? joystick { get; private set; }

    /// <summary>Without a joystick to show it on, the size stays as it is.</summary>
    public void AdjustSize(float newSize)
    {
        if (Resize(newSize))
        {
            Services.Preferences.SetFloat(JoystickSize, joystickSize = scaleSlider.Value);
        }
    }

    public void UpdateJoystickSizeOnSearch() => Resize(joystickSize);

    protected override void OnCreate()
    {
        if (firstTimeJoystickValue == 0)
        {
            joystickSize = Services.Preferences.GetFloat(JoystickSize, 1);
            Services.Preferences.SetInt(FirstTimeJoystickValue, firstTimeJoystickValue = 1);
        }
    }

    private bool Resize(float size)
    {
        joystick = joystick.Exists() ? joystick : World.FindTagged(JoystickTag);
        if (joystick is null)
        {
            return false;
        }

        scaleSlider.SetSilently(size);
        joystick.Scaled(scaleSlider.Value);
        return true;
    }
}
