namespace Gyrolets.Engine.Tweening;

/// <summary>What a looping tween does at the end of each pass.</summary>
public enum Loop
{
    Restart,
    BackAndForth,

    /// <summary>Adds the same step again to where the last pass ended.</summary>
    Incremental,
}

/// <summary>
/// One property of one object on its way to a value. It reads its start value when it begins, runs on inactive objects and
/// dies quietly with its target. Where two move the same thing both complete, but the newer one's value shows.
/// </summary>
public sealed class Tween
{
    private const int Endless = -1;

    private readonly Vector4 goal;
    private readonly float duration;
    private Ease ease;
    private Loop loop;
    private int passes = 1;
    private float delay;
    private bool unscaled;
    private bool begun;
    private bool ended;
    private double elapsed;
    private Vector4 from;
    private Vector4 to;
    private Func<Vector4, Vector4, Vector4>? aim;
    private Func<float, Vector4>? offset;
    private Action? completed;

    /// <summary>Starts a tween. With no target, or one that is in no scene, nothing happens and nothing completes.</summary>
    public Tween(Node? target, TweenProperty property, Vector4 goal, float duration, Axes axes = Axes.All)
    {
        (Target, Property, Axes) = (target, property, axes);
        (this.goal, this.duration) = (goal, duration);
        if (target is { IsAlive: true })
        {
            target.World.Tweens.Add(this);
        }
        else
        {
            ended = true;
        }
    }

    public bool IsRunning => !ended && Target is { IsAlive: true };

    internal Node? Target { get; }

    internal TweenProperty Property { get; }

    internal Axes Axes { get; private set; }

    internal bool Paused { get; set; }

    /// <summary>Lines tweens up so that each begins when the one before it ends, and returns the last.</summary>
    public static Tween Sequence(params ReadOnlySpan<Tween> steps)
    {
        for (int i = 1; i < steps.Length; i++)
        {
            var before = steps[i - 1];
            steps[i].delay += before.delay + before.duration * Math.Max(before.passes, 1);
        }

        return steps[^1];
    }

    public Tween Eased(Ease value) => Set(ref ease, value);

    public Tween Linear() => Eased(Ease.Linear);

    public Tween Delayed(float seconds) => Set(ref delay, seconds);

    /// <summary>Runs in real time, through slow motion and pauses.</summary>
    public Tween Unscaled() => Set(ref unscaled, true);

    public Tween Loops(int count, Loop kind = Loop.Restart) => Set(ref passes, count).Set(ref loop, kind);

    public Tween Forever(Loop kind = Loop.Restart) => Loops(Endless, kind);

    /// <summary>Calls back on completion; not after a kill or the target's end.</summary>
    public Tween Then(Action action) => Set(ref completed, completed + action);

    /// <summary>Works out the end value when the tween begins, from the start value and the goal.</summary>
    public Tween Aimed(Func<Vector4, Vector4, Vector4> endOf) => Set(ref aim, endOf);

    /// <summary>Takes the goal as a step from the start value.</summary>
    public Tween Relative() => Aimed(static (start, step) => start + step);

    /// <summary>Adds a displacement, by share of the time, to the straight way: a shake or an arc.</summary>
    public Tween Displaced(Func<float, Vector4> by) => Set(ref offset, by);

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill() => ended = true;

    internal void YieldTo(Tween newer)
    {
        if (begun && passes != Endless && Target == newer.Target && Property == newer.Property)
        {
            Axes &= ~newer.Axes;
        }
    }

    internal void Advance(Node target, GameTime time)
    {
        elapsed += unscaled ? time.UnscaledDelta : time.Delta;
        if (elapsed < delay)
        {
            return;
        }

        if (!begun)
        {
            target.World.Tweens.Overtake(this);
            begun = true;
            from = Property.Get(target);
            to = aim?.Invoke(from, goal) ?? goal;
        }

        double progress = duration > 0 ? (elapsed - delay) / duration : Math.Max(passes, 1);
        bool done = passes != Endless && progress >= passes - 1e-5;
        double pass = done ? passes - 1 : Math.Floor(progress);
        Write(target, ValueAt(pass, done ? 1 : (float)(progress - pass)));
        if (done && !ended)
        {
            ended = true;
            target.World.Guard(completed);
        }
    }

    private Vector4 ValueAt(double pass, float t)
    {
        t = loop == Loop.BackAndForth && pass % 2 == 1 ? 1 - t : t;
        var value = t >= 1 ? to : from + (to - from) * ease.At(t);
        if (loop == Loop.Incremental)
        {
            value += (to - from) * (float)pass;
        }

        return offset is null ? value : value + offset(t);
    }

    private void Write(Node target, Vector4 value)
    {
        if (Axes == Axes.None)
        {
            return;
        }

        if (Axes != Axes.All)
        {
            var kept = Property.Get(target);
            for (int i = 0; i < 4; i++)
            {
                value[i] = ((int)Axes & (1 << i)) != 0 ? value[i] : kept[i];
            }
        }

        Property.Set(target, value);
    }

    private Tween Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
