using Gyrolets.Engine;
using Gyrolets.Platform;

namespace Gyrolets.Testing;

/// <summary>How a <see cref="Device"/> starts.</summary>
public sealed record DeviceOptions
{
    /// <summary>An earlier device's data folder, for a restart; by default an empty one.</summary>
    public string? Folder { get; init; }

    /// <summary>By default 1 for a host's first device, 2 for its second, and so on.</summary>
    public int? Seed { get; init; }

    public int FramesPerSecond { get; init; } = 60;

    public Vector2 ScreenSize { get; init; } = new(1280, 720);

    public Settings? Settings { get; init; }

    /// <summary>Writes preferences before the game starts.</summary>
    public Action<IPreferences>? Preferences { get; init; }

    /// <summary>
    /// Paints the interface after every frame where it changed, as a window on the processor does, and all of it every so many
    /// frames, and fails where the two differ. 0 paints nothing.
    /// </summary>
    public int CheckRepaintsEvery { get; init; }

    /// <summary>Runs on the new world before the game starts, as a window attaches its sound output there.</summary>
    public Action<World>? Starting { get; init; }
}
