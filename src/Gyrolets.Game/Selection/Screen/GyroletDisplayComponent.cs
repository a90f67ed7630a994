namespace Dodozav.Selection;

/// <summary>A part of the detail panel: a frame that is drawn, and what it holds, which comes with it.</summary>
public sealed class GyroletDisplayComponent : Component
{
    private const float StartSeconds = 0.25f;
    private const float StopSeconds = 0.1f;

    public required Image img { get; init; }

    public required Element cv { get; init; }

    // The panel round it already shows, so what it holds shows from the first frame of the drawing.
    public void StartAnimation()
    {
        img.FillTo(1, StartSeconds);
        cv.FadeTo(1, StartSeconds);
    }

    public void StopAnimation()
    {
        img.KillTweens();
        img.FillTo(0, StopSeconds);
        cv.FadeTo(0, StopSeconds);
    }

    /// <summary>Under the loading overlay, which the panel shows through: it stays as it is, and is not emptied.</summary>
    public void JustStopAnimation()
    {
        img.KillTweens();
        cv.KillTweens();
    }

    public void FullClose() => Stand(0);

    public void FullOpen() => Stand(1);

    private void Stand(float share)
    {
        img.KillTweens();
        cv.KillTweens();
        (img.Fill, cv.Alpha) = (share, share);
    }
}
