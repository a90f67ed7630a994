namespace Dodozav.Selection;

/// <summary>A part of the detail panel: a frame that is drawn, and then what it holds.</summary>
public sealed class GyroletDisplayComponent : Component
{
    private const float StartSeconds = 0.25f;
    private const float StopSeconds = 0.1f;

    public required Image img { get; init; }

    public required Element cv { get; init; }

    public void StartAnimation() => img.FillTo(1, StartSeconds).Then(() => cv.FadeTo(1, StartSeconds));

    public void StopAnimation()
    {
        img.KillTweens();
        img.FillTo(0, StopSeconds);
        cv.FadeTo(0, StopSeconds);
    }

    public void JustStopAnimation() => StopAnimation();

    public void FullClose()
    {
        img.KillTweens();
        cv.KillTweens();
        (img.Fill, cv.Alpha) = (0, 0);
    }
}
