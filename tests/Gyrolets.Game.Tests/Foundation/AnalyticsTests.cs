/*
 * Checks which analytics events reach the host and what they carry. The tests start a device, let
 * the game or a direct AnalyticsUtils.Send report something, settle, and read Host.Analytics. Sent
 * finds the one event of a name, while Keys and Values turn its JSON into arrays that can be
 * compared.
 */
using System.Text.Json;
using Dodozav.Account;
using Dodozav.Analytics;
using Dodozav.Foundation;
using Dodozav.LiveOps;

namespace Gyrolets.Game.Tests.Foundation;

public sealed class AnalyticsTests : FoundationTest
{
    /// <summary>
    /// Keys keeps the order of the JSON, so this list must match the order in which the properties
    /// are sent and not just their names.
    /// </summary>
    private static readonly string[] Common =
    [
        "coins", "level", "match_count", "win_count", "loss_count", "abandon_count", "firebase_user_id", "device_id",
        "session_id", "session_duration", "graphic_settings", "unlocked_gyrolets_count", "current_scene", "days since install",
    ];

    [Fact]
    public void Only_the_first_run_reports_an_install()
    {
        using var first = Start().Settle();
        Assert.Equal([.. Common, "platform", "version"], Keys(Sent("install")));
        Assert.Equal(Keys(Sent("install")), Keys(Sent("resources_app_open")));
        Assert.All(Host.Analytics, sent => Assert.Equal(first.Machine.UniqueId, sent.DistinctId));

        // The restarted device needs its empty scenes registered again. Two app openings now
        // exist, so Sent, which accepts exactly one, no longer serves for them.
        using var second = Emptied(first.Restart()).Settle();
        Assert.Single(Host.Analytics, sent => sent.Name == "install");
        // The first opening also carries platform and version, so only the second has exactly the
        // common keys.
        Assert.Single(Host.Analytics, sent => sent.Name == "resources_app_open" && Keys(sent.Properties).SequenceEqual(Common));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_install_that_finds_no_host_is_reported_once_there_is_one(bool restarts)
    {
        Host.Stop();
        using var first = Start().WaitFor("Try again").Play(7);
        Host.Start();
        // Stays null when the game is not restarted, in which case the first device plays on and
        // must report the install itself.
        using var next = restarts ? Emptied(first.Restart()) : null;
        (next ?? first).Play(7);

        Assert.Equal(["install", "resources_app_open"], Host.Analytics.Take(2).Select(sent => sent.Name));
        Assert.Single(Host.Analytics, sent => sent.Name == "install");
    }

    [Fact]
    public void An_event_carries_the_profile_as_it_is_then_and_its_own_properties_win()
    {
        // Set before the device starts because session_id ends in seconds since 1970: 25,567 days
        // of 86,400 seconds give 2208988800.
        Host.Clock.SetUtcNow(new DateTimeOffset(2040, 1, 1, 0, 0, 0, TimeSpan.Zero));
        using var player = PastStartup().Open(Lobby).Do(_ =>
        {
            (FirebaseSaveLoad.myPlayerMatchCount, FirebaseSaveLoad.winnerCounter) = (9, 4);
            PenaltyManager.counterForMatchAbandoned = 2;
            DefaultValues.GYROLETS_LOCKED_ARRAY[3] = 1;
            AnalyticsUtils.Send(AnalyticsUtils.EventID.menu_play_clicked, ("coins", 7));
        }).Settle();

        // Of 9 matches, 4 were won and 2 abandoned, which leaves a loss_count of 3. The coins of 7
        // come from the call itself and replace the profile's figure.
        var sent = Sent("menu_play_clicked");
        Assert.Equal(
            ["7", "3", "1", "LOW", Lobby, $"{player.Machine.UniqueId}_2208988800"],
            Values(sent, "coins", "loss_count", "unlocked_gyrolets_count", "graphic_settings", "current_scene", "session_id"));
    }

    [Fact]
    public void An_event_from_a_worker_thread_names_no_scene()
    {
        using var player = PastStartup().Do(_ =>
        {
            var worker = new Thread(() => AnalyticsUtils.Send(
                AnalyticsUtils.EventID.signin_failure, ("AccountType", SignInScript.ACCOUNT_TYPE.DODOZAV_ACCOUNT)));
            // Join holds the game's thread until Send has returned, so the event is under way
            // before Settle.
            worker.Start();
            worker.Join();
        }).Settle();

        Assert.Equal(["", "DODOZAV_ACCOUNT"], Values(Sent("signin_failure"), "current_scene", "AccountType"));
    }

    private static string[] Keys(JsonElement properties) => [.. properties.EnumerateObject().Select(property => property.Name)];

    /// <summary>
    /// Numbers come out as their JSON text, which is why the tests expect "7" and not 7.
    /// </summary>
    private static string[] Values(JsonElement properties, params string[] keys) =>
        [.. keys.Select(key => properties.GetProperty(key).ToString())];

    private JsonElement Sent(string name) => Assert.Single(Host.Analytics, sent => sent.Name == name).Properties;
}
