namespace Gyrolets.Engine.Routines;

internal enum RoutinePhase
{
    Update,
    Step,
    EndOfFrame,
}

/// <summary>What a routine yields: the thing it waits for before it goes on.</summary>
public readonly record struct Wait
{
    /// <summary>Until the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Until after the next physics step.</summary>
    public static Wait Step => new() { Phase = RoutinePhase.Step };

    public static Wait EndOfFrame => new() { Phase = RoutinePhase.EndOfFrame };

    internal RoutinePhase Phase { get; private init; }

    internal float Duration { get; private init; }

    internal bool Unscaled { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    internal Routine? Inner { get; private init; }

    /// <summary>Game seconds: longer in slow motion, for ever in a pause.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, Unscaled = true };

    /// <summary>Until the condition holds; no wait at all when it already does.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Until the task has ended, well or not.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);

    public static Wait For(RunningRoutine other) => Until(() => !other.IsRunning);

    /// <summary>Runs another routine as a part of this one.</summary>
    public static Wait For(Routine inner) => new() { Inner = inner };
}
