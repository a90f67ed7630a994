/*
 * Assembles the start-up screen and connects the objects that work behind it: the download, the
 * tip rotation and the remote configuration. Build makes the widgets first, hands them to these
 * objects and then hangs everything under one root. The download also receives the tip controller,
 * so it can reach the tips and their ring. RaiseCurtain brings in the stadium once the dark
 * picture has started.
 */
using Gyrolets.Platform;
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The first scene: the title and tips while the game gets ready, and the objects that live for the whole run.</summary>
internal static class StartupScene
{
    public static Node Build()
    {
        var tipPanel = WaitingScreen.TipPanel("Getting ready", out var ring, out var tip);
        var tips = new ResourceSceneController
        {
            CV = tipPanel.Faded(),
            Txt_CV = tip.Faded(),
            text = tip,
            str = Tips.All,
            WaitTime = 3,
            Rotate = ring,
            InternetErrorText = "Waiting for a connection to the arena.",
        };

        var error = Popup(
            "No connection",
            Glyph(Icon.Wifi, 48, Theme.OpponentText),
            Message(allAssetsDownload.NoConnection).As(out var why),
            Row(
                Button("Quit", Tone.Normal, () => Services.Device.Quit()),
                Button("Try again", Tone.Primary, icon: Icon.RotateRight).OnKey(Key.Enter).As(out var retry)).Spaced(16));

        // The download gets these four labels to write to, but their column is added inactive, so
        // they stay out of sight until something activates it.
        var status = Column(
            Detail("").As(out var size),
            Detail("").As(out var state),
            Detail("").As(out var connection),
            Detail("").As(out var catalog));
        var download = new allAssetsDownload
        {
            number = ContentLabels.Startup,
            SizeText = size,
            percentText = state,
            updateText = connection,
            updateText1 = catalog,
            InternetErrorCV = error.Closed(),
            InternetErrorRT = error.Window.Scaled(0),
            InternetErrorText = why,
            ResourceSceneController = tips,
            RemoteConfigManager = new RemoteConfigManager(),
        };
        // Wired last because the two depend on each other: the popup contains the button, and the
        // download is built from the popup.
        retry.OnClick(download.OnRetryButtonClicked);

        return new Node().Add(
            Survivor(download.RemoteConfigManager),
            new Canvas("Start-up").With(tips, download).Add(
                Picture(Sprite.Solid).Tinted(Theme.Ink).WhenStarted(RaiseCurtain),
                InkPool(0.7f).Sized(1100, 420).Moved(0, -110),
                InkEdge(Align.Bottom, 300),
                Logo(1.3f).Moved(0, -110).EveryFrame(logo => logo.Alpha = 1 - error.Alpha),
                Caption($"Version {Services.Device.ApplicationVersion}").Docked(Align.BottomRight, -Theme.Margin, -Theme.WideGap),
                status.Named("Developer status").Docked(Align.Top).Inactive(),
                error,
                tipPanel.Docked(Align.Bottom, 0, -64)));
    }

    // The stadium is slow to draw for the first time, so the title goes on screen a frame ahead of it.
    private static void RaiseCurtain(Image curtain)
    {
        curtain.World.Spawn(MenuStage.Backdrop());
        curtain.FadeTo(0, 0.35f);
    }

    /// <summary>
    /// Takes the very instance the download already holds, so both work with one configuration.
    /// Creating another here would leave the download with a manager that sits on no node.
    /// </summary>
    private static Node Survivor(RemoteConfigManager remoteConfig) => new Node("Run").With(
        new DontDestroyOnLoadScript(),
        new SessionTracker(),
        new MixpanelHelper().As(out var helper),
        new AnalyticsManager { MixpanelHelper = helper },
        new TimeManager(),
        remoteConfig,
        new NeverSleep_RunInBG());
}
