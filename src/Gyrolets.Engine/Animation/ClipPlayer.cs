namespace Gyrolets.Engine.Animation;

/// <summary>Plays one clip at a time in game time. No signal is skipped, however long the frame. Disabling stops it.</summary>
public abstract class ClipPlayer : Component
{
    private AnimationClip? clip;
    private int nextSignal;

    public float Speed { get; set; } = 1;

    /// <summary>Seconds into the clip.</summary>
    public float Elapsed { get; private set; }

    public bool IsPlaying => clip is not null;

    /// <summary>Stops where it is; no further signal is sent.</summary>
    public void Stop() => (clip, Elapsed) = (null, 0);

    protected override void Update()
    {
        float remaining = Time.Delta * Speed;
        while (remaining > 0 && clip is { } playing)
        {
            bool hasSignal = nextSignal < playing.Signals.Count;
            float stop = hasSignal ? MathF.Min(playing.Signals[nextSignal].Time, playing.Duration) : playing.Duration;
            float reached = MathF.Min(Elapsed + remaining, stop);
            remaining -= reached - Elapsed;
            Elapsed = reached;
            playing.Pose(Elapsed);
            if (reached < stop)
                return;

            if (hasSignal)
                playing.Signals[nextSignal++].Action();
            else if (playing.Loops)
                Begin(playing);
            else
                Finish(playing);
        }
    }

    protected override void OnDisable() => Stop();

    private protected void Begin(AnimationClip next)
    {
        (clip, Elapsed, nextSignal) = (next, 0, 0);
        next.Pose(0);
    }

    private protected virtual void Finish(AnimationClip finished) => clip = null;
}

/// <summary>Plays a cinematic.</summary>
public sealed class Timeline(AnimationClip clip) : ClipPlayer
{
    public bool PlaysOnEnable { get; init; }

    /// <summary>Plays from the start, unless it is playing already.</summary>
    public void Play()
    {
        if (!IsPlaying)
            Begin(clip);
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }
}

/// <summary>Plays clips by the names of their states: <c>new Animator { ["Idle"] = idle, DefaultState = "Idle" }</c>.</summary>
public sealed class Animator : ClipPlayer
{
    private readonly Dictionary<string, AnimationClip> states = [];

    /// <summary>The state that it enters each time it is enabled.</summary>
    public string? DefaultState { get; init; }

    /// <summary>The state entered last.</summary>
    public string? State { get; private set; }

    public AnimationClip this[string state] { get => states[state]; set => states[state] = value; }

    /// <summary>Plays a state from its start. A trigger is a state that is played when it is set off.</summary>
    public void Play(string state)
    {
        Begin(states[state]);
        State = state;
    }

    protected override void OnEnable()
    {
        if (DefaultState is not null)
            Play(DefaultState);
    }

    private protected override void Finish(AnimationClip finished)
    {
        base.Finish(finished);
        if (finished.Next is not null)
            Play(finished.Next);
    }
}
