namespace Dodozav.Lobby;

/// <summary>The shop's way back.</summary>
public sealed class PurchaseSceneHandler : Component
{
    /// <summary>The scene that opened the shop; it sets this first.</summary>
    public static string? PrvScene;

    public void OnBackButtonClicked() =>
        World.Scenes.Load(PrvScene is DefaultValues.SCENE_PLAYER_SELECTION ? PrvScene : DefaultValues.SCENE_MAIN_MENU);
}
