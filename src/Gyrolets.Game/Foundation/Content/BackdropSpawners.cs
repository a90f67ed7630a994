using Gyrolets.Platform;

namespace Dodozav.Foundation;

/// <summary>Puts one location of a label under a parent, and fades in the panel that shows it.</summary>
public abstract class BackdropSpawner(int index) : ContentSpawner
{
    public required Node Parent { get; init; }

    public required Element CG { get; init; }

    /// <summary>Hears of the backdrop once it is in place.</summary>
    public Action<Node>? Spawned { get; init; }

    protected override void SpawnRemote(IReadOnlyList<ContentLocation> remoteNos)
    {
        if (index < remoteNos.Count && RemoteContent.Instantiate(remoteNos[index]) is { } backdrop)
        {
            CG.FadeTo(1, 0.35f);
            backdrop.SetParent(Parent);
            Spawned?.Invoke(backdrop);
        }
    }
}

/// <summary>The loading scene's backdrop: the label's first location. Its panel is hidden until then.</summary>
public sealed class CCDLoadingScene() : BackdropSpawner(0)
{
    protected override void Start()
    {
        CG.Alpha = 0;
        base.Start();
    }
}

/// <summary>The lobby's backdrop: the label's third location.</summary>
public sealed class lobbyCCDspawn() : BackdropSpawner(2);
