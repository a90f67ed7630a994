using Dodozav.Scenes;
using Gyrolets.Platform;

namespace Dodozav;

/// <summary>The way into the game, for the window, the tests and the tools alike.</summary>
public static class GyroletsGame
{
    /// <summary>Makes an empty world the game. The first scene opens at the end of the world's next frame.</summary>
    public static void Start(World world, PlatformServices platform)
    {
        Services.Connect(world, platform);
        foreach (var (name, build) in SceneTable.All)
        {
            world.Scenes.Register(name, build);
        }

        foreach (var (name, build) in ContentTemplates.All)
        {
            RemoteContent.Register(name, build);
        }

        platform.GamesService.ScreenRequested += GamesServiceScreens.Show;
        platform.Ads.Showing += AdCard.Show;
        Soundtrack.Start(world);
        world.Stage.Precompile(typeof(GyroletsGame).Assembly);
        world.Scenes.Load(SceneTable.All[0].Name);
    }

    /// <summary>Tells the player something in passing.</summary>
    public static void ShowNotice(string text) => Toast.Show(Services.World, text);
}
