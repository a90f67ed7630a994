/*
 * Builds the small strip for the free Gyrolet, with its parts collapsed or faded until a
 * FreeWeekendControl shows them. Two captions share the left side and two notes the right, for a
 * running event and for one that is closing. A TimeScript holds the countdown label and the same
 * control, so both work on one strip.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The strip in the main menu's lower corner that names the free Gyrolet and counts down.</summary>
internal static class FreeGyroletBanner
{
    public static Element Create()
    {
        var logo = new Image().Sized(0, 0).Scaled(0);
        var timer = Column(Caption("Ends in"), Heading("").Tinted(Theme.Gold).As(out var countdown)).Spaced(0);
        var restart = Row(Glyph(Icon.RotateRight, 18), Detail("Restart the game\nfor event news").Aligned(Align.Left)).Spaced(8);
        // Running and over lie in the same place and start inactive; timer and restart lie in the
        // same place and start faded. The control has to show one of a pair at a time, or the
        // words overlap.
        var content = Group(
            Group(logo).Wide(84).Docked(Align.Left),
            Words("Free to play", Theme.Player, out var free).As(out var running),
            Words("Event closing", Theme.Muted, out var wasFree).As(out var over),
            Divider(upright: true).High(40).Docked(Align.Right, -196),
            Group(timer.Faded(), restart.Faded()).Wide(184).Docked(Align.Right, -8));
        var strip = Picture(Skins.Ringed(Skins.Pill, Theme.Gold, Theme.BorderWidth)).Scaled(0, 1);
        // Names, sprites and sizes are read by one Gyrolet index, so the three lists must keep the
        // same order and length.
        var banner = new FreeWeekendControl
        {
            NotifyRT = strip,
            ContainerCV = content.Faded(),
            LogoRT = logo,
            LogoImg = logo,
            TimerCV = timer,
            RestartCV = restart,
            TimerActive = running,
            TimerDone = over,
            TActiveTxt = free,
            TDoneTxt = wasFree,
            GyroletNames = Gyrolet.Names,
            GyroletLogoSprites = [.. EventAssets.All.Select(asset => asset.ActiveIcon)],
            GyroletLogoSizes = [.. EventAssets.All.Select(_ => new Vector2(128))],
        };
        return Group(strip, content).Sized(472, 68).Docked(Align.BottomRight, -Theme.Margin - 6, -Theme.Margin)
            .With(banner, new TimeScript { text = countdown, freeWeekendControl = banner });
    }

    private static Stack Words(string caption, Color color, out Label name) =>
        Column(Caption(caption).Tinted(color), name = Heading("")).Spaced(0).Aligned(Align.Left)
            .Docked(Align.Left, 98).Inactive();
}
