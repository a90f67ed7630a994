/*
 * Update follows the pointer from press to release and publishes what it finds in static flags for
 * other code to poll. A swipe counts as soon as the drag is long enough, without waiting for the
 * release.
 */
namespace Dodozav.Foundation;

/// <summary>Turns a drag into one swipe. Each flag holds for a frame.</summary>
public sealed class SwipeManager : Component
{
    private const float LeastPixels = 100;

    public static bool tap;
    public static bool swipeLeft;
    public static bool swipeRight;
    public static bool swipeUp;
    public static bool swipeDown;

    private bool isDraging;
    private Vector2 startTouch;
    private Vector2 swipeDelta;

    public void Reset() => (isDraging, startTouch, swipeDelta) = (false, default, default);

    protected override void Update()
    {
        swipeLeft = swipeRight = swipeUp = swipeDown = false;
        tap = Input.PointerPressed;
        if (tap)
        {
            (isDraging, startTouch) = (true, Input.Pointer);
        }
        else if (Input.PointerReleased)
        {
            Reset();
        }

        swipeDelta = isDraging && Input.PointerHeld ? Input.Pointer - startTouch : default;
        // A drag of (-120, 50) is 130 long and sets swipeLeft; equal X and Y count as vertical.
        if (swipeDelta.Length() > LeastPixels)
        {
            // The window's Y runs downwards.
            bool across = Math.Abs(swipeDelta.X) > Math.Abs(swipeDelta.Y);
            (swipeLeft, swipeRight) = (across && swipeDelta.X < 0, across && swipeDelta.X > 0);
            (swipeUp, swipeDown) = (!across && swipeDelta.Y < 0, !across && swipeDelta.Y > 0);
            // Ends the drag, so one press yields at most one swipe; the flags stay up until the
            // next Update.
            Reset();
        }
    }
}
