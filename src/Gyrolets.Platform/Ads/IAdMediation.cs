namespace Gyrolets.Platform;

/// <summary>An ad network that is asked by unit id, and tells all its listeners of every unit.</summary>
public interface IAdMediation
{
    event Action<string, AdEvent>? Happened;

    /// <summary>Nothing loads before this has completed.</summary>
    Task Initialize(string key, string userId);

    bool IsReady(string unitId);

    void Load(string unitId, AdKind kind);

    void Show(string unitId);
}
