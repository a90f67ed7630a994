namespace Gyrolets.Engine.Scenes;

public partial class Node
{
    /// <summary>This object's first component of the type.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>A component that this object's template is known to hold.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first component of the type on this object or under it, passing over what is switched off below.</summary>
    public T? GetInChildren<T>() where T : class
    {
        var found = Get<T>();
        for (int i = 0; found is null && i < children.Count; i++)
        {
            found = children[i].ActiveSelf ? children[i].GetInChildren<T>() : null;
        }

        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Descendants(includeInactive).Prepend(this).SelectMany(node => node.components).OfType<T>()];

    /// <summary>Everything under this object, parents before their children.</summary>
    public IEnumerable<Node> Descendants(bool includeInactive = true)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            if (node != this)
            {
                yield return node;
            }

            for (int i = node.children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node.children[i].ActiveSelf)
                {
                    pending.Push(node.children[i]);
                }
            }
        }
    }

    internal Node? FindTagged(string tag)
    {
        if (!IsActive)
        {
            return null;
        }

        var found = Tag == tag ? this : null;
        for (int i = 0; found is null && i < children.Count; i++)
        {
            found = children[i].FindTagged(tag);
        }

        return found;
    }
}
