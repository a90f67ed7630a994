using Gyrolets.Platform;
using SDL;
using static SDL.SDL3;

namespace Gyrolets.Desktop.Graphics;

/// <summary>There is no display, or no OpenGL 3.3. The message is one line for the player.</summary>
public sealed class GraphicsUnavailableException(string message) : Exception(message);

/// <summary>An SDL window with a current OpenGL 3.3 context.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    private const string InputExtensionHint = "SDL_VIDEO_X11_XINPUT2";

    private readonly SDL_GLContextState* context;

    /// <param name="hidden">Never shown, and so in no need of a display.</param>
    /// <param name="last">Where the window was at the end of the last run, if it is to open there again.</param>
    public GlWindow(string title, int width, int height, bool hidden, WindowPlace? last = null)
    {
        StartVideo(hidden);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        var place = hidden ? new WindowPlace(width, height) : WindowPlace.Choose(last, UsableAreas(), width, height);
        var flags = SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | (hidden ? 0 : SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        Handle = SDL_CreateWindow(title, place.Width, place.Height, SDL_WindowFlags.SDL_WINDOW_OPENGL | flags);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
        {
            throw new GraphicsUnavailableException($"{title} needs OpenGL 3.3, which this system does not offer: {SDL_GetError()}");
        }

        SDL_SetWindowMinimumSize(Handle, 320, 180);
        if (!hidden)
        {
            if (place is { X: { } x, Y: { } y })
            {
                SDL_SetWindowPosition(Handle, x, y);
            }

            SDL_ShowWindow(Handle);
        }
    }

    /// <summary>Where the window lies now, to open there next time; null while it is full screen, maximized or minimized.</summary>
    public WindowPlace? Place
    {
        get
        {
            const SDL_WindowFlags Unkept = SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED
                | SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
            int width, height, x = 0, y = 0;
            if ((SDL_GetWindowFlags(Handle) & Unkept) != 0 || !SDL_GetWindowSize(Handle, &width, &height))
            {
                return null;
            }

            // Wayland does not tell a window where it is.
            var placed = SDL_GetCurrentVideoDriver() != "wayland" && SDL_GetWindowPosition(Handle, &x, &y);
            return placed ? new(width, height, x, y) : new(width, height);
        }
    }

    public SDL_Window* Handle { get; }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>Pixels to one unit of the window's own coordinates, in which the mouse is reported.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    public bool Fullscreen
    {
        get => SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
        set => SDL_SetWindowFullscreen(Handle, value);
    }

    public bool VSync
    {
        get;
        set
        {
            field = value;
            SDL_GL_SetSwapInterval(value ? 1 : 0);
        }
    }

    public void Swap() => SDL_GL_SwapWindow(Handle);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>The part of each display that windows may take, the main display's first.</summary>
    private static List<DesktopArea> UsableAreas()
    {
        var main = SDL_GetPrimaryDisplay();
        List<DesktopArea> areas = [];
        using var displays = SDL_GetDisplays();
        for (int i = 0; displays is not null && i < displays.Count; i++)
        {
            SDL_Rect area;
            if (SDL_GetDisplayUsableBounds(displays[i], &area) && area.w > 0 && area.h > 0)
            {
                areas.Insert(displays[i] == main ? 0 : areas.Count, new(area.x, area.y, area.w, area.h));
            }
        }

        return areas;
    }

    // GLX answers for any name at all, and Skia would call what it gets for the EGL ones.
    internal static nint Function(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private static void StartVideo(bool hidden)
    {
        if (hidden && OperatingSystem.IsLinux())
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        }
        else if (OnlyX())
        {
            // SDL would knock at Wayland's door first, and without a runtime folder Wayland's library complains on the
            // terminal before SDL turns to X. A driver named in the environment still has the last word.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");
        }

        // Under a window manager X hands a quick click to SDL twice, through the input extension and again when the manager
        // lets the core events through, and SDL only drops the copy that arrives while the button is still down. The core
        // events carry all that the game reads.
        SDL_SetHint(InputExtensionHint, "0");

        var started = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        var reason = started ? null : SDL_GetError();

        // Without a display SDL falls back to drivers that show nothing.
        if (!started || (!hidden && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy"))
        {
            // SDL skips a display whose libraries it cannot load, as if there were none.
            if (!hidden && SystemLibraries.FirstMissing(DisplayLibraries()) is { } missing)
            {
                throw new GraphicsUnavailableException($"There is a display, but no {missing} on this system to open a window on it.");
            }

            throw new GraphicsUnavailableException(
                reason is null ? "There is no display to open a window on." : $"There is no display to open a window on: {reason}");
        }
    }

    /// <summary>There is an X display and no Wayland one, as in a remote X session.</summary>
    private static bool OnlyX() => OperatingSystem.IsLinux()
        && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
        && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "";

    /// <summary>What SDL needs to reach the display that the environment names: X first, as the packages we ask for are X's.</summary>
    private static string[] DisplayLibraries() =>
        !OperatingSystem.IsLinux() ? []
        : Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } ? ["libX11.so.6", "libXext.so.6"]
        : Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 }
            ? ["libwayland-client.so.0", "libwayland-egl.so.1", "libwayland-cursor.so.0", "libxkbcommon.so.0"]
        : [];
}
