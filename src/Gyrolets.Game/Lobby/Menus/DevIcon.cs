/*
 * Moves a credits icon between a resting pose and an opened one. Open slides and turns it in
 * through RollIn, which subclasses can call with a slide time of their own. Reset returns it to
 * rest at once, ready to roll in again.
 */
namespace Dodozav.UI;

/// <summary>
/// An icon of the credits, which rolls into its place and then unfolds its caption. Any of its parts may be left out.
/// </summary>
public class DevIcon : Component
{
    public Element? _rectTransform { get; init; }

    public Element? _rotationRectTransform { get; init; }

    public Element? _canvasGroup { get; init; }

    public Image? devUIBG { get; init; }

    public Image? devUITxt { get; init; }

    public Vector2 _position { get; init; }

    public Vector2 _originalPosition { get; init; }

    public Vector3 rotationVector { get; init; }

    public Vector3 originalRotationVector { get; init; }

    public void Open() => RollIn(0.25f);

    public void Reset()
    {
        // Stopped first, so that no running tween moves a part away from the values set below.
        Array.ForEach([_rectTransform, _rotationRectTransform, _canvasGroup, devUIBG, devUITxt], part => part.KillTweens());
        _rectTransform?.AnchoredPosition = _originalPosition;
        _rotationRectTransform?.LocalEuler = originalRotationVector;
        devUIBG?.Fill = 0;
        devUITxt?.Fill = 0;
        _canvasGroup?.Alpha = 0;
    }

    protected void RollIn(float seconds)
    {
        // The turn lasts a full second whatever the slide takes. With Open the slide ends at 0.25
        // s, so the caption unfolds while the icon is still turning.
        _rotationRectTransform.TurnLongWayTo(rotationVector, 1);
        _rectTransform.SlideTo(_position, seconds).Then(() =>
        {
            devUIBG.FillTo(1, 0.2f);
            devUITxt.FillTo(1, 0.4f).Delayed(0.1f);
            _canvasGroup.FadeTo(1, 0.5f);
        });
    }
}
