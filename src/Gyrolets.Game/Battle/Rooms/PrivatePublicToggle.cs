namespace Dodozav.Battle;

/// <summary>The switch between a room that anyone may find and one that is only for a friend.</summary>
public sealed class PrivatePublicToggle : Component
{
    private const int Public = 0;
    private const int Private = 1;
    private const float SlideSeconds = 0.2f;

    public required Element Knob { get; init; }

    public required Element ToggleRT { get; init; }

    /// <summary>The knob's place for public, then for private.</summary>
    public required Vector2[] PosToggle { get; init; }

    /// <summary>The switch's place out of view.</summary>
    public required Vector2 ToggleInit { get; init; }

    public required Vector2 ToggleMoveTo { get; init; }

    public required Color Selected { get; init; }

    public required Color NotSelected { get; init; }

    /// <summary>Public, then private.</summary>
    public required Label[] ToggleText { get; init; }

    public int CurrentStatus { get; private set; }

    private SpinningTopsGameManager SpinningTopsGameManager => field ??= World.Find<SpinningTopsGameManager>()!;

    public void ShowToggle()
    {
        ToggleRT.SlideTo(ToggleMoveTo, SlideSeconds);
        Select(Public);
    }

    public void HideToggle() => ToggleRT.SlideTo(ToggleInit, SlideSeconds);

    public void TogglePressed()
    {
        SpinningTopsGameManager.onToggleButtonPressed();
        Select(SpinningTopsGameManager.isPrivate ? Private : Public);
    }

    public void HandleText(int val)
    {
        ToggleText[val].Color = Selected;
        ToggleText[1 - val].Color = NotSelected;
    }

    private void Select(int status)
    {
        CurrentStatus = status;
        Knob.SlideTo(PosToggle[status], SlideSeconds);
        HandleText(status);
    }
}
