/*
 * Checks which Host names a running WebHost accepts, and what it says and logs about the others.
 * The first test asks by an unknown name through a device, then by many names from many loopback
 * addresses, and moves a fake clock to bring out the log's summary. The second gives the host two
 * public names and sends Host headers of its own to the same socket.
 */
using System.Net;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Gyrolets.Host.Tests;

/// <summary>The names that a host answers to, over real sockets.</summary>
public sealed class HostNameTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_name_that_the_host_was_not_told_is_refused_in_words_for_the_player_and_logged_within_bounds()
    {
        using var log = new LogLines();
        var clock = new FakeTimeProvider(DateTimeOffset.UtcNow);
        await using var host = await WebHost.Start(
            new(folder["server"]) { Logs = log, Time = clock }, ListenOptions.AnyLoopbackPort);
        using var road = new LossyRoad(host.Address) { Name = "friend.example" };
        using var device = new LiveDevice(folder["device"], road.Address);

        var probe = device.Await(device.Services.Web.Get(device.Services.Settings.Endpoints.Probe));
        var signIn = device.Await(device.Services.Accounts.SignInAnonymously());
        Assert.All([probe.Failure, signIn.Failure], failure => Assert.Equal(road.Address.NotItsNameFailure, failure));
        Assert.True(ServerAddress.IsNotItsName(probe.Failure!));

        // Strangers at many addresses ask by many names, one of them very long.
        var longName = $"{new string('a', WebEndpoints.LoggedNameLength)}.example";
        string[] names = [longName, .. Enumerable.Range(0, 2 * WebEndpoints.LoggedNames).Select(name => $"n{name}.example")];
        // Twice as many names, and twice as many addresses for each, as the log may list, so both
        // bounds are passed.
        foreach (var (name, peer) in names.SelectMany(name => Enumerable.Range(1, 2 * WebEndpoints.LoggedPeersOfName), (name, peer) => (name, peer)))
        {
            using var stranger = new Stranger(host.Address, peer);
            using var refused = await stranger.Post("[]", headers: [("Host", name)]);
            Assert.Equal(HttpStatusCode.Forbidden, refused.StatusCode);
        }

        // Refusals are gathered and not logged one by one: until the period ends, no line mentions
        // a name.
        Assert.DoesNotContain(log.Lines, line => line.Text.Contains("example"));
        // Advancing the fake clock runs the timers that are due before it returns, so the lines
        // can be read at once.
        clock.Advance(Tally.Period);
        var lines = log.Lines.Where(line => line.Level == LogLevel.Warning).Select(line => line.Text).ToList();
        // One line for each of the LoggedNames names that are listed, and one that sums up the
        // rest.
        Assert.Equal(WebEndpoints.LoggedNames + 1, lines.Count);
        Assert.Contains(lines, line => line.Contains("friend.example from ") && line.Contains(" 127.0.0.1"));
        Assert.Contains(lines, line => line.Contains($"{longName[..WebEndpoints.LoggedNameLength]}… from ") && !line.Contains(longName));
        Assert.Contains(lines, line => line.Contains($"n0.example from 1 {LoopbackPeer.Address(1)}, ") && line.EndsWith("4 others "));
        Assert.Contains(lines, line => line.Contains($"{Tally.Others} from "));
    }

    [Fact]
    public async Task A_host_answers_to_each_name_that_it_is_given_and_prints_the_first()
    {
        // The second name has capitals and a port, yet the request below asks for it in lower case
        // without that port and must be answered.
        await using var host = await WebHost.Start(
            new(folder.Path),
            ListenOptions.AnyLoopbackPort with { PublicNames = ["gyrolets.example", "Spin.Example:7460"] });
        Assert.Equal("gyrolets.example", host.Address.Root.Host);

        using var browser = new HttpClient(host.Address.CreateHandler());
        foreach (var (name, status) in new[] { ("spin.example", HttpStatusCode.OK), ("gyrolets.example", HttpStatusCode.OK), ("other.example", HttpStatusCode.Forbidden) })
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, $"https://127.0.0.1:{host.Address.Root.Port}/probe");
            request.Headers.Host = name;
            using var answer = await browser.SendAsync(request, TestContext.Current.CancellationToken);
            // The name is on both sides only so that a failure shows which one went wrong.
            Assert.Equal((name, status), (name, answer.StatusCode));
        }
    }
}
