/*
 * Checks the values the game takes from the host: prices, the event that frees a Gyrolet, and the
 * time. Config is set on the host before a device starts, because the game fetches it during
 * start-up, and Ask then reads the game's statics. The time test fetches repeatedly on one device
 * and checks what a failed fetch leaves behind.
 */
using Dodozav.Foundation;
using Gyrolets.Platform;
using Gyrolets.Testing;

namespace Gyrolets.Game.Tests.Foundation;

public sealed class RemoteValuesTests : FoundationTest
{
    [Fact]
    public void A_fresh_answer_gives_its_values_or_the_fallbacks_and_a_cached_one_changes_nothing()
    {
        static int[] Costs(Device device) => device.Ask(_ =>
            new[] { RemoteConfigManager.CostOfVad, RemoteConfigManager.CostOfShield, RemoteConfigManager.CostVadLevel3 });

        Host.SetConfig("'VadPrice", 123);
        using var online = PastStartup();
        // Only the first price was set on the host; the other two are the fallbacks of a fresh
        // answer.
        Assert.Equal([123, 21500, 7500], Costs(online));

        Host.Stop();
        using var offline = online.Restart().Settle();
        // Without the host, neither the 123 fetched earlier nor those fallbacks apply. The prices
        // keep their starting values, and 20000 in place of 21500 shows that the two sets differ.
        Assert.Equal([20000, 20000, 8500], Costs(offline));
    }

    [Theory]
    [InlineData(2, true, new[] { 2 })]
    [InlineData(3, true, new[] { 3 })]
    [InlineData(2, false, new int[0])]
    public void Only_a_running_event_frees_its_Gyrolet(int index, bool running, int[] expected)
    {
        Host.SetConfig("gyroletUnlockIndex", index);
        Host.SetConfig("EVENT_CURRENTLY_ACTIVE", running);
        using var player = PastStartup();

        // Tries indexes 0 to 4, so an event for 2 must give exactly [2], and the same event
        // switched off gives none.
        Assert.Equal(expected, player.Ask(_ => Enumerable.Range(0, 5).Where(RemoteConfigManager.IsUnlockedForADay).ToArray()));
    }

    [Fact]
    public void The_web_time_is_the_hosts_and_a_failed_or_senseless_reply_leaves_it_as_it_was()
    {
        // Kept in a variable and handed to the device so that the test can change an endpoint
        // while the game runs.
        var settings = new Settings();
        using var player = Start(new() { Settings = settings }).WaitForScene(Tutorial);
        (bool, string, int) Fetch() => player
            .Do(_ => TimeManager.instance!.StartRoutine(TimeManager.instance.getTime()))
            .Settle()
            .Ask(_ => TimeManager.instance is { } time
                ? (time.Succeeded, time._getCurrentDateNow(), time._getCurrentWeekNumber())
                : default);

        Assert.Equal((true, "03/03/2025", 10), Fetch());
        Assert.Equal(10, player.Ask(_ => TimeManager.instance!.DateTimeFormat()).Hour);

        Host.Clock.Advance(TimeSpan.FromDays(7));
        player.Link.Cut();
        // The host is a week ahead by now, so the old date and week show that the failed fetch
        // changed nothing but Succeeded.
        Assert.Equal((false, "03/03/2025", 10), Fetch());

        player.Link.Restore();
        Assert.Equal((true, "03/10/2025", 11), Fetch());

        // The link works this time, but the reply comes from an endpoint that does not tell the
        // time.
        settings.Endpoints.Time = settings.Endpoints.Probe;
        Assert.Equal((false, "03/10/2025", 11), Fetch());
    }
}
