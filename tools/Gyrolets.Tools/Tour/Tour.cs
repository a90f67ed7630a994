using System.Numerics;
using Gyrolets.Desktop.Graphics;
using Gyrolets.Engine.Rendering;
using Gyrolets.Testing;

namespace Gyrolets.Tools;

/// <summary>One chapter of the tour: a host to play on, and a camera.</summary>
internal sealed class Tour(Screen screen, string prefix, Quality? quality) : IDisposable
{
    private int pictures;

    public TestHost Host { get; } = new();

    /// <summary>For a device whose window is as large as the pictures, and whose interface is painted as it plays.</summary>
    public DeviceOptions Options => new()
    {
        ScreenSize = new Vector2(screen.Size.Width, screen.Size.Height),
        CheckRepaintsEvery = RepaintCheck.Often,
    };

    /// <summary>Saves what the device shows now.</summary>
    public void Shoot(Device device, string name)
    {
        string path = $"{prefix}-{++pictures:00}-{name}.png";
        screen.Quality = quality ?? (Quality)device.Machine.QualityLevel;
        screen.Draw(device.World);
        screen.SavePng(path);
        Console.WriteLine(path);
    }

    public void Dispose() => Host.Dispose();
}
