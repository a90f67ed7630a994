using System.Collections.Concurrent;
using Gyrolets.Engine;
using Gyrolets.Engine.Scenes;
using Gyrolets.Engine.Ui;

namespace Gyrolets.Testing;

/// <summary>The scenes that have opened and the buttons that they hold, with how often each was pressed. Safe on any thread.</summary>
public sealed class Coverage
{
    public ConcurrentDictionary<string, int> Scenes { get; } = new();

    /// <summary>By scene, canvas and name. A button that exists and has never been pressed counts 0.</summary>
    public ConcurrentDictionary<string, int> Buttons { get; } = new();

    internal static string Describe(Element control)
    {
        Node top = control;
        List<string> names = [];
        for (; top.Parent is { Parent: not null } parent; top = parent)
        {
            names.Add(top.Name);
        }

        names.RemoveAll(name => name == "");
        return $"{top.Name}: {(names.Count > 1 ? names[1] : "")} / {(control.Name == "" ? control.GetInChildren<Label>()?.PlainText : control.Name)}";
    }

    internal void Follow(World world)
    {
        world.Scenes.Loaded += () =>
        {
            Count(Scenes, world.Scenes.ActiveName);
            foreach (var button in world.Scenes.Active.Descendants().OfType<Button>())
            {
                Buttons.TryAdd(Describe(button), 0);
            }
        };
        world.Ui.ButtonClicked += button => Count(Buttons, Describe(button));
    }

    private static void Count(ConcurrentDictionary<string, int> counts, string key) => counts.AddOrUpdate(key, 1, (_, n) => n + 1);
}
