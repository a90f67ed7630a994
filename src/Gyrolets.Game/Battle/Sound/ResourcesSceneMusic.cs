namespace Dodozav.Battle;

/// <summary>Holds the music for the whole run. It changes only when a scene wants another piece than the one playing.</summary>
public sealed class ResourcesSceneMusic : Component
{
    public required AudioSource source { get; init; }

    /// <summary>The music of a scene by its name, or null where whatever is playing should go on.</summary>
    public required Func<string, AudioClip?> musicOf { get; init; }

    protected override void OnCreate()
    {
        Node.SurviveSceneChanges();
        World.Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => World.Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded()
    {
        // A controller in every scene: a first sign-in, which sets the level, is only known some scenes in.
        World.Spawn(new Node("Music level").With(new AudioController()));
        if (musicOf(World.Scenes.ActiveName) is { } music && music != source.Clip)
        {
            source.Play(music);
        }
    }
}
