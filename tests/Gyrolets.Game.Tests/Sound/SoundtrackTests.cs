/*
 * Opens scenes on a simulated device to check which clips are played and how the music level
 * travels between the preferences, AudioController and the mixer. Both tests first register empty
 * scenes, so what is heard does not depend on real scene content.
 */
using Dodozav.Battle;
using Gyrolets.Engine.Scenes;
using Gyrolets.Engine.Ui;
using Gyrolets.Testing;
using static Dodozav.Foundation.DefaultValues;

namespace Gyrolets.Game.Tests.Sound;

public sealed class SoundtrackTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Music_runs_on_through_the_menus_and_changes_for_a_match_and_buttons_click()
    {
        using var player = WithEmptyScenes(Device.Start(host));
        List<string> heard = [];
        player.World.Audio.Played += clip => heard.Add(clip.Name);

        // The second pass through loading into gameplay must leave BattleMusic running; a
        // restarted track would add another entry to the heard list.
        string[] way = [SCENE_RESOURCES, SCENE_MAIN_MENU, SCENE_LOADING, SCENE_GAMEPLAY, SCENE_LOADING, SCENE_GAMEPLAY];
        foreach (string scene in way)
        {
            player.Open(scene).Play(0.1);
        }

        player.Open(SCENE_MAIN_MENU).World.Spawn(new Canvas().Add(new Button { Name = "Play", Size = new(200, 80) }));
        player.Click("Play");

        Assert.Equal(["MenuMusic", "BattleMusic", "MenuMusic", "Click"], heard.Where(name => name != "Hover"));
    }

    [Fact]
    public void The_music_level_starts_at_five_and_a_saved_one_reaches_the_mixer_on_a_later_run()
    {
        using var first = WithEmptyScenes(Device.Start(host)).Play(0.1);
        first.Do(_ => FIRST_SIGN_IN = true).Open(SCENE_MAIN_MENU).Play(0.1);
        Assert.Equal((5, 5, 5), Levels(first));
        first.Do(world => world.Find<AudioController>()!.SetVolumeLevel(-12));
        Assert.Equal((-12, -12, -12), Levels(first));

        // The main menu is not opened on this run, so the saved level has to reach the mixer
        // without it.
        using var later = WithEmptyScenes(first.Restart()).Play(0.1);
        Assert.Equal((-12, -12, -12), Levels(later));

        // Reads the level from all three places, so a mismatch shows which of them was missed.
        static (float Saved, float Shown, float Mixed) Levels(Device player) => (
            player.Preferences.GetFloat("MusicLevel"),
            player.Ask(_ => AudioController.musicLevel),
            player.World.Audio.Group("MusicVolume").Decibels);
    }

    private static Device WithEmptyScenes(Device player)
    {
        foreach (string scene in (string[])[SCENE_RESOURCES, SCENE_MAIN_MENU, SCENE_LOADING, SCENE_GAMEPLAY])
        {
            player.World.Scenes.Register(scene, () => new Node());
        }

        return player;
    }
}
