namespace Dodozav.Scenes;

/// <summary>Every scene of the game by name. The game begins with the first.</summary>
internal static class SceneTable
{
    public static readonly (string Name, Func<Node> Build)[] All =
    [
        ("0_ResourcesDownloading", () => new Node()),
    ];
}
