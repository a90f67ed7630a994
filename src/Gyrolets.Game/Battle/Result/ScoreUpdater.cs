namespace Dodozav.Battle;

/// <summary>A number that counts up to its target.</summary>
public sealed class ScoreUpdater : Component
{
    /// <summary>The target that stands for twice the last one.</summary>
    public const int Doubled = -1;

    private int target;

    public float duration { get; init; } = 0.5f;

    public int score { get; private set; }

    public required Label txt { get; init; }

    // An ad stops the clock, so the count that is doubled may not have finished.
    public void StartCount(int val)
    {
        target = val == Doubled ? 2 * target : val;
        StartRoutine(Counting.Whole(Time, score, target, duration, now => txt.SetNumber(score = now)));
    }

    /// <summary>Counts from 0 in tenths, and leaves <see cref="score"/> alone.</summary>
    public void StartCount(float val) =>
        StartRoutine(Counting.Shares(Time, duration, share => txt.Text = share < 1 ? $"{val * share:0.0}" : $"{val}"));

    public void Reset() => (score, target, txt.Text) = (0, 0, "");
}

/// <summary>Routines that count at an even pace and end exactly on their target.</summary>
internal static class Counting
{
    public static Routine Whole(GameTime time, int from, int to, float seconds, Action<int> show) =>
        Shares(time, seconds, share => show((int)(from + (to - from) * (double)share)));

    public static Routine Shares(GameTime time, float seconds, Action<float> show)
    {
        for (float passed = 0; passed < seconds; passed += time.Delta)
        {
            show(passed / seconds);
            yield return Wait.Frame;
        }

        show(1);
    }
}
