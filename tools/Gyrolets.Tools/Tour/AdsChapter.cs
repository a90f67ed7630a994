/*
 * Photographs an interstitial and then a rewarded ad in one arena session; the first has to be
 * closed before the second is asked for.
 */
using Dodozav.EventSystem;
using Gyrolets.Testing;

namespace Gyrolets.Tools;

internal static class AdsChapter
{
    public static void Play(Tour tour)
    {
        using var player = Device.Returning(tour.Host, options: tour.Options).OpenArena();
        tour.Shoot(player.Do(_ => AllEventsHandler.TriggerEvent(EventID.SHOW_INTERSTITIAL)).Play(0.8), "interstitial");
        tour.Shoot(player.Click("Close ad").Do(_ => AllEventsHandler.TriggerEvent(EventID.SHOW_REWARDED)).Play(5.5), "rewarded");
    }
}
