namespace Dodozav.Battle;

/// <summary>Reveals a coin reward: the coin pops, moves aside for the amount, and pulses from then on.</summary>
public sealed class RewardAnimation : Component
{
    /// <summary>What pops and pulses.</summary>
    public required Element rt { get; init; }

    /// <summary>What slides to <see cref="position"/>.</summary>
    public required Element rectTransform { get; init; }

    public required Element cg { get; init; }

    public required Vector2 position { get; init; }

    public required Image img { get; init; }

    public void StartAnimation() => StartRoutine(doAnimation());

    private Routine doAnimation()
    {
        rt.ScaleTo(1.2f, 0.4f);
        yield return Wait.Seconds(0.4f);
        rt.ScaleTo(1, 0.2f);
        yield return Wait.Seconds(0.3f);
        rectTransform.SlideTo(position, 0.4f);
        yield return Wait.Seconds(0.6f);
        img.FillTo(1, 0.5f);
        cg.FadeTo(1, 0.5f);
        rt.ScaleTo(1.1f, 0.2f).Delayed(0.15f).Forever(Loop.BackAndForth);
    }
}
