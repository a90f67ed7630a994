namespace Gyrolets.Platform;

public enum AdKind
{
    Interstitial,
    Rewarded,
    Banner,
    Rectangle,
}

/// <summary>What can happen to an ad. Each is told on the main thread, in a later pump.</summary>
public enum AdEvent
{
    Loaded,
    LoadFailed,
    Opened,
    OpenFailed,
    Rewarded,
    Closed,
}

/// <summary>An ad network that hands out one object for each ad.</summary>
public interface IAdNetwork
{
    IAd Create(string unitId, AdKind kind);
}

/// <summary>
/// One ad. Showing uses it up until it is loaded again. Once disposed it tells nothing more, but stays on screen.
/// </summary>
public interface IAd : IDisposable
{
    event Action<AdEvent>? Happened;

    bool IsLoaded { get; }

    void Load();

    void Show();
}
