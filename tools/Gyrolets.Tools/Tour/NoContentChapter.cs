using Dodozav.Foundation;
using Gyrolets.Testing;

namespace Gyrolets.Tools;

/// <summary>The screens that the content catalog dresses, as they are when it has nothing for them.</summary>
internal static class NoContentChapter
{
    public static void Play(Tour tour)
    {
        tour.Host.WriteFile("catalog.json", """{ "labels": { "Startup": ["Gyrolet Models", "Arena Models", "Menu Models"] } }""");
        using var player = Device.Returning(tour.Host, options: tour.Options);
        tour.Shoot(player.Play(2), "lobby");
        tour.Shoot(player.Click("Get coins").WaitForScene(DefaultValues.SCENE_SHOP).Play(2), "shop");
        tour.Shoot(player.Open(DefaultValues.SCENE_LOADING).Play(2), "loading");
        tour.Shoot(player.StartBotMatch().Play(2), "match");
    }
}
