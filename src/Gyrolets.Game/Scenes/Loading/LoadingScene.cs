using Dodozav.Tutorial;
using Gyrolets.Platform;
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>Between two scenes: one of the Gyrolets on its pedestal, and a tip.</summary>
internal static class LoadingScene
{
    public static Node Build()
    {
        var backdrop = new Node("Backdrop");
        var nameplate = Plaque("").Docked(Align.BottomRight, -Theme.Margin - 4, -Theme.Margin);
        var tipPanel = WaitingScreen.TipPanel("Tip of the day", out var ring, out var tip);
        var spawner = new CCDLoadingScene
        {
            number = ContentLabels.Backdrops,
            Parent = backdrop,
            CG = Group(nameplate.Inactive()),
            Spawned = stage => Introduce(stage, nameplate, tip.PlainText),
        };

        return new Node().Add(
            backdrop.With(spawner),
            new Canvas("Loading").Add(
                // The stage cannot fade, so the plain picture in front of it does. That stays if the stage never comes.
                Picture(PageFrame.Backdrop).EveryFrame(curtain => curtain.Alpha = 1 - spawner.CG.Alpha),
                InkEdge(Align.Left, 717),
                spawner.CG,
                Logo().At(84, 160),
                Caption("Loading").At(88, 338),
                Bar(0).At(88, 362, 516, 14).WhenStarted(bar => bar.Level.FillTo(1, SceneLoader.HoldSeconds).Linear().Unscaled()),
                tipPanel.At(84, 416)
                    .With(new TipOfDayControl { tips = Tips.All, tipText = tip })
                    .WhenStarted(_ => ring.StartAnimation())));
    }

    // The stage arrives behind the curtain, after the tip has been drawn: a tip about one Gyrolet puts that one on the pedestal.
    private static void Introduce(Node backdrop, Chip nameplate, string tip)
    {
        if (backdrop is PedestalStage stage)
        {
            if (Array.IndexOf(Tips.OfGyrolets, tip) is >= 0 and var about)
            {
                stage.Show(about);
            }

            nameplate.Label.Text = Gyrolet.Names[stage.Top.Type];
            nameplate.SetActive(true);
        }
    }
}
