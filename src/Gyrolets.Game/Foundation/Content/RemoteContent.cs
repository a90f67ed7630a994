using Gyrolets.Platform;

namespace Dodozav.Foundation;

/// <summary>Turns the catalog's locations into objects. A location only names a template that is built into the game.</summary>
public static class RemoteContent
{
    private static readonly Dictionary<string, Func<Node>> Templates = [];

    public static void Register(string template, Func<Node> build) => Templates[template] = build;

    /// <summary>Puts a location's object into the open scene. Null when this game has no such template.</summary>
    public static Node? Instantiate(ContentLocation location)
    {
        if (Templates.TryGetValue(location.Template, out var build))
        {
            return Services.World.Spawn(build().Named(location.Template));
        }

        Services.Log.LogWarning("The catalog names \"{Template}\", which this game does not have", location.Template);
        return null;
    }
}
