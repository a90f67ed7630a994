namespace Dodozav.Foundation;

/// <summary>Keeps its object through the start-up and sign-in scenes, and ends it on entering any other.</summary>
public sealed class DontDestroyOnSelectedScenes : Component
{
    /// <summary>Of the objects that share this name, only the oldest lives on.</summary>
    public required string instanceName { get; init; }

    protected override void Start()
    {
        Node.SurviveSceneChanges();
        World.Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => World.Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded()
    {
        foreach (var other in World.FindAll<DontDestroyOnSelectedScenes>())
        {
            if (other != this && other.instanceName == instanceName)
            {
                Log.LogDebug("Duplicate object in loaded scene, deleting now...");
                other.Node.Destroy();
            }
        }

        if (World.Scenes.ActiveName is not (DefaultValues.SCENE_RESOURCES or DefaultValues.SCENE_SIGNIN))
        {
            Node.Destroy();
        }
    }
}
