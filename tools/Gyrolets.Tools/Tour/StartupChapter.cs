using Dodozav.Foundation;
using Gyrolets.Testing;

namespace Gyrolets.Tools;

/// <summary>The start-up scene on a slow line and on none, and the loading scene.</summary>
internal static class StartupChapter
{
    public static void Play(Tour tour)
    {
        using var player = Device.Start(tour.Host, tour.Options);
        player.Link.Delay = TimeSpan.FromSeconds(1);
        tour.Shoot(player.Play(1), "getting-ready");

        player.Link.Cut();
        tour.Shoot(player.WaitFor("Try again").Play(0.5), "no-connection");

        player.Link.Delay = TimeSpan.Zero;
        player.Link.Restore();
        player.Click("Try again").Settle().Open(DefaultValues.SCENE_LOADING);
        tour.Shoot(player.Play(1.8), "loading");
    }
}
