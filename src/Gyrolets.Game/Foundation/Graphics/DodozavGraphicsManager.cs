using static Dodozav.Utils.DodozavGraphicsManager.GRAPHICS_ENUM;

namespace Dodozav.Utils;

/// <summary>The graphics level in force, and how it is carried from the lobby into the match.</summary>
public sealed class DodozavGraphicsManager : Component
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

    public required GraphicsControl GraphicsControl { get; init; }

    public required SettingsControl settingsControl { get; init; }

    /// <summary>Only the match has one.</summary>
    public SpinningTopsGameManager? SpinningTopsGameManager { get; init; }

    public static GRAPHICS_ENUM Current => (GRAPHICS_ENUM)CURRENT_GRAPHICS;

    /// <summary>Applies, saves and reports a <see cref="GRAPHICS_ENUM"/> value.</summary>
    public void APPLY_GRAPHICS(int graphics)
    {
        var level = (GRAPHICS_ENUM)graphics;
        SwitchOffUltraLowMode();
        HandOver(Current == ULTRA_LOW && SpinningTopsGameManager is null ? level : null);
        Enter(level);
        if (level == BATTERY_SAVER)
        {
            GraphicsControl.SelectGraphicsOrSaver(true);
        }
        else if (level != ULTRA_LOW)
        {
            Services.Device.TargetFrameRate = DefaultValues.MAX_FPS;
        }

        if (level != ULTRA_LOW)
        {
            DefaultValues.DEFAULT_GRAPHICS_ANDROID = graphics;
        }

        Services.Preferences.SetInt(GRAPHICS_STRING, graphics);
        AnalyticsUtils.Send(World.Scenes.ActiveName == DefaultValues.SCENE_GAMEPLAY
            ? AnalyticsID.gameplay_graphics_settings_clicked
            : AnalyticsID.menu_graphics_settings_clicked);
    }

    public void SwitchOffUltraLowMode()
    {
        if (Current == ULTRA_LOW)
        {
            SpinningTopsGameManager?.ultraLowOFF();
        }
    }

    protected override void OnCreate()
    {
        Instance = Instance.IfExists() ?? this;
        var preferences = Services.Preferences;
        if (DefaultValues.FIRST_SIGN_IN && World.Scenes.ActiveName == DefaultValues.SCENE_MAIN_MENU
            && !preferences.HasKey(GRAPHICS_STRING))
        {
            preferences.SetInt(GRAPHICS_STRING, DefaultValues.DEFAULT_GRAPHICS_ANDROID);
        }

        var saved = (GRAPHICS_ENUM)preferences.GetInt(GRAPHICS_STRING);
        Enter(Enum.IsDefined(saved) ? saved : LOW);
        if (SpinningTopsGameManager is not null && HandedOver() is { } level)
        {
            APPLY_GRAPHICS((int)level);
        }
    }

    /// <summary>At most one flag is ever set, so that the latest choice holds.</summary>
    private static void HandOver(GRAPHICS_ENUM? level) =>
        (batterySaverModeOnFromLobby, LowModeOnFromLobby, MediumModeOnFromLobby, HighModeOnFromLobby) =
            (level == BATTERY_SAVER, level == LOW, level == MEDIUM, level == HIGH);

    private static GRAPHICS_ENUM? HandedOver() =>
        batterySaverModeOnFromLobby ? BATTERY_SAVER
        : LowModeOnFromLobby ? LOW
        : MediumModeOnFromLobby ? MEDIUM
        : HighModeOnFromLobby ? HIGH
        : null;

    private void Enter(GRAPHICS_ENUM level)
    {
        var device = Services.Device;
        settingsControl.BatterySaverOn = level == BATTERY_SAVER;
        if (level == BATTERY_SAVER)
        {
            (device.QualityLevel, device.VSync, device.TargetFrameRate) = (0, false, DefaultValues.FPS_VALUE_BATTERY_SAVER);
        }
        else if (Current == BATTERY_SAVER)
        {
            (device.VSync, device.TargetFrameRate) = (true, DefaultValues.MAX_FPS);
        }

        if (level is LOW or MEDIUM or HIGH)
        {
            (device.QualityLevel, settingsControl.GraphicsIndex) = ((int)level, (int)level + 1);
        }
        else if (level == ULTRA_LOW)
        {
            // The match's switch drops the dressing only when it comes from another level.
            CURRENT_GRAPHICS = (int)LOW;
            SpinningTopsGameManager?.ultraLowSettingsToggle();
            settingsControl.GraphicsIndex = 0;
        }

        CURRENT_GRAPHICS = (int)level;
    }
}
