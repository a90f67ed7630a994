namespace Gyrolets.Engine.Scenes;

internal enum Callback
{
    Create,
    Enable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    Disable,
    Destroy,
}

/// <summary>The created components of a world in order of creation, which is the order of their callbacks.</summary>
internal sealed class ComponentList
{
    private readonly List<Component> all = [];
    private readonly List<Component> unstarted = [];
    private readonly Stack<List<Component>> spareBatches = [];

    public void Add(Component component)
    {
        all.Add(component);
        unstarted.Add(component);
    }

    public void RunStarts()
    {
        // By index: a start may create components, and they start in the same pass.
        for (int i = 0; i < unstarted.Count; i++)
        {
            if (unstarted[i] is { IsRunning: true, Started: false } component)
            {
                component.Started = true;
                component.Call(Callback.Start);
            }
        }

        unstarted.RemoveAll(static component => component.Started || component.IsDestroyed);
    }

    public void Run(Callback callback)
    {
        RunStarts();
        bool anyDestroyed = false;
        for (int i = 0; i < all.Count; i++)
        {
            var component = all[i];
            anyDestroyed |= component.IsDestroyed;
            if (component is { IsRunning: true, Started: true })
            {
                component.Call(callback);
            }
        }

        if (anyDestroyed)
        {
            all.RemoveAll(static component => component.IsDestroyed);
        }
    }

    /// <summary>A scratch list for one activation. Activations nest, and pooled effects make them in every fight.</summary>
    public List<Component> RentBatch() => spareBatches.TryPop(out var batch) ? batch : [];

    public void ReturnBatch(List<Component> batch)
    {
        batch.Clear();
        spareBatches.Push(batch);
    }
}
