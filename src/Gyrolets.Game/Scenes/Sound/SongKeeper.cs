namespace Dodozav.Scenes;

/// <summary>
/// Keeps the rendered samples of the song that plays and of the one that the loading scene leads to, and lets the others go:
/// each song is some ten megabytes. The loading scene holds for seconds, which is time enough to render the next one again.
/// </summary>
internal sealed class SongKeeper : Component
{
    /// <summary>Past the music's cross-fade, when the song that went is no longer heard.</summary>
    private const float Linger = 2;

    public required AudioSource source { get; init; }

    public required Func<string, AudioClip?> musicOf { get; init; }

    public required IReadOnlyList<AudioClip> songs { get; init; }

    private AudioClip? coming;

    protected override void OnCreate() => World.Scenes.Loaded += OnSceneLoaded;

    protected override void OnDestroy() => World.Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded()
    {
        coming = World.Scenes.ActiveName == DefaultValues.SCENE_LOADING && SceneLoader.Instance?.sceneNameToBeLoaded is { } next
            ? musicOf(next)
            : null;
        if (coming is not null)
        {
            World.Audio.Preload(coming);
        }

        StopRoutines(nameof(ForgetTheRest));
        StartRoutine(ForgetTheRest());
    }

    private Routine ForgetTheRest()
    {
        yield return Wait.RealSeconds(Linger);
        foreach (var song in songs)
        {
            // One that still fades out is let go of at the next change of scene.
            if (song != source.Clip && song != coming)
            {
                World.Audio.Forget(song);
            }
        }
    }
}
