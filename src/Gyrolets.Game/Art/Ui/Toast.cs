using static Dodozav.Art.Widgets;

namespace Dodozav.Art;

/// <summary>
/// A short notice above everything, which outlives a scene change and goes by itself. A new one replaces the last. It has
/// one place, which every screen leaves free: the margin at the foot of the window, under the middle.
/// </summary>
public static class Toast
{
    private const string Name = "Toast";
    private const int AboveEverything = 10_000;
    private const float Seconds = 2.6f;

    /// <summary>Less than the margin, so that the plate stays clear of whatever a screen has at its foot.</summary>
    private const float PlateHeight = 20;

    private const float Gap = 2;

    public static void Show(World world, string text, Icon icon = Icon.CircleInfo)
    {
        world.FindTagged(Name)?.Destroy();
        var plate = Picture(Skins.Button(Tone.Normal), Row(Glyph(icon, 15), Detail(text).Literally()).Spaced(8))
            .Sized(0, PlateHeight).Padded(20, 0).Docked(Align.Bottom, 0, PlateHeight).Faded();
        var canvas = world.Spawn(new Canvas(Name, AboveEverything).Tagged(Name).Padded(Theme.Margin, 0).Add(plate));
        canvas.SurviveSceneChanges();
        plate.SlideYTo(-Gap, 0.25f).Unscaled();
        plate.FadeTo(1, 0.15f).Unscaled();
        plate.FadeTo(0, 0.3f).Delayed(Seconds).Unscaled().Then(canvas.Destroy);
    }
}
