/*
 * Switches a point between its two sprites and scales it in or out, with the sprite and the scale
 * changing independently.
 */
namespace Dodozav.Account;

/// <summary>One point of the profile screen's level track.</summary>
public sealed class ProgressPointsControl : Component
{
    private const float ScaleSeconds = 0.25f;

    public required Element rt { get; init; }

    public required Image img { get; init; }

    /// <summary>Not reached yet.</summary>
    public required Sprite ActualSprite { get; init; }

    public required Sprite CollectedSprite { get; init; }

    public void StatusControl(bool status) => img.Sprite = status ? CollectedSprite : ActualSprite;

    public void Show() => rt.ScaleTo(1, ScaleSeconds);

    public void Hide() => rt.ScaleTo(0, ScaleSeconds);

    public void Reset()
    {
        // A running Show or Hide would go on writing the scale after the zero below, so it is
        // stopped first.
        rt.KillTweens();
        rt.Scaled(0);
    }
}
