/*
 * Moves one element of the main menu, whose kind decides how it enters. Start fades a background
 * in at once and later sets it swaying; for the other kinds it waits and then lets Enter choose
 * the movement. The public methods move the element aside and back afterwards: the button pair
 * slides it between two positions, and the top menu pair fades its groups. Both pairs switch the
 * input of the groups as well. Each instance also listens for Escape, and a static frame number
 * keeps the log to one entry per press.
 */
namespace Dodozav.UI;

/// <summary>The entrance of one element of the main menu, and its stepping aside while a menu lies over it.</summary>
public sealed class MainLobby_UI : Component
{
    private const float StepAsideSeconds = 0.3f;
    private const float SwaySeconds = 100;
    private const float SwayReach = 5;
    private const float SwaysPerSecond = 6;

    /// <summary>
    /// Static, so that the instances share it: the frame whose Escape press has already been
    /// logged.
    /// </summary>
    private static long escapeToldInFrame = -1;

    public enum ElementChoose
    {
        BG,
        TopMenu,
        Button,
        Character,
        Gyrolet,
    }

    public required ElementChoose _element { get; init; }

    public Element? _rectTransform { get; init; }

    public float _duration { get; init; } = 1;

    public float _waitDuration { get; init; } = 1;

    public float _fadeDuration { get; init; } = 1;

    /// <summary>
    /// The resting place while shown. The entrance slides here from wherever the element lies,
    /// since nothing here puts it at _originalPosition first.
    /// </summary>
    public Vector2 _position { get; init; }

    public Vector2 _originalPosition { get; init; }

    /// <summary>The Gyrolet's model, which moves to the world height <see cref="_moveTo"/>.</summary>
    public Node? _transform { get; init; }

    public float _moveTo { get; init; }

    public Element[] _canvasGroup { get; init; } = [];

    /// <summary>Activated by Escape.</summary>
    public Node? endPanel { get; init; }

    public void hideButton()
    {
        // Input goes off before the slide, so that the button cannot be used on its way out.
        SetInteractable(false);
        _rectTransform.SlideTo(_originalPosition, StepAsideSeconds);
    }

    public void showButton()
    {
        _rectTransform.SlideTo(_position, _duration);
        // Input comes back 0.15 seconds into the slide, so with the default duration of one second
        // the button works while it is still moving.
        After(0.15f, () => SetInteractable(true));
    }

    public void hideTopMenuButton() => ShowTopMenu(false);

    public void showTopMenuButton() => ShowTopMenu(true);

    protected override void Start()
    {
        if (_element == ElementChoose.BG)
        {
            _canvasGroup.FirstOrDefault().FadeTo(1, _fadeDuration);
            // Sways sideways only, at full reach for the whole 100 seconds because it does not
            // fade out. With the default fade of one second, the background is fully visible
            // before this begins at 1.5.
            After(1.5f, () => _rectTransform.Shake(new(SwayReach, 0, 0), SwaySeconds, SwaysPerSecond, fadesOut: false));
        }
        else
        {
            After(_waitDuration, Enter);
        }
    }

    protected override void Update()
    {
        if (Input.Pressed(Key.Escape))
        {
            // Every element of the menu hears the key, and the first to hear it tells of it.
            if (escapeToldInFrame != Time.Frame)
            {
                escapeToldInFrame = Time.Frame;
                Log.LogDebug("Esc");
            }

            // Outside the frame check, so each instance that has a panel activates it, even when
            // another has already logged the key.
            endPanel?.SetActive(true);
        }
    }

    private void Enter()
    {
        switch (_element)
        {
            case ElementChoose.TopMenu:
                _rectTransform.SlideTo(_position, _duration);
                SetInteractable(true);
                break;
            case ElementChoose.Button:
                showButton();
                break;
            case ElementChoose.Character:
                _rectTransform.SlideTo(_position, _duration);
                break;
            // Without a model no case matches, and the element stays where it is.
            case ElementChoose.Gyrolet when _transform is { } model:
                // Each step reads the position afresh and replaces only Y, so changes to X or Z
                // during the tween are kept.
                model.TweenValue(
                    model.Position.Y, _moveTo, _duration, height => model.Position = model.Position with { Y = height });
                break;
        }
    }

    private void ShowTopMenu(bool shown)
    {
        // The sorting override is on while the top menu is hidden and off while it is shown.
        _rectTransform?.OverrideSorting = !shown;
        Array.ForEach(_canvasGroup, group => group.FadeTo(shown ? 1 : 0, StepAsideSeconds));
        SetInteractable(shown);
    }

    /// <summary>
    /// The group array is empty by default, and then this does nothing.
    /// </summary>
    private void SetInteractable(bool interactable) => Array.ForEach(_canvasGroup, group => group.Interactable = interactable);
}
