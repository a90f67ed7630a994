namespace Dodozav.Tutorial;

/// <summary>One step of the walkthrough with an info box: what it lights up and says, and where box and arrow stand.</summary>
public sealed class SpotlightCompoentData : Component
{
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.3f;

    /// <summary>The element's twin above the dim backdrop. Steps may share one.</summary>
    public required Node HighlightComponent { get; init; }

    /// <summary>The element itself, which makes way for its twin.</summary>
    public required Element HideComponent { get; init; }

    public required Element AnimationComponent { get; init; }

    /// <summary>How often it pulses.</summary>
    public int num { get; init; } = 2;

    public bool isRunning { get; private set; }

    public required string InfoName { get; init; }

    public required string InfoString { get; init; }

    public required Vector2 BoxPosition { get; init; }

    public required Vector2 ArrowPosition { get; init; }

    public Vector3 ArrowScale { get; init; } = Vector3.One;

    public Vector3 ArrowRotation { get; init; }

    public bool HasNext { get; init; } = true;

    public bool HasPrevious { get; init; } = true;

    public void Highlight()
    {
        HighlightComponent.SetActive(true);
        HideComponent.Alpha = 0;
        StartRoutine(Pulse());
    }

    public void Stop(bool ShowHighlight)
    {
        HighlightComponent.SetActive(ShowHighlight);
        HideComponent.Alpha = 1;
        isRunning = false;
        StopAllRoutines();
        AnimationComponent.Scaled(1).KillTweens();
    }

    private Routine Pulse()
    {
        isRunning = true;
        for (int pulse = 0; pulse < num; pulse++)
        {
            AnimationComponent.ScaleTo(PulseScale, PulseSeconds);
            yield return Wait.Seconds(PulseSeconds);
            AnimationComponent.ScaleTo(1, PulseSeconds);
            yield return Wait.Seconds(PulseSeconds);
        }

        isRunning = false;
    }
}
