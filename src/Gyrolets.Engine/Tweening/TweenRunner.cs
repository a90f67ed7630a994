/*
 * Tweens add themselves here when built on a live target. Advance then moves each one every frame
 * and drops those that have ended, while a tween that is just beginning calls back into Overtake
 * to take its axes from older ones.
 */
namespace Gyrolets.Engine.Tweening;

/// <summary>Advances a world's tweens, oldest first, so that the newest has the last word.</summary>
internal sealed class TweenRunner(World world)
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public bool Any(Node target)
    {
        foreach (var tween in tweens)
        {
            // A killed tween stays listed until the next sweep in Advance, so being listed is not
            // enough.
            if (tween.Target == target && tween.IsRunning)
            {
                return true;
            }
        }

        return false;
    }

    public void ForEach(Node target, Action<Tween> action)
    {
        // Killing only sets a flag; an action that started a tween here would change the list and
        // make the loop throw.
        foreach (var tween in tweens)
        {
            if (tween.Target == target)
            {
                action(tween);
            }
        }
    }

    public void Overtake(Tween newer)
    {
        foreach (var tween in tweens)
        {
            // The newer tween is listed too, but skips itself because it has not yet begun.
            tween.YieldTo(newer);
        }
    }

    public void Advance()
    {
        // A tween started by a completion begins in the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i] is not { IsRunning: true, Paused: false, Target: { } target } tween)
            {
                continue;
            }

            try
            {
                tween.Advance(target, world.Time);
            }
            catch (Exception error)
            {
                // Otherwise it could throw again in every frame.
                tween.Kill();
                world.Report(error, $"A tween of {target}");
            }
        }

        tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
