using System.Runtime.InteropServices;

namespace Gyrolets.Engine.Input;

/// <summary>The pointer and the keyboard as this frame sees them. A press and release within one frame are both seen.</summary>
public sealed class InputState
{
    private readonly bool[] held = new bool[Enum.GetValues<Key>().Length];
    private List<InputEvent> queued = [];
    private List<InputEvent> current = [];

    /// <summary>The size of the window in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>In window pixels from the top left.</summary>
    public Vector2 Pointer { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerPressed => Happened(InputKind.PointerDown);

    public bool PointerReleased => Happened(InputKind.PointerUp);

    /// <summary>Everything that happened since the last frame, in order.</summary>
    public ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(current);

    public Func<string> ReadClipboard { get; set; } = () => "";

    public Action<string> WriteClipboard { get; set; } = _ => { };

    /// <summary>Queues an event for the next frame.</summary>
    public void Post(InputEvent happened) => queued.Add(happened);

    public bool Held(Key key) => held[(int)key] || Pressed(key);

    /// <summary>The key went down in this frame.</summary>
    public bool Pressed(Key key) => Happened(InputKind.KeyDown, key);

    internal void BeginFrame()
    {
        (current, queued) = (queued, current);
        queued.Clear();
        foreach (var happened in current)
        {
            switch (happened.Kind)
            {
                case InputKind.PointerMoved:
                    Pointer = happened.Point;
                    break;
                case InputKind.PointerDown or InputKind.PointerUp:
                    Pointer = happened.Point;
                    PointerHeld = happened.Kind == InputKind.PointerDown;
                    break;
                case InputKind.KeyDown or InputKind.KeyUp:
                    held[(int)happened.Key] = happened.Kind == InputKind.KeyDown;
                    break;
            }
        }
    }

    private bool Happened(InputKind kind, Key key = Key.None)
    {
        foreach (var happened in current)
        {
            if (happened.Kind == kind && happened.Key == key)
            {
                return true;
            }
        }

        return false;
    }
}
