/*
 * Takes one host through the states of a live event, and photographs what a player sees in each.
 * Play sets the host's event first and only then starts a device, so that the visitor meets the
 * new state; the last player stays to make progress and collect a reward. Penalties stands apart:
 * it writes penalty records for one player and photographs the warnings, the suspension and the
 * ban.
 */
using Dodozav.Foundation;
using Dodozav.LiveOps;
using Gyrolets.Testing;

namespace Gyrolets.Tools;

/// <summary>A live event from its announcement to its rewards, and what a player who breaks the rules is shown.</summary>
internal static class EventsChapter
{
    public static void Play(Tour tour)
    {
        var host = tour.Host;
        Visit("none");

        host.StartEvent(gyrolet: 1);
        // These follow StartEvent so that the event exists but does not count as running: both
        // active flags go off, and the one for a coming event goes on.
        host.SetConfig("EVENT_CURRENTLY_ACTIVE", false);
        host.SetConfig("event_active", false);
        host.SetConfig("EVENT_GOING_ACTIVE", true);
        Visit("coming");

        host.SetConfig("EVENT_GOING_ACTIVE", false);
        host.StartEvent(gyrolet: 2);
        // One XP short of the required level is the highest value that still finds the events
        // locked.
        Visit("locked", EventRoads.EventLevelXP - 1);
        host.StartEvent(gyrolet: 0);
        Visit("no-challenges");
        host.StartEvent(gyrolet: 3, days: 0);
        using (var late = Player())
        {
            tour.Shoot(late, "banner-closing");
            tour.Shoot(late.OpenEvents(), "last-day");
        }

        host.StartEvent(gyrolet: 4);
        using var player = Player();
        tour.Shoot(player, "banner");
        player.Do(_ =>
        {
            // Count is called once for each entry: five times with 0, four with 1, three with 2.
            // The progress is saved before the lobby is opened again.
            Array.ForEach([0, 0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2], PlayerEventData.instance!.Count);
            PlayerEventData.instance.SavePlayerData();
        });
        tour.Shoot(player.Open(DefaultValues.SCENE_MAIN_MENU).WaitForLobby().OpenEvents(), "live");
        tour.Shoot(player.Click("Collect").Play(0.6), "collected");

        Device Player(int xp = EventRoads.EventLevelXP) =>
            Device.Returning(host, new Profile { Coins = 12400, XP = xp }, tour.Options);

        // The visitor is disposed of before the host moves on, so each state is met by a fresh
        // device.
        void Visit(string name, int xp = EventRoads.EventLevelXP)
        {
            using var visitor = Player(xp);
            tour.Shoot(visitor.OpenEvents(), name);
        }
    }

    public static void Penalties(Tour tour)
    {
        using var player = Device.Returning(tour.Host, new Profile { Coins = 12400 }, tour.Options);
        // The same player is kept and the record set to 1 before each opening, so that the
        // warnings can mount up to the last.
        for (int warning = 1; warning <= QuitWarning.Last; warning++)
        {
            tour.Shoot(player.SetProfile("Penalty", 1).OpenSelection(), $"warning-{warning}");
        }

        foreach (var (record, name) in new[] { ("1_0", "suspended"), ("2_0", "banned") })
        {
            tour.Shoot(player.SetProfile("Suspend_IAPcounter", record).Open(DefaultValues.SCENE_MAIN_MENU).Play(6), name);
        }
    }
}
