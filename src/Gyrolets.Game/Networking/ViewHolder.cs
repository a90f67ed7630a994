namespace Dodozav.Networking;

/// <summary>The base of a component on a networked object.</summary>
public abstract class ViewHolder : Component
{
    /// <summary>The view of this object, or of the nearest one above it. It is usable from <c>OnCreate</c> on.</summary>
    public NetworkView View =>
        field ??= Node.GetInParents<NetworkView>() ?? throw new InvalidOperationException($"{Node} has no network view.");
}
