/*
 * Drains the SDL event queue and posts what matters to the world's InputState, in the order in
 * which it happened. Poll hands each event to Handle, which passes keys on to HandleKey and
 * converts pointer positions to pixels. Quitting, focus and the fullscreen shortcut are dealt with
 * here and are not posted as input.
 */
using Gyrolets.Desktop.Graphics;
using Gyrolets.Engine.Input;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Gyrolets.Desktop;

/// <summary>Turns the window's events into the world's input, each one, so that no quick click is lost.</summary>
internal sealed unsafe class WindowEvents(GlWindow window, InputState input, Action closeRequested)
{
    public bool HasFocus { get; private set; } = true;

    public bool IsMinimized => (SDL_GetWindowFlags(window.Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>On only while a field is edited: an input method would otherwise take the steering keys.</summary>
    public bool TakesText
    {
        get => SDL_TextInputActive(window.Handle);
        set
        {
            // Setting the state that already holds does nothing, so a caller may assign this
            // repeatedly without restarting text input.
            if (value != TakesText)
            {
                _ = value ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
            }
        }
    }

    public void Poll()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            Handle(happened);
        }

        // Read on every poll, after the queue is empty, so the size follows a resize without a
        // case for it in Handle.
        var (width, height) = window.PixelSize;
        input.ScreenSize = new Vector2(width, height);
    }

    /// <summary>
    /// Letters are mapped by their distance from A, so SDLK_C becomes Key.A + 2; this needs the
    /// letters in Key to stay consecutive. Keys without an entry become Key.None, which HandleKey
    /// drops.
    /// </summary>
    private static Key Translate(uint code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_SPACE => Key.Space,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_ESCAPE => Key.Escape,
        SDLK_TAB => Key.Tab,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
        SDLK_LCTRL or SDLK_RCTRL or SDLK_LGUI or SDLK_RGUI => Key.Control,
        _ => Key.None,
    };

    private void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT:
                closeRequested();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                HasFocus = happened.Type == SDL_EVENT_WINDOW_FOCUS_GAINED;
                break;
            case SDL_EVENT_MOUSE_MOTION:
                PostPointer(InputKind.PointerMoved, happened.motion.x, happened.motion.y);
                break;
            // The guard covers both press and release, so other buttons match no case and are
            // ignored.
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when happened.button.button == SDL_BUTTON_LEFT:
                PostPointer(happened.button.down ? InputKind.PointerDown : InputKind.PointerUp, happened.button.x, happened.button.y);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                var wheel = happened.wheel;
                input.Post(new InputEvent(InputKind.Wheel, ToPixels(wheel.mouse_x, wheel.mouse_y), Wheel: wheel.y));
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                HandleKey(happened.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Post(new InputEvent(InputKind.Text, Text: happened.text.GetText() ?? ""));
                break;
        }
    }

    private void HandleKey(in SDL_KeyboardEvent happened)
    {
        var key = Translate((uint)happened.key);
        // Release is tested first, so the repeat flag only tells a held key from a fresh press.
        var kind = !happened.down ? InputKind.KeyUp : happened.repeat ? InputKind.KeyRepeat : InputKind.KeyDown;
        if (key == Key.Enter && kind != InputKind.KeyUp && (happened.mod & SDL_Keymod.SDL_KMOD_ALT) != 0)
        {
            // Only the first press flips fullscreen; a repeat flips nothing, so holding Alt+Enter
            // does not flicker. Neither is posted, but the release of Enter still is.
            window.Fullscreen ^= kind == InputKind.KeyDown;
        }
        else if (key != Key.None)
        {
            input.Post(new InputEvent(kind, Key: key));
        }
    }

    private void PostPointer(InputKind kind, float x, float y) => input.Post(new InputEvent(kind, ToPixels(x, y)));

    /// <summary>
    /// SDL reports positions in window units while ScreenSize is in pixels: at a density of 2,
    /// (100, 50) becomes (200, 100).
    /// </summary>
    private Vector2 ToPixels(float x, float y) => new Vector2(x, y) * window.PixelDensity;
}
