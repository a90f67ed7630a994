/*
 * Grows the stars in one after another from the zero size that Reset gives them, each starting
 * 0.15 seconds after the one before.
 */
namespace Dodozav.Battle;

/// <summary>The result screen's stars, one for each round won.</summary>
public sealed class StarsControl : Component
{
    public required Element cv { get; init; }

    public required Element[] rt { get; init; }

    public void BringStars(int val) => StartRoutine(Anim(val));

    public void Reset()
    {
        cv.Faded();
        Array.ForEach(rt, star => star.Scaled(0));
    }

    private Routine Anim(int x)
    {
        cv.FadeTo(1, 0.25f);
        yield return Wait.Seconds(0.2f);
        // Take ends with the array, so a larger count shows all the stars and zero shows none.
        foreach (var star in rt.Take(x))
        {
            star.ScaleTo(1, 0.25f).Eased(Ease.Overshoot);
            yield return Wait.Seconds(0.15f);
        }
    }
}
