namespace Dodozav.Foundation;

/// <summary>The loading ring: two rings that turn while a screen waits for a service.</summary>
public sealed class Rotate : Component
{
    /// <summary>The group that is faded in and blocks clicks meanwhile. Without one the rings start turning at once.</summary>
    public Element? cv { get; init; }

    public required Element t1 { get; init; }

    public required Element t2 { get; init; }

    /// <summary>The Euler step of <see cref="t1"/> in each <see cref="duration1"/>.</summary>
    public required Vector3 rot1 { get; init; }

    public required Vector3 rot2 { get; init; }

    public required float duration1 { get; init; }

    public required float duration2 { get; init; }

    public void StartAnimation()
    {
        Halt();
        StartRoutine(Anim());
    }

    public void CloseAnimation()
    {
        Halt();
        cv.FadeTo(0, 0.2f).Then(() =>
        {
            cv?.TakesInput = false;
            t1.LocalEuler = t2.LocalEuler = Vector3.Zero;
        });
    }

    private Routine Anim()
    {
        if (cv is not null)
        {
            cv.FadeIn(0.25f);
            yield return Wait.Seconds(0.3f);
        }

        t1.TurnBy(rot1, duration1).Forever(Loop.Incremental);
        t2.TurnBy(rot2, duration2).Forever(Loop.Incremental);
    }

    // Answers often come within a frame or two, so a start and a close must not outlive each other.
    private void Halt()
    {
        StopRoutines(nameof(Anim));
        cv.KillTweens();
        t1.KillTweens();
        t2.KillTweens();
    }
}
