using Gyrolets.Platform;

namespace Dodozav.Ads;

/// <summary>
/// The growing waits between the failed loads of one ad: 2, 8, 32, 32... seconds, or 2, 4, 8... 64 for a rewarded one.
/// </summary>
internal sealed class AdRetry(AdKind kind)
{
    private int attempt;

    public void Reset() => attempt = 0;

    public float NextWait()
    {
        var (step, greatestPower) = kind == AdKind.Rewarded ? (1, 6) : (2, 5);
        int seconds = 1 << Math.Min(greatestPower, attempt + 1);
        attempt += step;
        return seconds;
    }
}
