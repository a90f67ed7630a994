using static Dodozav.Utils.DodozavGraphicsManager;

namespace Dodozav.Battle;

// The ultra-low level, which only the match can apply.
public sealed partial class SpinningTopsGameManager
{
    public required SettingsControl settingsControl { get; init; }

    /// <summary>What the lowest graphics level does without: the global volume, the audience and the lights.</summary>
    public required Node[] Dressing { get; init; }

    /// <summary>Switches to ultra-low from any other level. At that level already, it brings the dressing back.</summary>
    public void ultraLowSettingsToggle()
    {
        bool entering = Current != GRAPHICS_ENUM.ULTRA_LOW;
        ShowDressing(!entering);
        if (entering)
        {
            (Services.Device.QualityLevel, Services.Device.TargetFrameRate) = (0, DefaultValues.MAX_FPS);
            (settingsControl.BatterySaverOn, settingsControl.GraphicsIndex) = (false, 0);
            CURRENT_GRAPHICS = (int)GRAPHICS_ENUM.ULTRA_LOW;
        }

        Services.Preferences.SetInt(GRAPHICS_STRING, CURRENT_GRAPHICS);
    }

    public void ultraLowOFF() => ShowDressing(true);

    // The lobby's panel is never locked. Whoever chose another level there must not be shown ultra-low as the one in force.
    private void LockSettingsOnSlowDevice() =>
        settingsControl.LockedSettings = permanentlyUltraLow == 1 && Current == GRAPHICS_ENUM.ULTRA_LOW;

    private void ShowDressing(bool shown) => Array.ForEach(Dressing, piece => piece.SetActive(shown));
}
