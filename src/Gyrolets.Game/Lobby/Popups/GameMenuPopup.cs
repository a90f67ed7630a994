/*
 * Scales a popup between two sizes while fading two groups with it, closing in half the time that
 * opening takes. The container can also be faded alone, which leaves the popup's size and its
 * other group untouched.
 */
namespace Dodozav.Lobby;

/// <summary>A plain popup that grows into view while its container fades in.</summary>
public sealed class GameMenuPopup : Component
{
    private const float ContainerSeconds = 0.5f;

    public required Element _rectTransform { get; init; }

    public required Element _cv { get; init; }

    public required Element _cvContainer { get; init; }

    public Vector3 _Scale { get; init; } = Vector3.One;

    /// <summary>
    /// Left unset, this is the zero vector, so closing shrinks the popup to nothing.
    /// </summary>
    public Vector3 _originalScale { get; init; }

    public float _duration { get; init; } = 1;

    public void OpenPopupAnimation()
    {
        // Stops a closing under way, whose last step would take input from the reopened popup.
        _rectTransform.KillTweens();
        _rectTransform.ScaleTo(_Scale, _duration);
        _cv.FadeIn(_duration);
        _cvContainer.FadeIn(_duration);
    }

    public void ClosePopupAnimation()
    {
        _cv.FadeTo(0, _duration / 2);
        _cvContainer.FadeTo(0, _duration / 2);
        _rectTransform.ScaleTo(_originalScale, _duration / 2).Then(() => _cv.TakesInput = _cvContainer.TakesInput = false);
    }

    public void OpenContainer() => _cvContainer.FadeIn(ContainerSeconds);

    public void CloseContainer() => _cvContainer.FadeOut(ContainerSeconds);
}
