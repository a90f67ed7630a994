namespace Dodozav.Battle;

/// <summary>A banner with both players' scores.</summary>
public sealed class MatchOverAnimation : Component
{
    /// <summary>The wait after which the banner never closes.</summary>
    public const int Stay = -1;

    private const float ClosedFill = 0.4f;

    /// <summary>The whole banner.</summary>
    public required Element CV { get; init; }

    public required Element CV2 { get; init; }

    public required Element CV3 { get; init; }

    public required Label txt { get; init; }

    /// <summary>Slides from <see cref="Init"/> to <see cref="MoveTo"/>.</summary>
    public required Element RT1 { get; init; }

    public required Vector2 Init { get; init; }

    public required Vector2 MoveTo { get; init; }

    public required Image img { get; init; }

    public void StartAnimation(int ScorePlayer, int ScoreOpponent, int WaitTime)
    {
        txt.Text = $"You : {ScorePlayer}\tOpponent : {ScoreOpponent}";

        // An earlier banner's closing would take this one with it.
        StopAllRoutines();
        CV.KillTweens();
        StartRoutine(Anim(WaitTime));
    }

    public void CloseAnimation() => CV.FadeTo(0, 0.15f).Then(() =>
    {
        RT1.AnchoredPosition = Init;
        CV2.Alpha = 0;
        CV3.Alpha = 0;
        img.Fill = ClosedFill;
    });

    private Routine Anim(int WaitTime)
    {
        CV.FadeTo(1, 0.15f);
        yield return Wait.Seconds(0.2f);
        RT1.SlideTo(MoveTo, 0.2f);
        CV2.FadeTo(1, 0.2f);
        img.FillTo(1, 0.2f);
        CV3.FadeTo(1, 0.2f);
        if (WaitTime != Stay)
        {
            yield return Wait.Seconds(WaitTime);
            CloseAnimation();
        }
    }
}
