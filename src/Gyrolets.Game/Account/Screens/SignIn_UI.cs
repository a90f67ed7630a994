/*
 * Animates one element according to its kind, which Start uses to choose a tween or a routine. A
 * background grows at once, while a header, button or warning first waits _waitDuration and then
 * moves or stretches into place. An error does nothing at the start and pulses only when showError
 * is called. The fields hold the targets and timings, and several are shared between kinds, so
 * their meaning depends on _element.
 */
namespace Dodozav.UI;

/// <summary>Brings one element of the sign-in scene on when the scene starts, in the manner of its kind.</summary>
public sealed class SignIn_UI : Component
{
    public enum ElementChoose
    {
        BG,
        Header,
        Button,
        Warning,

        /// <summary>Waits for <see cref="showError"/>.</summary>
        Error,
    }

    private const int FrameRate = 60;

    /// <summary>
    /// The tween property works on a Vector3, so the getter pads the two stretch shares with a zero
    /// and the setter drops it again.
    /// </summary>
    private static readonly TweenProperty Stretch = TweenProperty.Of<Element>(
        element => new Vector3(element.Stretch, 0), (element, share) => element.Stretch = share.AsVector2());

    public required ElementChoose _element { get; init; }

    public required Element _rectTransform { get; init; }

    /// <summary>What a button or an error fades.</summary>
    public Element? _canvasGroup { get; init; }

    public Label? _errorTxt { get; init; }

    public float _duration { get; init; } = 1;

    public float _waitDuration { get; init; } = 1;

    /// <summary>How far past <see cref="_endValue"/> it swings.</summary>
    public float _stretchBuffer { get; init; } = 0.1f;

    public float _stretchDuration { get; init; } = 0.5f;

    /// <summary>The share of its parent to which a background grows.</summary>
    public Vector2 _finalRectTransform { get; init; }

    /// <summary>The horizontal position of a header or a button; the horizontal scale of a warning.</summary>
    public float _endValue { get; init; } = 1;

    public float _fadeEndValue { get; init; } = 1;

    public float _fadeDuration { get; init; } = 1;

    public float _txtFadeEndValue { get; init; } = 1;

    public float _txtFadeInitValue { get; init; } = 0.3f;

    public float _txtFadeWait { get; init; } = 0.2f;

    /// <summary>Pulses an error line <paramref name="num"/> times, then clears it.</summary>
    public void showError(string txt, int num)
    {
        _errorTxt?.Text = txt;
        StartRoutine(errorAnimation(num));
    }

    protected override void Start()
    {
        // Set by each instance whatever its kind, and it applies to the whole device rather than
        // to this element.
        Services.Device.TargetFrameRate = FrameRate;
        switch (_element)
        {
            case ElementChoose.BG:
                _ = new Tween(_rectTransform, Stretch, _finalRectTransform.AsVector4(), _duration);
                break;
            case ElementChoose.Header:
                StartRoutine(headerAnimation());
                break;
            case ElementChoose.Button:
                StartRoutine(buttonAnimation());
                break;
            case ElementChoose.Warning:
                StartRoutine(warningAnimation());
                break;
        }
    }

    private Routine headerAnimation()
    {
        yield return Wait.Seconds(_waitDuration);
        // Overshoots and then settles: with an end of 1 and a buffer of 0.1 it slides to 1.1 in
        // _duration, then back to 1 in _stretchDuration.
        Tween.Sequence(
            _rectTransform.SlideTo(new(_endValue + _stretchBuffer, 0), _duration),
            _rectTransform.SlideTo(new(_endValue, 0), _stretchDuration));
    }

    private Routine buttonAnimation()
    {
        yield return Wait.Seconds(_waitDuration);
        _rectTransform.SlideTo(new(_endValue, 0), _duration);
        // The slide is not awaited, so with the default duration of 1 s the fade starts while the
        // button is still moving.
        yield return Wait.Seconds(0.15f);
        // Input is accepted only once the fade has finished, so a half-visible button cannot be
        // pressed through this element.
        _canvasGroup.FadeTo(_fadeEndValue, _fadeDuration).Then(() => _canvasGroup?.Interactable = true);
    }

    private Routine warningAnimation()
    {
        yield return Wait.Seconds(_waitDuration);
        // Stretches past the end twice: with the defaults the scale runs 1.1, 1, 1.1, 1 and takes
        // 1 + 3 × 0.5 = 2.5 s.
        Tween.Sequence(
            _rectTransform.ScaleXTo(_endValue + _stretchBuffer, _duration),
            _rectTransform.ScaleXTo(_endValue, _stretchDuration),
            _rectTransform.ScaleXTo(_endValue + _stretchBuffer, _stretchDuration),
            _rectTransform.ScaleXTo(_endValue, _stretchDuration));
    }

    private Routine errorAnimation(int num)
    {
        // One pulse is a fade up and a fade down, each followed by _txtFadeWait; with the defaults
        // that is 2 × 1.2 = 2.4 s. A count of zero or less skips straight to the clearing below.
        for (int i = 0; i < num; i++)
        {
            _canvasGroup.FadeTo(_txtFadeEndValue, _duration);
            yield return Wait.Seconds(_duration + _txtFadeWait);
            _canvasGroup.FadeTo(_txtFadeInitValue, _duration);
            yield return Wait.Seconds(_duration + _txtFadeWait);
        }

        _canvasGroup?.Alpha = 0;
        _errorTxt?.Text = "";
    }
}
