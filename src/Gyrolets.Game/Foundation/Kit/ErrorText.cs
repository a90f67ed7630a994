namespace Dodozav.Foundation;

/// <summary>An error line that blinks, stays long enough to be read, and fades.</summary>
public sealed class ErrorText : Component
{
    private const float FadeSeconds = 0.35f;
    private const float BlinkSeconds = 0.5f;
    private const float HoldSeconds = 6;

    public required Label txt { get; init; }

    public required Element cv { get; init; }

    public int NumTimes { get; init; } = 3;

    public void StartAnimation(string str)
    {
        txt.Text = str;

        // An earlier message would otherwise fade this one out before its time.
        StopRoutines(nameof(Anim));
        StartRoutine(Anim());
    }

    private Routine Anim()
    {
        for (int blink = 0; blink < NumTimes; blink++)
        {
            cv.FadeTo(1, FadeSeconds);
            yield return Wait.Seconds(BlinkSeconds);
            cv.FadeTo(0.25f, FadeSeconds);
            yield return Wait.Seconds(BlinkSeconds);
        }

        cv.FadeTo(1, FadeSeconds);
        yield return Wait.Seconds(HoldSeconds);
        cv.FadeTo(0, 0.25f);
    }
}
