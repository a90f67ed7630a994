/*
 * Pairs each scene's name with the method that builds its root node, so a scene can be looked up
 * by name and built on demand.
 */
namespace Dodozav.Scenes;

/// <summary>Every scene of the game by name. The game begins with the first.</summary>
internal static class SceneTable
{
    /// <summary>
    /// Holds method references, so filling the table builds no scene. Keep the startup scene first
    /// when adding entries.
    /// </summary>
    public static readonly (string Name, Func<Node> Build)[] All =
    [
        (DefaultValues.SCENE_RESOURCES, StartupScene.Build),
        (DefaultValues.SCENE_SIGNIN, SignInScene.Build),
        (DefaultValues.SCENE_MAIN_MENU, LobbyScene.Build),
        (DefaultValues.SCENE_LOADING, LoadingScene.Build),
        (DefaultValues.SCENE_PLAYER_SELECTION, SelectionScene.Build),
        (DefaultValues.SCENE_SHOP, ShopScene.Build),
        (DefaultValues.SCENE_GAMEPLAY, MatchScene.Build),
        (DefaultValues.SCENE_TUTORIAL, TutorialScene.Build),
        (LobbyWalkthrough.Name, LobbyWalkthrough.Build),
        (SelectionWalkthrough.Name, SelectionWalkthrough.Build),
    ];
}
