namespace Dodozav.UI;

/// <summary>
/// Opens and closes one part of a stacked menu: its top bar, a button, a popup, a credits icon or the thanks.
/// Every opening waits first, and every closing acts at once.
/// </summary>
public sealed class MenuAnimations : DevIcon
{
    public enum ElementChoose
    {
        TopMenu,
        Button,
        PopupMenu,
        DeveloperIcons,
        Others,
    }

    /// <summary>Only says what the element is; any operation works on any kind.</summary>
    public ElementChoose _element { get; init; }

    public float _duration { get; init; } = 1;

    public float _waitDuration { get; init; } = 1;

    public float _fadeDuration { get; init; }

    public Vector3 _Scale { get; init; } = Vector3.One;

    public Vector3 _originalScale { get; init; }

    /// <summary>Deactivated when the popup has shrunk away.</summary>
    public Node? parent { get; init; }

    public void OpenTopMenuAnimation() => After(_waitDuration, () => _rectTransform.SlideTo(_position, _duration));

    public void CloseTopMenuAnimation()
    {
        Halt();
        _rectTransform?.AnchoredPosition = _originalPosition;
    }

    public void OpenButtonAnimation(bool controlInteraction) => StartRoutine(ShowButton(controlInteraction));

    public void CloseButtonAnimation(bool controlInteraction)
    {
        CloseTopMenuAnimation();
        _canvasGroup?.Alpha = 0;
        _canvasGroup?.Interactable &= !controlInteraction;
    }

    public void OpenPopupAnimation()
    {
        // A shrinking that is still under way would take the reopened menu with it.
        _rectTransform.KillTweens();
        After(_waitDuration, () => _rectTransform.ScaleTo(_Scale, _duration));
    }

    public void ClosePopupAnimation()
    {
        Halt();
        _rectTransform.ScaleTo(_originalScale, _duration / 2).Then(() => parent?.SetActive(false));
    }

    public void StartDevIconAnimation() => After(_waitDuration, () => RollIn(_duration));

    public void CloseDevIconAnimation()
    {
        Halt();
        Reset();
    }

    public void StartDevTxtAnimation() => After(_waitDuration, () => _canvasGroup.FadeTo(1, 0.6f));

    public void CloseDevTxtAnimation()
    {
        Halt();
        _canvasGroup?.Alpha = 0;
    }

    protected override void Start() => StartDevIconAnimation();

    // An opening that is still under way would bring the closed element back.
    private void Halt()
    {
        StopAllRoutines();
        _rectTransform.KillTweens();
        _canvasGroup.KillTweens();
    }

    private Routine ShowButton(bool controlInteraction)
    {
        yield return Wait.Seconds(_waitDuration);
        _rectTransform.SlideTo(_position, _duration);
        yield return Wait.Seconds(0.15f);
        _canvasGroup.FadeTo(1, _fadeDuration).Then(() => _canvasGroup?.Interactable |= controlInteraction);
    }
}
