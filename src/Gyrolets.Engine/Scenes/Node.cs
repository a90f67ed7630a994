namespace Gyrolets.Engine.Scenes;

/// <summary>
/// An object of a scene: a place in the tree that holds components. A tree is built on its own and comes to life when it
/// is added to a living one.
/// </summary>
public partial class Node(string name = "")
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private World? world;

    public string Name { get; set; } = name;

    public string? Tag { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The world that holds this object, or held it until it was destroyed.</summary>
    public World World => world ?? throw new InvalidOperationException($"{this} is not in a scene yet.");

    /// <summary>In a world and not destroyed.</summary>
    public bool IsAlive => world is not null && !IsDestroyed;

    public bool IsDestroyed { get; private set; }

    /// <summary>This object's own switch; see <see cref="IsActive"/> for the effect.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Alive and switched on, as is everything above it.</summary>
    public bool IsActive { get; private set; }

    public void SetActive(bool active)
    {
        if (ActiveSelf != active)
        {
            ActiveSelf = active;
            Refresh();
        }
    }

    /// <summary>Moves this object under another, keeping its local position, rotation and scale.</summary>
    public void SetParent(Node parent)
    {
        if (IsDestroyed)
        {
            return;
        }

        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        if (parent.IsDestroyed)
        {
            Destroy();
        }

        Refresh();
    }

    /// <summary>Takes this object out of its scene, so that it lives on through scene changes.</summary>
    public void SurviveSceneChanges() => SetParent(World.Scenes.Survivors);

    public T AddComponent<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>Disables, then destroys, this object and everything under it, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        SetActive(false);
        Node[] doomed = [this, .. Descendants()];
        foreach (var node in doomed)
        {
            node.IsDestroyed = true;
        }

        Parent?.children.Remove(this);
        foreach (var component in doomed.SelectMany(node => node.components).ToArray())
        {
            component.Destroy();
        }
    }

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;

    internal static Node RootOf(World world) => new("Root") { world = world, IsActive = true };

    internal void Forget(Component component) => components.Remove(component);

    /// <summary>Called when <see cref="IsActive"/> has changed, before any component hears of it.</summary>
    protected virtual void OnActiveChanged()
    {
    }

    // The whole subtree takes its new state before the first callback runs, so that a callback finds any of it.
    private void Refresh()
    {
        if ((world ?? Parent?.world) is not { } home)
        {
            return;
        }

        var changed = home.Components.RentBatch();
        Propagate(home, changed);
        foreach (var component in changed)
        {
            component.Refresh();
        }

        home.Components.ReturnBatch(changed);
    }

    private void Propagate(World home, List<Component> changed)
    {
        bool active = ActiveSelf && !IsDestroyed && (Parent?.IsActive ?? true);
        if (world is not null && active == IsActive)
        {
            return;
        }

        world = home;
        if (active != IsActive)
        {
            IsActive = active;
            OnActiveChanged();
            changed.AddRange(components);
        }

        foreach (var child in children)
        {
            child.Propagate(home, changed);
        }
    }
}
