/*
 * Once the tutorial match starts, CheckFPS samples the frame rate for about thirty seconds and
 * hands the average to Choose, which turns it into a default level. CURRENT_GRAPHICS is left
 * alone, and only an ultra-low verdict is written to preferences here.
 */
using static Dodozav.Utils.DodozavGraphicsManager;

namespace Dodozav.Foundation;

/// <summary>Measures the frame rate of the tutorial's match, and picks a new player's first graphics level.</summary>
public sealed class DodozavUtils : BusListener
{
    private const int Blocks = 6;
    private const int SamplesInBlock = 5;
    private const int LeastForLow = 17;
    private const int LeastForMedium = 40;

    public static int totalfpfAverage;

    protected override (EventID Id, Callback Handler)[] Listeners =>
        [(EventID.TUTORIAL_MATCH_START, _ => StartRoutine(CheckFPS()))];

    protected override void OnCreate() =>
        (Services.Device.QualityLevel, Services.Device.TargetFrameRate) = (0, DefaultValues.MAX_FPS);

    private static void Choose(int average)
    {
        // Arms are tried in order: an average of 16 gives ULTRA_LOW, 17 to 39 LOW, 40 and above
        // MEDIUM.
        var level = average switch
        {
            < LeastForLow => GRAPHICS_ENUM.ULTRA_LOW,
            < LeastForMedium => GRAPHICS_ENUM.LOW,
            _ => GRAPHICS_ENUM.MEDIUM,
        };
        DefaultValues.DEFAULT_GRAPHICS_ANDROID = (int)level;
        if (level == GRAPHICS_ENUM.ULTRA_LOW)
        {
            Services.Preferences.SetInt(PermanentlyUltraLow, permanentlyUltraLow = 1);
        }
        else
        {
            // LOW and MEDIUM, 0 and 1, double as quality levels; ULTRA_LOW is 4, so it must not
            // reach this line.
            Services.Device.QualityLevel = (int)level;
        }
    }

    private Routine CheckFPS()
    {
        int total = 0;
        for (int block = Blocks; block > 0; block--)
        {
            int sum = 0;
            for (int sample = 0; sample < SamplesInBlock; sample++)
            {
                // One frame's rate, cut to a whole number: 0.03 s gives 33.
                sum += (int)(1 / Time.UnscaledDelta);
                yield return Wait.Seconds(1);
            }

            Log.LogDebug("Counter Number: {Block} , Average FPS is : {Average}", block, sum / SamplesInBlock);
            total += sum / SamplesInBlock;
        }

        Choose(totalfpfAverage = total / Blocks);
    }
}
