using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>What the start-up and loading scenes have in common.</summary>
internal static class WaitingScreen
{
    /// <summary>A ring beside a caption, over the tip.</summary>
    public static Image TipPanel(string caption, out Rotate ring, out Label tip) => Panel(
        LoadingRing(out ring, 60).Docked(Align.Left, Theme.WideGap),
        Caption(caption).Tinted(Theme.Player).At(108, 18),
        tip = Message("").Tinted(Theme.TextColor).Aligned(Align.TopLeft).At(108, 38, 392, 56)).Sized(524, 108);
}
