namespace Dodozav.Foundation;

/// <summary>A hint box with an arrow that pops up for a moment.</summary>
public sealed class PopupControl : Component
{
    public required Node Arrow { get; init; }

    public required Element rt { get; init; }

    public float WaitTime { get; init; } = 2;

    public void OpenPopup() => StartRoutine(Anim());

    private Routine Anim()
    {
        Arrow.SetActive(true);
        yield return Wait.Seconds(0.15f);
        rt.ScaleTo(1, 0.2f);
        yield return Wait.Seconds(WaitTime);
        rt.ScaleTo(0, 0.2f);
        Arrow.SetActive(false);
    }
}
