using Dodozav.Art;
using Gyrolets.Engine;
using Gyrolets.Engine.Ui;
using Gyrolets.Testing;
using SkiaSharp;

namespace Gyrolets.Game.Tests;

/// <summary>
/// What a player must not see in any frame while a screen comes in: one text over another or over an icon, a text grown past
/// the window's edge, a plate without its words, or an icon where a button should be but is not yet.
/// </summary>
internal static class Openings
{
    /// <summary>Pixels by which two texts may touch, as the tails of letters and tight lines do.</summary>
    private const float Touch = 3;

    /// <summary>Below this alpha a player cannot make a thing out.</summary>
    private const float Faintest = 0.05f;

    /// <summary>
    /// Plays so long frame by frame, and fails at the first frame that shows a screen half built: the whole window, or with
    /// <paramref name="over"/> only the element of that name, as a popup is seen over a veiled screen.
    /// </summary>
    /// <param name="together">Elements, by name or by what they read, of which a frame shows all or none.</param>
    /// <param name="stage">What the scene behind the screen must show in every frame, told in a few words.</param>
    public static Device AssertWhole(
        this Device player,
        double seconds,
        string? over = null,
        string[]? together = null,
        (string What, Func<World, bool> Shows)? stage = null) =>
        player.Play(seconds, frame =>
        {
            var faults = Faults(player, over);
            if (together is not null && Apart(player.World.Ui, together) is { } apart)
            {
                faults.Add(apart);
            }

            if (stage is var (what, shows) && !player.Ask(shows))
            {
                faults.Add($"the stage shows no {what}");
            }

            Assert.True(faults.Count == 0, $"Frame {frame}: {string.Join("; ", faults)}");
        });

    /// <summary>Says which of the elements show while others do not, as a screen that comes in piece by piece shows them.</summary>
    private static string? Apart(UiSystem ui, string[] together)
    {
        var visible = ui.Visible();
        var shown = together.Where(name => visible.Exists(element => element.Name == name
            || (element is Label label && name.Equals(label.PlainText.Trim(), StringComparison.OrdinalIgnoreCase)))).ToList();
        return shown.Count is > 0 and var count && count < together.Length
            ? $"{string.Join(", ", shown.Select(name => $"\"{name}\""))} show without {string.Join(", ", together.Except(shown).Select(name => $"\"{name}\""))}"
            : null;
    }

    private static List<string> Faults(Device player, string? over)
    {
        var ui = player.World.Ui;
        var layer = over is null ? null : ui.FindNamed(over);
        var visible = ui.Visible().Where(element => layer is null || element == layer || element.IsBelow(layer)).ToList();
        var shown = visible.ToHashSet();
        var texts = visible.OfType<Label>()
            .Select(label => (Label: label, Area: ui.TextRect(label)))
            .Where(text => text.Label.Color.A > Faintest && text.Label.PlainText.Trim() != "" && !text.Area.IsEmpty)
            .ToList();
        var pictures = visible.OfType<Image>()
            .Where(image => image.Sprite is not null && image.Color.A > Faintest && image.Fill > Faintest)
            .ToList();
        var icons = player.Ask(_ => pictures.FindAll(image => Skins.IsIcon(image.Sprite!)))
            .Select(image => (Image: image, Area: ui.ScreenRect(image)))
            .Where(icon => !icon.Area.IsEmpty)
            .ToList();
        var window = SKRect.Create(player.World.Input.ScreenSize.X, player.World.Input.ScreenSize.Y);
        List<string> faults = [];
        for (int i = 0; i < texts.Count; i++)
        {
            for (int j = i + 1; j < texts.Count; j++)
            {
                if (Overlap(texts[i].Area, texts[j].Area))
                {
                    faults.Add($"\"{texts[i].Label.PlainText}\" and \"{texts[j].Label.PlainText}\" overlap");
                }
            }

            foreach (var icon in icons.Where(icon => Overlap(texts[i].Area, icon.Area)))
            {
                faults.Add($"\"{texts[i].Label.PlainText}\" lies over an icon");
            }

            if (texts[i].Label.Magnification() > 1.01f && !window.Contains(texts[i].Area))
            {
                faults.Add($"\"{texts[i].Label.PlainText}\" is drawn larger than it is, past the window's edge");
            }
        }

        foreach (var plate in visible.OfType<Image>().Where(image => image.Sprite is not null))
        {
            var words = plate.Descendants().OfType<Label>().Where(label => label.IsActive && label.PlainText.Trim() != "").ToList();
            if (words.Count > 0 && !words.Any(shown.Contains))
            {
                faults.Add($"a plate shows without \"{words[0].PlainText}\"");
            }
        }

        foreach (var (icon, area) in icons)
        {
            var root = icon.Root();
            var missing = root.Descendants(includeInactive: false).OfType<Control>().FirstOrDefault(control =>
                !shown.Contains(control) && control.Parent is Element group && shown.Contains(group) && !icon.IsBelow(control)
                && ui.ScreenRect(control) is var place && place.Contains(area.MidX, area.MidY)
                && !texts.Exists(text => Overlap(text.Area, place)));
            if (missing is not null)
            {
                faults.Add($"an icon shows where \"{missing.Name}\" should be, without it");
            }
        }

        return faults;
    }

    private static bool Overlap(SKRect one, SKRect other)
    {
        var overlap = SKRect.Intersect(one, other);
        return overlap.Width > Touch && overlap.Height > Touch;
    }

    /// <summary>How many times its set size an element is drawn, its parents' scales included.</summary>
    private static float Magnification(this Element element)
    {
        float scale = 1;
        for (Gyrolets.Engine.Scenes.Node? node = element; node is not null; node = node.Parent)
        {
            scale *= Math.Max(node.LocalScale.X, node.LocalScale.Y);
        }

        return scale;
    }

    private static Element Root(this Element element) => element.Parent is Element parent ? parent.Root() : element;

    private static bool IsBelow(this Element element, Element layer) =>
        element.Parent is Element parent && (parent == layer || parent.IsBelow(layer));
}
