namespace Dodozav.Scenes;

/// <summary>What is heard in every scene: its music, and the buttons.</summary>
internal static class Soundtrack
{
    private const float CrossFade = 1.2f;

    /// <summary>Call once, before the first scene opens.</summary>
    public static void Start(World world)
    {
        var source = new AudioSource { Loop = true, Group = AudioController.MusicVolume, FadeIn = CrossFade, FadeOut = CrossFade };
        world.Spawn(new Node("Music").With(
            source,
            new ResourcesSceneMusic { source = source, musicOf = MusicOf },
            new SongKeeper { source = source, musicOf = MusicOf, songs = [Sounds.MenuMusic, Sounds.BattleMusic] }));
        world.Audio.Preload(Sounds.All);

        // Backdrops that merely catch a click show no hover, and make no sound either.
        world.Ui.ButtonClicked += button => PlayFor(button, Sounds.Click);
        world.Ui.ButtonHovered += button => PlayFor(button, Sounds.Hover);

        void PlayFor(Button button, AudioClip clip)
        {
            if (button.ShowsHover)
            {
                world.Audio.Play(clip);
            }
        }
    }

    private static AudioClip? MusicOf(string scene) => scene switch
    {
        DefaultValues.SCENE_LOADING => null,
        DefaultValues.SCENE_GAMEPLAY or DefaultValues.SCENE_TUTORIAL => Sounds.BattleMusic,
        _ => Sounds.MenuMusic,
    };
}
