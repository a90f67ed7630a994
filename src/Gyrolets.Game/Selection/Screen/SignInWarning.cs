namespace Dodozav.Selection;

/// <summary>Slides in for a player who has not signed in, and goes by itself or on a swipe to the left.</summary>
public sealed class SignInWarning : Component
{
    private const float StaySeconds = 3;
    private const float SlideSeconds = 0.3f;

    private bool isOpen;

    public required Element Panel { get; init; }

    public required Vector2 Shown { get; init; }

    public required Vector2 Hidden { get; init; }

    public void WarnIfSignedOut()
    {
        if (SignInScript.IS_GUEST_USER)
        {
            Slide(open: true);
            After(StaySeconds, () => Slide(open: false));
        }
    }

    protected override void Update()
    {
        if (isOpen && SwipeManager.swipeLeft)
        {
            Slide(open: false);
        }
    }

    private void Slide(bool open)
    {
        isOpen = open;
        StopAllRoutines();
        Panel.SlideTo(open ? Shown : Hidden, SlideSeconds);
        Panel.FadeTo(open ? 1 : 0, SlideSeconds);
    }
}
