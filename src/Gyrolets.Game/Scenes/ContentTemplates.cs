namespace Dodozav.Scenes;

/// <summary>What each location of the content catalog stands for.</summary>
internal static class ContentTemplates
{
    public static readonly (string Name, Func<Node> Build)[] All =
    [
        // The start-up content is never seen. It has the models of later scenes built while the player is still on the way.
        ("Gyrolet Models", () => Preload([.. Tops(fine: false), .. Tops(fine: true)])),
        ("Arena Models", () => Preload(Arena.Floor(), Arena.Stadium(), Arena.Neon(), Arena.Audience())),
        ("Menu Models", () => Preload(PedestalStage.Lobby(0), PedestalStage.Selection(0), new ResultStage())),

        ("Loading Backdrop", () => PedestalStage.Lobby(Services.World.Random.Range(0, Gyrolet.Count))),
        ("Selection Backdrop", () => PedestalStage.Selection(0)),
        ("Lobby Backdrop", () => PedestalStage.Lobby(0)),

        ("Stadium", Arena.Stadium),
        ("Neon", Arena.Neon),
    ];

    private static IEnumerable<Node> Tops(bool fine) =>
        Enumerable.Range(0, Gyrolet.Count).Select(type => new TopModel(type, fine));

    private static Node Preload(params Node[] models)
    {
        var renderers = new Node().Add(models).GetAllInChildren<MeshRenderer>(includeInactive: true);
        Services.World.Stage.Preload(renderers.SelectMany(renderer => renderer.Parts).Select(part => part.Mesh));
        return new Node();
    }
}
