using Gyrolets.Engine.Ui;
using Gyrolets.Testing;
using SkiaSharp;

namespace Gyrolets.Game.Tests;

/// <summary>What a player must not see in any frame while a screen comes in: one text over another, or a plate without its words.</summary>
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
    public static Device AssertWhole(this Device player, double seconds, string? over = null)
    {
        for (int frame = 1; frame <= Math.Ceiling(seconds * player.FramesPerSecond); frame++)
        {
            player.Step();
            var faults = Faults(player, over);
            Assert.True(faults.Count == 0, $"Frame {frame}: {string.Join("; ", faults)}");
        }

        return player;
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
        List<string> faults = [];
        for (int i = 0; i < texts.Count; i++)
        {
            for (int j = i + 1; j < texts.Count; j++)
            {
                var overlap = SKRect.Intersect(texts[i].Area, texts[j].Area);
                if (overlap.Width > Touch && overlap.Height > Touch)
                {
                    faults.Add($"\"{texts[i].Label.PlainText}\" and \"{texts[j].Label.PlainText}\" overlap");
                }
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

        return faults;
    }

    private static bool IsBelow(this Element element, Element layer) =>
        element.Parent is Element parent && (parent == layer || parent.IsBelow(layer));
}
