using static Dodozav.Art.Widgets;

namespace Dodozav.Art;

/// <summary>
/// A short notice above everything, which outlives a scene change and goes by itself. A new one replaces the last.
/// </summary>
public static class Toast
{
    private const string Name = "Toast";
    private const int AboveEverything = 10_000;
    private const float Seconds = 2.6f;
    private const float PlateHeight = 52;

    public static void Show(World world, string text, Icon icon = Icon.CircleInfo)
    {
        world.FindTagged(Name)?.Destroy();
        var plate = Picture(Skins.Button(Tone.Normal), Row(Glyph(icon, 20), Strong(text).Literally()))
            .Sized(0, PlateHeight).Padded(26, 0).Docked(Align.Bottom).Faded();
        var canvas = world.Spawn(new Canvas(Name, AboveEverything).Tagged(Name).Padded(Theme.Margin, 0).Add(plate));
        canvas.SurviveSceneChanges();
        float rise = -Theme.Margin;
        if (CoversAControl(world.Ui, plate, rise))
        {
            plate.Docked(Align.Top);
            rise = Theme.Margin;
        }

        plate.SlideYTo(rise, 0.25f).Eased(Ease.Overshoot).Unscaled();
        plate.FadeTo(1, 0.15f).Unscaled();
        plate.FadeTo(0, 0.3f).Delayed(Seconds).Unscaled().Then(canvas.Destroy);
    }

    /// <summary>Whether the plate, once it has slid in by so much, would lie over something that a player could click.</summary>
    private static bool CoversAControl(UiSystem ui, Element plate, float rise)
    {
        var area = ui.ScreenRect(plate);
        area.Offset(0, rise * area.Height / PlateHeight);
        return ui.Reachable<Control>().Exists(control => ui.ScreenRect(control).IntersectsWith(area));
    }
}
