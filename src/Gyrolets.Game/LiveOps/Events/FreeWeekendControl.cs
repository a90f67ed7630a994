/*
 * Shows which Gyrolet is free, with its name, logo and timer state, and can put a restart notice
 * in the timer's place. TimerRunning fills the banner and starts the opening animation, while
 * RestartNeeded fades between the two parts. They share one flag, so that the order in which they
 * are called does not matter.
 */
namespace Dodozav.LiveOps;

/// <summary>The lobby's banner for the free Gyrolet. <see cref="TimeScript"/> drives it.</summary>
public sealed class FreeWeekendControl : Component
{
    private bool restartNeeded;

    public required Element NotifyRT { get; init; }

    public required Element LogoRT { get; init; }

    public required Element ContainerCV { get; init; }

    public required Element TimerCV { get; init; }

    public required Element RestartCV { get; init; }

    public required Node TimerActive { get; init; }

    public required Node TimerDone { get; init; }

    public required IReadOnlyList<string> GyroletNames { get; init; }

    public required Sprite[] GyroletLogoSprites { get; init; }

    public required Vector2[] GyroletLogoSizes { get; init; }

    public required Label TActiveTxt { get; init; }

    public required Label TDoneTxt { get; init; }

    public required Image LogoImg { get; init; }

    /// <summary>
    /// The index picks from three parallel lists, so names, sprites and sizes must have the same
    /// order and each must reach that index.
    /// </summary>
    public void TimerRunning(bool status, int index)
    {
        TimerActive.SetActive(status);
        TimerDone.SetActive(!status);
        (status ? TActiveTxt : TDoneTxt).Text = GyroletNames[index];
        LogoImg.Sprite = GyroletLogoSprites[index];
        LogoRT.Size = GyroletLogoSizes[index];
        StartRoutine(StartAnim());
    }

    public void RestartNeeded()
    {
        restartNeeded = true;
        TimerCV.FadeTo(0, 0.2f);
        RestartCV.FadeTo(1, 0.2f);
    }

    private Routine StartAnim()
    {
        NotifyRT.ScaleXTo(1.2f, 0.3f);
        yield return Wait.Seconds(0.3f);
        NotifyRT.ScaleXTo(1, 0.15f);
        yield return Wait.Seconds(0.1f);
        // Reads the flag only now, 0.4 s in, so a restart notice raised during the waits keeps the
        // timer hidden.
        TimerCV.Alpha = restartNeeded ? 0 : 1;
        ContainerCV.FadeTo(1, 0.25f);
        yield return Wait.Seconds(0.15f);
        LogoRT.ScaleTo(1, 0.2f);
    }
}
