namespace Gyrolets.Platform;

/// <summary>An ad that is on screen. Whoever draws it says when it has earned its reward and when it is closed.</summary>
public sealed record ShownAd(AdKind Kind, Action Reward, Action Close);

/// <summary>
/// Stands in for an outside network: a unit has ads when the settings say so at the time of its load, and the game itself draws
/// them.
/// </summary>
public sealed class LocalAds(AdSettings settings, MainThreadQueue mainThread) : IAdNetwork
{
    private bool screenIsTaken;

    public event Action<ShownAd>? Showing;

    public IAd Create(string unitId, AdKind kind) => new Ad(this, mainThread, kind, () => settings.Fills(unitId));

    private bool TryShow(AdKind kind, Action<AdEvent> tell)
    {
        bool fullScreen = kind is AdKind.Interstitial or AdKind.Rewarded;
        if (fullScreen && screenIsTaken)
            return false;

        screenIsTaken |= fullScreen;
        Showing?.Invoke(new ShownAd(kind, Reward: () => tell(AdEvent.Rewarded), Close: () =>
        {
            screenIsTaken &= !fullScreen;
            tell(AdEvent.Closed);
        }));
        return true;
    }

    private sealed class Ad(LocalAds network, MainThreadQueue mainThread, AdKind kind, Func<bool> fills) : IAd
    {
        public event Action<AdEvent>? Happened;

        public bool IsLoaded { get; private set; }

        public void Load() => mainThread.Post(() =>
        {
            IsLoaded = fills();
            Happened?.Invoke(IsLoaded ? AdEvent.Loaded : AdEvent.LoadFailed);
        });

        public void Show()
        {
            bool shown = IsLoaded && network.TryShow(kind, Tell);
            IsLoaded &= !shown;
            Tell(shown ? AdEvent.Opened : AdEvent.OpenFailed);
        }

        public void Dispose() => Happened = null;

        private void Tell(AdEvent what) => mainThread.Post(() => Happened?.Invoke(what));
    }
}
