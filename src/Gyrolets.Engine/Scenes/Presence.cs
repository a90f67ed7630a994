using System.Diagnostics.CodeAnalysis;

namespace Gyrolets.Engine.Scenes;

/// <summary>Answers "is there one?": a reference to something destroyed counts as absent, a singleton's above all.</summary>
public static class Presence
{
    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    /// <summary>The component, or null when it is destroyed: <c>instance.IfExists()?.Refresh()</c>.</summary>
    public static T? IfExists<T>(this T? component) where T : Component => component.Exists() ? component : null;
}
