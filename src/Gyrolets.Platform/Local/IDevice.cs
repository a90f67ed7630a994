namespace Gyrolets.Platform;

/// <summary>
/// The machine and the application's window on it. Main thread only, except for the three texts that never change.
/// </summary>
public interface IDevice
{
    /// <summary>The same at every start; <see cref="DeviceId.Load"/> makes one.</summary>
    string UniqueId { get; }

    string ApplicationVersion { get; }

    string PlatformName { get; }

    string Clipboard { get; set; }

    /// <summary>0 is the cheapest picture and 2 the finest.</summary>
    int QualityLevel { get; set; }

    bool VSync { get; set; }

    /// <summary>Frames a second; 0 or less is no limit.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Keeps the screen from going to sleep.</summary>
    bool KeepAwake { get; set; }

    /// <summary>Keeps the game running while its window has no focus.</summary>
    bool RunInBackground { get; set; }

    /// <summary>Opens an http, https or mailto link. An empty one is not configured, and shows a short notice.</summary>
    void OpenLink(string url);

    void ShareText(string title, string text);

    void Quit();
}
