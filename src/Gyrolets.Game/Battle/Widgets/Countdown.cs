namespace Dodozav.Battle;

/// <summary>Pops up with a spinning mark, blinks six times and shrinks away, each time it is enabled.</summary>
public sealed class Countdown : Component
{
    private const int Blinks = 6;

    public required Node t { get; init; }

    /// <summary>How far <see cref="t"/> turns in a tenth of a second.</summary>
    public required Vector3 rotationVector { get; init; }

    public required Element cg { get; init; }

    public void StartAnimation() => StartRoutine(DoAnimation());

    protected override void OnEnable() => StartAnimation();

    private Routine DoAnimation()
    {
        Node.ScaleTo(1, 0.5f);
        t.TurnBy(rotationVector, 0.1f).Linear().Forever(Loop.Incremental);
        yield return Wait.Seconds(1);

        for (int blink = 0; blink < Blinks; blink++)
        {
            cg.FadeTo(1, 0.2f);
            yield return Wait.Seconds(0.6f);
            cg.FadeTo(0, 0.2f);
            yield return Wait.Seconds(0.2f);
        }

        Node.ScaleTo(0, 0.3f);
    }
}
