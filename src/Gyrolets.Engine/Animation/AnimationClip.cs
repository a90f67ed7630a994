namespace Gyrolets.Engine.Animation;

/// <summary>What happens over some seconds: tracks that pose things, and signals that call the game at their moments.</summary>
public sealed class AnimationClip(float duration)
{
    private readonly List<(float Time, Action Action)> signals = [];
    private Action<float>? tracks;

    public float Duration { get; } = duration > 0 ? duration : throw new ArgumentOutOfRangeException(nameof(duration));

    public bool Loops { get; init; }

    /// <summary>In an <see cref="Animator"/>, the state that follows this one.</summary>
    public string? Next { get; init; }

    internal IReadOnlyList<(float Time, Action Action)> Signals => signals;

    public AnimationClip Signal(float time, Action action)
    {
        signals.Insert(signals.FindLastIndex(signal => signal.Time <= time) + 1, (time, action));
        return this;
    }

    public AnimationClip Track<T>(Curve<T> curve, Action<T> apply) => Track(time => apply(curve.At(time)));

    /// <summary>A track that works its pose out from the seconds played.</summary>
    public AnimationClip Track(Action<float> pose)
    {
        tracks += pose;
        return this;
    }

    internal void Pose(float time) => tracks?.Invoke(time);
}
