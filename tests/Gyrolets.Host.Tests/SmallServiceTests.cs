/*
 * Connects a client to a test host and checks the small services through the client's own
 * interfaces. xUnit builds the class anew for each test, so host, device and captured log start
 * afresh. A test waits for an answer with Await, or lets the client work with Run or Pump. Signing
 * a player in and fetching configuration take several steps in a fixed order, which the two
 * helpers at the end hold.
 */
using Microsoft.Extensions.Logging;

namespace Gyrolets.Host.Tests;

/// <summary>Remote configuration, web time, content, analytics, push and the games service, through their clients.</summary>
public sealed class SmallServiceTests : IDisposable
{
    private readonly LogLines log = new();
    private readonly TestHost host;
    private readonly TestClient device;

    public SmallServiceTests()
    {
        host = new TestHost(logs: log);
        device = host.Connect();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Configuration_follows_the_file_and_outlasts_a_broken_one()
    {
        var config = device.Services.RemoteConfig;
        Assert.Equal(ConfigOrigin.Remote, Fetch(device, config));
        Assert.Equal(-1, config.GetInt("price", -1));

        host.WriteFile(HostServices.ConfigFileName, """{ "price": 5, "live": true, "version": "2.0", /* a note */ }""");
        Fetch(device, config);
        Assert.Equal((5, true, "2.0"), (config.GetInt("price"), config.GetBool("live"), config.GetString("version")));
        // A value of another type is not converted: "2.0" asked for as an int gives -1, 5 as a
        // bool gives false, and true as a string gives "x".
        Assert.Equal((-1, false, "x"), (config.GetInt("version", -1), config.GetBool("price"), config.GetString("live", "x")));

        // The closing brace is missing. The fetch still reports Remote, with price 5 from the last
        // good file and not 6 from this one.
        host.WriteFile(HostServices.ConfigFileName, """{ "price": 6""");
        Assert.Equal(ConfigOrigin.Remote, Fetch(device, config));
        Assert.Equal(ConfigOrigin.Remote, Fetch(device, config.Legacy));
        Assert.Equal((5, true), (config.GetInt("price"), config.Legacy.GetBool("live")));
        // Two sources were fetched while the file was broken, yet exactly one warning is allowed,
        // and it has to name the file.
        Assert.Contains(HostServices.ConfigFileName, Assert.Single(log.Lines, line => line.Level == LogLevel.Warning).Text);
    }

    [Fact]
    public void Without_the_host_configuration_is_cached_or_default()
    {
        host.SetConfig("price", 5);
        Fetch(device, device.Services.RemoteConfig);
        host.Stop();

        // The first client opens the folder in which the fetch above left price 5; the second has
        // no such cache to fall back on.
        using var restarted = host.Connect(device.Services.DataFolder);
        using var fresh = host.Connect();
        Assert.Equal(ConfigOrigin.Cached, Fetch(restarted, restarted.Services.RemoteConfig));
        Assert.Equal(5, restarted.Services.RemoteConfig.GetInt("price"));
        Assert.Equal(ConfigOrigin.Default, Fetch(fresh, fresh.Services.RemoteConfig));
    }

    /// <summary>
    /// The parts are month-day-year, hour:minute:second with padded seconds, and the ISO week. 1
    /// January 2027 is a Friday in week 53 of 2026, and 29 December 2025 is the Monday that opens
    /// week 1 of 2026.
    /// </summary>
    [Theory]
    [InlineData("2025-05-03T09:07:05Z", "5-3-2025/9:7:05/18")]
    [InlineData("2027-01-01T00:00:00Z", "1-1-2027/0:0:00/53")]
    [InlineData("2025-12-29T23:59:59Z", "12-29-2025/23:59:59/1")]
    public void Web_time_has_two_digit_seconds_and_no_week_zero(string now, string expected)
    {
        host.Clock.SetUtcNow(DateTimeOffset.Parse(now));
        Assert.Equal(expected, device.Await(device.Services.Web.Get(device.Services.Settings.Endpoints.Time)).Value);
    }

    /// <summary>
    /// A check only counts the changed catalogs. Lookups go on using the old one until
    /// UpdateCatalogs has run, and after that they need no host.
    /// </summary>
    [Fact]
    public void The_catalog_changes_on_the_device_only_when_it_is_updated()
    {
        var content = device.Services.Content;
        Assert.True(device.Await(content.DownloadSize(ContentLabels.Remote)).Value > 0);
        Assert.True(device.Await(content.Locations(ContentLabels.Startup)).Value.Count >= 3);
        Assert.Equal(0, device.Await(content.DownloadSize(ContentLabels.Remote)).Value);
        Assert.Equal(0, device.Await(content.CheckForCatalogUpdates()).Value);

        host.WriteFile(HostServices.CatalogFileName, """{ "labels": { "Arena": ["Neon", "Bunting"] } }""");
        Assert.Equal(1, device.Await(content.CheckForCatalogUpdates()).Value);
        Assert.DoesNotContain(new ContentLocation("Bunting"), device.Await(content.Locations("Arena")).Value);

        device.Await(content.UpdateCatalogs());
        host.Stop();
        Assert.Equal([new("Neon"), new("Bunting")], device.Await(content.Locations("Arena")).Value);
        Assert.True(device.Await(content.CheckForCatalogUpdates()).Failed);
    }

    [Fact]
    public void Analytics_come_from_any_thread_keep_their_types_and_are_sent_at_exit()
    {
        var analytics = device.Services.Analytics;
        analytics.Identify("device");
        Parallel.For(0, 100, n => analytics.Track("tick", new Dictionary<string, object?> { ["n"] = n }));
        analytics.Track("huge", new Dictionary<string, object?> { ["text"] = new string('x', 5000) });
        device.Run(TimeSpan.FromSeconds(1));
        // The threads leave the order open, hence the sorting. Reading n throws for an event
        // without it, so this also shows that the huge event is not among those received.
        Assert.Equal(
            Enumerable.Range(0, 100), host.Analytics.Select(sent => sent.Properties.GetProperty("n").GetInt32()).Order());

        // 1L << 40 is 1099511627776, beyond an int; 0.1f must not turn into its longer double
        // value; JSON has no number for NaN, so it travels as a string; an enum goes by its name.
        analytics.Track("last", new Dictionary<string, object?>
        {
            ["long"] = 1L << 40,
            ["float"] = 0.1f,
            ["nan"] = float.NaN,
            ["flag"] = true,
            ["scene"] = null,
            ["day"] = DayOfWeek.Monday,
        });
        // No Run follows the last event, so the disposal itself has to send it.
        device.Dispose();

        var last = host.Analytics[^1];
        Assert.Equal(("last", "device"), (last.Name, last.DistinctId));
        Assert.Equal(
            """{"long":1099511627776,"float":0.1,"nan":"NaN","flag":true,"scene":null,"day":"Monday"}""",
            last.Properties.GetRawText());
    }

    [Fact]
    public void Push_registration_yields_a_token_and_the_waiting_messages()
    {
        host.WriteFile(HostServices.MessagesFileName, """[{ "from": "The arena", "text": "Welcome" }, null]""");
        List<object> heard = [];
        device.Services.Push.TokenReceived += heard.Add;
        device.Services.Push.MessageReceived += heard.Add;

        device.Services.Push.Register();
        device.Services.Pump();

        // The token cannot be known beforehand, so it is checked for its type and then serves as
        // its own expected value. Two items in all means that the null message was passed over.
        Assert.Equal([Assert.IsType<string>(heard[0]), new PushMessage("The arena", "Welcome")], heard);
    }

    [Fact]
    public void A_device_keeps_its_player_and_a_code_works_once()
    {
        var code = device.Await(device.Services.GamesService.Authenticate()).Value;
        var account = device.Await(device.Services.Accounts.SignInWithGamesService(code)).Value;
        Assert.True(device.Await(device.Services.Accounts.SignInWithGamesService(code)).Failed);
        Assert.InRange(account.DisplayName.Length, 2, 15);
        device.Services.Accounts.SignOut();

        // The second client shares nothing with the first but the data folder, so the player's
        // identity must come from there, even after a sign-out.
        var again = SignInPlayer(host.Connect(device.Services.DataFolder));
        Assert.Equal(account.Id, again.Id);
        Assert.NotEqual(again.CreatedAt, again.LastSignInAt);
    }

    [Fact]
    public void Achievements_add_up_and_the_board_keeps_best_scores()
    {
        var games = device.Services.GamesService;
        var ids = device.Services.Settings.GamesService.Achievements;
        SignInPlayer(device);
        games.Unlock(ids.Matches5);
        games.Increment(ids.Incremental, 1);
        games.Increment(ids.Incremental, 1);
        games.ReportScore("board", 8);
        games.ReportScore("board", 3);
        // Thirty rivals score 10 to 39, all above the player's best of 8, which puts the player at
        // rank 31.
        for (var score = 10; score < 40; score++)
        {
            using var rival = host.Connect();
            SignInPlayer(rival);
            rival.Await(rival.Services.GamesService.ReportScore("board", score));
        }

        var achievements = device.Await(games.LoadAchievements()).Value;
        Assert.Equal(ids.Matches5, Assert.Single(achievements, achievement => achievement.Unlocked).Id);
        Assert.Equal(2, achievements.Single(achievement => achievement.Id == ids.Incremental).Steps);

        var board = device.Await(games.LoadLeaderboard("board")).Value;
        Assert.Equal((1, 39, false), (board[0].Rank, board[0].Score, board[0].IsLocalPlayer));
        Assert.Equal((31, 8, true), (board[^1].Rank, board[^1].Score, board[^1].IsLocalPlayer));
        // The board has 31 players but the answer 26 rows, so the player's own row is added at the
        // end although ranks before it are left out.
        Assert.Equal(26, board.Count);
    }

    private static Account SignInPlayer(TestClient client)
    {
        var code = client.Await(client.Services.GamesService.Authenticate()).Value;
        return client.Await(client.Services.Accounts.SignInWithGamesService(code)).Value;
    }

    private static ConfigOrigin Fetch(TestClient client, IConfigSource source)
    {
        var fetched = new TaskCompletionSource<ConfigResponse>();
        // The handler is attached before Fetch so that a quick answer is not missed.
        source.FetchCompleted += fetched.SetResult;
        source.Fetch();
        var origin = client.Await(fetched.Task).Origin;
        // SetResult throws when it is called twice, so the handler has to go before the same
        // source is fetched again.
        source.FetchCompleted -= fetched.SetResult;
        return origin;
    }
}
