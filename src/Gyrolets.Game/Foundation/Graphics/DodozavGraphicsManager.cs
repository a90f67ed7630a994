namespace Dodozav.Utils;

/// <summary>The graphics level in force, and how it is carried from the lobby into the match.</summary>
public sealed partial class DodozavGraphicsManager : Component
{
    /// <summary>The number is what is saved; the name is what analytics reports.</summary>
    public enum GRAPHICS_ENUM
    {
        LOW,
        MEDIUM,
        HIGH,
        BATTERY_SAVER,
        ULTRA_LOW,
    }

    public const string GRAPHICS_STRING = "Graphics";
    public const string PermanentlyUltraLow = "PermanentlyUltraLow";

    public static DodozavGraphicsManager? Instance;

    /// <summary>A <see cref="GRAPHICS_ENUM"/> value.</summary>
    public static int CURRENT_GRAPHICS = DefaultValues.DEFAULT_GRAPHICS_ANDROID;

    // Set when the player leaves ultra-low outside the match; the next match consumes one.
    public static bool batterySaverModeOnFromLobby;
    public static bool LowModeOnFromLobby;
    public static bool MediumModeOnFromLobby;
    public static bool HighModeOnFromLobby;

    /// <summary>1 once the frame-rate probe has found the device too slow for any other level.</summary>
    public static int permanentlyUltraLow;
}
