/*
 * Records links, shared texts and the quit request in memory for a test to read back, and keeps
 * settings as plain values.
 */
using Gyrolets.Platform;

namespace Gyrolets.Testing;

/// <summary>A machine without a window, which remembers what the game asked of it.</summary>
public sealed class TestDevice : IDevice
{
    /// <summary>
    /// `TestHost.Connect` sets this to the data folder's name, so a restart on the same folder
    /// keeps its id.
    /// </summary>
    public string UniqueId { get; init; } = "test-device";

    public string ApplicationVersion { get; init; } = "1.0.0";

    public string PlatformName => "Test";

    public string Clipboard { get; set; } = "";

    public int QualityLevel { get; set; }

    public bool VSync { get; set; }

    public int TargetFrameRate { get; set; }

    public bool KeepAwake { get; set; }

    public bool RunInBackground { get; set; }

    public List<string> OpenedLinks { get; } = [];

    public List<(string Title, string Text)> Shared { get; } = [];

    public bool HasQuit { get; private set; }

    public void OpenLink(string url) => OpenedLinks.Add(url);

    public void ShareText(string title, string text) => Shared.Add((title, text));

    /// <summary>
    /// Only raises the flag, which stays up: the calling code runs on.
    /// </summary>
    public void Quit() => HasQuit = true;
}
