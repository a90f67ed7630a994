using Dodozav.Foundation;
using Gyrolets.Testing;

namespace Gyrolets.Tools;

/// <summary>The main menu and what opens from it.</summary>
internal static class LobbyChapter
{
    public static void Play(Tour tour)
    {
        using var player = Device.Start(tour.Host, tour.Options).Settle().Open(DefaultValues.SCENE_MAIN_MENU);
        tour.Shoot(player.Settle(), "menu");
        tour.Shoot(player.Click("Play").Play(5), "play");
    }
}
