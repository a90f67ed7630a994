using Gyrolets.Platform;

namespace Dodozav.Foundation;

/// <summary>Places content of one label into its scene. When the catalog cannot be had, the scene just does without.</summary>
public abstract class ContentSpawner : Component
{
    /// <summary>The content label.</summary>
    public required string number { get; init; }

    protected override void Start() => StartRoutine(Fetch());

    protected abstract void SpawnRemote(IReadOnlyList<ContentLocation> remoteNos);

    // A routine, so that an answer which comes after the scene has gone spawns nothing into the next one.
    private Routine Fetch()
    {
        var request = Services.Content.Locations(number);
        yield return Wait.For(request);
        if (request.Result.Succeeded)
        {
            SpawnRemote(request.Result.Value);
        }
    }
}
