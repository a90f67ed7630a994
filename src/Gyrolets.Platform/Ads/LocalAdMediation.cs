namespace Gyrolets.Platform;

/// <summary>
/// Stands in for a mediation service by keeping one ad of a network for each unit. It tells nobody who the user is.
/// </summary>
public sealed class LocalAdMediation(IAdNetwork network, MainThreadQueue mainThread) : IAdMediation
{
    private readonly Dictionary<string, IAd> units = [];
    private Task? initialized;

    public event Action<string, AdEvent>? Happened;

    public Task Initialize(string key, string userId) => initialized ??= mainThread.Later(true);

    public bool IsReady(string unitId) => units.GetValueOrDefault(unitId) is { IsLoaded: true };

    public void Load(string unitId, AdKind kind)
    {
        if (initialized is not { IsCompleted: true })
            return;

        if (!units.TryGetValue(unitId, out var ad))
        {
            units[unitId] = ad = network.Create(unitId, kind);
            ad.Happened += what => Happened?.Invoke(unitId, what);
        }

        ad.Load();
    }

    public void Show(string unitId) => units.GetValueOrDefault(unitId)?.Show();
}
