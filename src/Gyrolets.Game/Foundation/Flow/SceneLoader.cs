namespace Dodozav.Foundation;

/// <summary>Changes scene by way of the loading scene: <c>SceneLoader.Instance?.LoadScene(name)</c>.</summary>
public sealed class SceneLoader : Singleton<SceneLoader>
{
    /// <summary>How long the loading scene stays once its target is ready.</summary>
    public const float HoldSeconds = 3;

    /// <summary>Where the load under way leads; null between loads.</summary>
    public string? sceneNameToBeLoaded { get; private set; }

    /// <summary>Returns at once. While one load is under way, another is ignored.</summary>
    public void LoadScene(string _sceneName)
    {
        if (sceneNameToBeLoaded is not null)
        {
            Log.LogDebug("{Scene} is not loaded: {First} was asked for first", _sceneName, sceneNameToBeLoaded);
            return;
        }

        // Found out here, while the player is still on a screen that has a way on.
        sceneNameToBeLoaded = World.Scenes.Has(_sceneName)
            ? _sceneName
            : throw new ArgumentException($"There is no scene \"{_sceneName}\".", nameof(_sceneName));
        StartRoutine(Load(_sceneName));
    }

    private Routine Load(string name)
    {
        var loading = World.Scenes.Load(DefaultValues.SCENE_LOADING);
        yield return Wait.Until(() => loading.IsDone);

        // A direct change of scene in the same frame may have taken the loading scene's place.
        if (World.Scenes.ActiveName == DefaultValues.SCENE_LOADING)
        {
            var target = World.Scenes.LoadHeld(name);
            yield return Wait.Until(() => target.Progress >= SceneLoad.Ready);
            Log.LogDebug("{Scene} is loaded to {Progress}", name, target.Progress);

            // Real seconds: a match may be left in slow motion or paused.
            yield return Wait.RealSeconds(HoldSeconds);
            target.Release();
        }

        sceneNameToBeLoaded = null;
    }
}
