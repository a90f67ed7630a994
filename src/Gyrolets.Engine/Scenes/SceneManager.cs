namespace Gyrolets.Engine.Scenes;

/// <summary>Holds the one open scene and the objects that outlive it. A change of scene happens at the end of a frame.</summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<string, Func<Node>> builders = [];
    private readonly List<SceneLoad> pending = [];

    internal SceneManager(World world)
    {
        this.world = world;
        Root = Node.RootOf(world).Add(Survivors, Active);
    }

    /// <summary>Raised when a new scene's objects have been created and enabled, before any of them starts.</summary>
    public event Action? Loaded;

    /// <summary>Above everything in the world.</summary>
    public Node Root { get; }

    /// <summary>The open scene's top object.</summary>
    public Node Active { get; private set; } = new();

    public string ActiveName => Active.Name;

    internal Node Survivors { get; } = new("Survivors");

    public void Register(string name, Func<Node> build) => builders[name] = build;

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Opens a scene at the end of this frame. Of several asked for in one frame, the last opens.</summary>
    public SceneLoad Load(string name) => Begin(name, held: false);

    /// <summary>Prepares a scene, and opens it at the end of the frame in which it is released.</summary>
    public SceneLoad LoadHeld(string name) => Begin(name, held: true);

    internal void EndFrame()
    {
        SceneLoad? next = null;
        foreach (var load in pending)
        {
            load.Progress = load.IsHeld ? SceneLoad.Ready : 1;
            next = load.IsHeld ? next : load;
        }

        if (next is not null)
        {
            pending.RemoveAll(static load => load.IsDone);
            Open(next.Name);
        }
    }

    private SceneLoad Begin(string name, bool held)
    {
        var load = Has(name) ? new SceneLoad(name, held) : throw new ArgumentException($"There is no scene \"{name}\".");
        pending.Add(load);
        return load;
    }

    private void Open(string name)
    {
        Active.Destroy();
        Active = new Node(name);
        world.Guard(() => Active.Add(builders[name]()));
        Root.Add(Active);
        world.Guard(Loaded);
    }
}
