using System.Runtime.InteropServices;
using Gyrolets.Desktop.Graphics;
using Gyrolets.Engine.Rendering;
using Gyrolets.Platform;
using static SDL.SDL3;

namespace Gyrolets.Desktop;

/// <summary>A desktop as the game's device. What a phone would do with a sheet of its own is told in a short notice.</summary>
internal sealed class DesktopDevice : IDevice
{
    private readonly Screen screen;
    private readonly Action<string> notice;

    public DesktopDevice(Screen screen, string uniqueId, Action<string> notice)
    {
        (this.screen, UniqueId, this.notice) = (screen, uniqueId, notice);
        QualityLevel = 0;
        VSync = true;
    }

    public string UniqueId { get; }

    public string ApplicationVersion { get; } = typeof(DesktopDevice).Assembly.GetName().Version!.ToString(3);

    public string PlatformName => RuntimeInformation.RuntimeIdentifier;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public int QualityLevel
    {
        get => (int)screen.Quality;
        set => screen.Quality = (Quality)Math.Clamp(value, (int)Quality.Low, (int)Quality.High);
    }

    public bool VSync
    {
        get => screen.Window.VSync;
        set => screen.Window.VSync = value;
    }

    public int TargetFrameRate { get; set; } = 60;

    public bool KeepAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    /// <summary>
    /// On from the first frame: a window opened behind another would otherwise wait for focus before the game's start, which
    /// is what turns it on.
    /// </summary>
    public bool RunInBackground { get; set; } = true;

    public bool IsQuitting { get; private set; }

    public void OpenLink(string url)
    {
        if (!LinkSettings.IsSetUp(url))
        {
            notice("This link has not been set up.");
        }
        else if (new Uri(url).AbsoluteUri is var link && !SDL_OpenURL(link))
        {
            Clipboard = link;
            notice("Nothing here opens that link, so it was copied.");
        }
    }

    public void ShareText(string title, string text)
    {
        Clipboard = text;
        notice("Copied. Paste it to a friend!");
    }

    public void Quit() => IsQuitting = true;
}
