namespace Dodozav.AnimationComponents;

/// <summary>The welcome after a sign-in: a check mark is drawn, steps aside, and the lines slide in one by one.</summary>
public sealed class WelcomeText : Component
{
    private const float SecondsBetweenLines = 0.15f;

    public required Image CheckMark { get; init; }

    public required Element Checkmark_RT { get; init; }

    public required Vector2 Checkmark_MoveTo { get; init; }

    public required Label[] WelcomeText_RT { get; init; }

    /// <summary>Where each line ends up, in the same order.</summary>
    public required Vector2[] Welcome_MoveTo { get; init; }

    public float Duration { get; init; } = 0.5f;

    public float WaitTime { get; init; } = 0.8f;

    public void StartAnimation() => StartRoutine(Play());

    private Routine Play()
    {
        CheckMark.FillTo(1, Duration);
        yield return Wait.Seconds(WaitTime);
        Checkmark_RT.SlideTo(Checkmark_MoveTo, Duration);
        foreach (var (line, place) in WelcomeText_RT.Zip(Welcome_MoveTo))
        {
            line.SlideTo(place, Duration);
            line.FadeTo(1, Duration);
            yield return Wait.Seconds(SecondsBetweenLines);
        }
    }
}
