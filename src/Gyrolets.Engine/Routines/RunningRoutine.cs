namespace Gyrolets.Engine.Routines;

/// <summary>A routine that has been started. It ends by itself, when stopped, or when its object is deactivated.</summary>
public sealed class RunningRoutine
{
    // Frame times are sums of rounded numbers: without this, sixty sixtieths could fall short of a second.
    private const double Slack = 1e-6;

    private readonly string call;
    private readonly int life;
    private Routine current;
    private Stack<Routine>? callers;
    private Wait wait;
    private double due;
    private long yieldedInFrame;
    private bool ended;

    internal RunningRoutine(Component owner, Routine routine, string call)
    {
        Owner = owner;
        current = routine;
        this.call = call;
        life = owner.Life;
        ended = !owner.CanRunRoutines;
    }

    public bool IsRunning => !ended && life == Owner.Life;

    internal Component Owner { get; }

    /// <summary>The method's name in the call that started it: "Anim" of "popup.Anim(3)".</summary>
    internal ReadOnlySpan<char> Name
    {
        get
        {
            var callee = call.IndexOf('(') is >= 0 and var open ? call.AsSpan(0, open) : call;
            return callee[(callee.LastIndexOf('.') + 1)..];
        }
    }

    public void Stop() => ended = true;

    internal void ResumeIfDue(RoutinePhase phase, GameTime time)
    {
        if (IsRunning && wait.Phase == phase
            && (phase != RoutinePhase.Update || time.Frame > yieldedInFrame)
            && (wait.Unscaled ? time.UnscaledNow : time.Now) + Slack >= due)
        {
            Resume(time);
        }
    }

    internal void Resume(GameTime time)
    {
        try
        {
            while (IsRunning && wait.Condition?.Invoke() != false)
            {
                if (Advance(time))
                {
                    return;
                }
            }
        }
        catch (Exception error)
        {
            ended = true;
            Owner.World.Report(error, $"{Owner.GetType().Name}.{Name}");
        }
    }

    /// <summary>Runs to the next yield, and tells whether that is a wait for time.</summary>
    private bool Advance(GameTime time)
    {
        if (!current.MoveNext())
        {
            wait = default;
            if (callers is { Count: > 0 })
            {
                current = callers.Pop();
            }
            else
            {
                ended = true;
            }

            return false;
        }

        wait = current.Current;
        yieldedInFrame = time.Frame;
        due = (wait.Unscaled ? time.UnscaledNow : time.Now) + wait.Duration;
        if (wait.Inner is { } inner)
        {
            (callers ??= []).Push(current);
            current = inner;
        }

        return wait is { Inner: null, Condition: null };
    }
}
