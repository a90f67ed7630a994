namespace Dodozav.Battle;

/// <summary>A warning that comes in after a second, blinks three times and stays.</summary>
public abstract class BlinkingWarning : Component
{
    private const float Dimmed = 0.6f;
    private const int Fades = 7;

    public required Element cv { get; init; }

    /// <summary>Seconds for each fade.</summary>
    public float duration { get; init; } = 0.2f;

    protected Routine StartAnimation()
    {
        yield return Wait.Seconds(1);
        for (int fade = 0; fade < Fades; fade++)
        {
            cv.FadeTo(fade % 2 == 0 ? 1 : Dimmed, duration).Delayed(fade * duration);
        }
    }
}

/// <summary>A warning that shows itself at its first frame.</summary>
public sealed class WarningAnimation : BlinkingWarning
{
    protected override void Start() => StartRoutine(StartAnimation());
}

/// <summary>A warning that is shown on demand.</summary>
public sealed class WarningGameplay : BlinkingWarning
{
    public void ShowError() => StartRoutine(StartAnimation());
}
