/*
 * Sends malformed, oversized and unauthorised calls to a running web host and checks that each is
 * refused with the expected kind and alters nothing stored. The cases are templates put together
 * as raw JSON text by the small helpers at the end, since a serializer would not produce many of
 * them. Post fills in the real ids and token and reduces the reply to a failure kind, and
 * Everything takes the snapshot that is compared after each case. The other two tests cover
 * volume: too many calls from one client and too many connections from one address.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Gyrolets.Platform.Wire;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Host.Tests;

/// <summary>What a hostile client can send, over real HTTP.</summary>
public sealed class BadRequestTests
{
    // MINE, TOKEN and VICTIM stand for the sender's account, its token and somebody else's account.
    private static readonly (string Name, string Message, FailureKind Expected)[] Cases =
    [
        ("read another's profile", Call("profile/read", """{"accountId":"VICTIM","path":"coins"}"""), FailureKind.Denied),
        ("write another's profile", Update(Step("Set", "coins", "0"), account: "VICTIM"), FailureKind.Denied),
        ("SQL in the account", Update(Step("Set", "coins", "0"), account: "MINE' OR '1'='1"), FailureKind.Denied),
        ("no token", Update(Step("Set", "coins", "0")).Replace("\"TOKEN\"", "null"), FailureKind.Denied),
        ("account id as token", Update(Step("Set", "coins", "0")).Replace("TOKEN", "MINE"), FailureKind.Denied),
        ("a guest's score", Call("games/score", """{"id":"leaderboard","amount":9}"""), FailureKind.Denied),
        ("session token as code", Call("accounts/code", "\"TOKEN\""), FailureKind.Denied),
        ("path climbs out", AfterGoodStep(Step("Set", "../VICTIM/coins", "0")), FailureKind.Invalid),
        ("path from the root", AfterGoodStep(Step("Set", "/VICTIM/coins", "0")), FailureKind.Invalid),
        ("empty path", AfterGoodStep(Step("Set", "", "0")), FailureKind.Invalid),
        ("control character in path", AfterGoodStep(Step("Set", @"coins\u0000x", "0")), FailureKind.Invalid),
        ("half a surrogate", AfterGoodStep(Step("Set", "coins", @"""\ud800""")), FailureKind.Invalid),
        ("object as value", AfterGoodStep(Step("Set", "coins", "{}")), FailureKind.Invalid),
        ("infinite value", AfterGoodStep(Step("Set", "coins", "1e999")), FailureKind.Invalid),
        ("add to a text", AfterGoodStep(Step("Add", "Daily Login", "1")), FailureKind.Invalid),
        ("add overflows", AfterGoodStep(Step("Add", "coins", $"{long.MaxValue}")), FailureKind.Invalid),
        ("unknown step", AfterGoodStep(Step("Drop", "coins", "0")), FailureKind.Invalid),
        ("unknown step by number", AfterGoodStep("""{"operation":99,"path":"coins","value":0}"""), FailureKind.Invalid),
        ("null step", AfterGoodStep("null"), FailureKind.Invalid),
        ("long path", AfterGoodStep(Step("Set", Text(201), "0")), FailureKind.TooLarge),
        ("long text", AfterGoodStep(Step("Set", "coins", $"\"{Text(1025)}\"")), FailureKind.TooLarge),
        ("many steps", Update(Many(65, _ => Step("Add", "coins", "1"))), FailureKind.TooLarge),
        ("profile overflows", Update(Many(60, n => Step("Set", $"more/{n}", "1"))), FailureKind.TooLarge),
        ("missing field", Call("profile/read", """{"accountId":"MINE"}"""), FailureKind.Invalid),
        ("null field", Call("accounts/create", """{"email":null,"password":"spin"}"""), FailureKind.Invalid),
        ("null body", Call("accounts/reset", "null"), FailureKind.Invalid),
        ("long password", Call("accounts/create", $$"""{"email":"a@b.c","password":"{{Text(257)}}"}"""), FailureKind.Invalid),
        ("unknown operation", Call("profile/drop", "{}"), FailureKind.NotFound),
        ("null event", Call("analytics", $"[{Event("{}")},null]"), FailureKind.Invalid),
        ("half a surrogate in an event", Call("analytics", $"[{Event("""{"a":"\ud800"}""")}]"), FailureKind.Invalid),
        ("large event", Call("analytics", $"[{Event("{}")},{Event($$"""{"a":"{{Text(5000)}}"}""")}]"), FailureKind.TooLarge),
        ("many events", Call("analytics", $"[{Many(21, _ => Event("{}"))}]"), FailureKind.TooLarge),
        ("not JSON", "\u0001\u0002", FailureKind.Invalid),
        ("null call", "[null]", FailureKind.Invalid),
        ("deep nesting", Call("config", new string('[', 5000) + new string(']', 5000)), FailureKind.Invalid),
        ("many calls", $"[{Many(65, _ => Update(Step("Add", "coins", "1"))[1..^1])}]", FailureKind.TooLarge),
        ("large message", Update(Step("Add", "coins", "1")) + new string(' ', CallBatch.MaxBytes), FailureKind.TooLarge),
    ];

    [Fact]
    public async Task Every_bad_request_is_refused_and_changes_nothing()
    {
        using var folder = new TempFolder();
        using var log = new LogLines();
        await using var host =
            await WebHost.Start(new(folder.Path) { Logs = log }, ListenOptions.AnyLoopbackPort);
        // There is no client timeout, so a slow run cannot be mistaken for a refusal.
        using var http = new HttpClient(host.Address.CreateHandler()) { BaseAddress = host.Address.Root, Timeout = Timeout.InfiniteTimeSpan };
        // The client asks before it sends a body, so the host can turn down a large message
        // without the connection breaking halfway through the upload.
        http.DefaultRequestHeaders.ExpectContinue = true;

        var (accounts, profiles) = (host.Services.Accounts, host.Services.Profiles);
        // The sender's token is needed for the calls, while for the victim the id is enough.
        var (me, victim) = (accounts.SignInAnonymously(null), accounts.SignInAnonymously(null).Account.Id);
        profiles.Write(victim, "coins", 500);
        // With 500 stored, setting coins to 0 would show in the snapshot, and adding long.MaxValue
        // goes past the range of a long.
        profiles.Write(me.Account.Id, "coins", 500);
        // Gives the case that adds to a text a node that holds text.
        profiles.Write(me.Account.Id, "Daily Login", "0_0_0_0");
        // With the two nodes above this makes 202. The 60 new ones of the overflow case would
        // bring it to 262, more than a profile may hold, while using fewer steps than the case
        // that is refused for its step count.
        for (var node = 0; node < 200; node++)
            profiles.Write(me.Account.Id, $"filler/{node}", node);

        // All cases are compared with this one snapshot, so a change made by any of them is caught
        // at that case.
        var before = Everything();
        foreach (var (name, message, expected) in Cases)
        {
            // The name is on both sides only so that a failure tells which case it was.
            Assert.Equal((name, expected), (name, await Post(message)));
            Assert.True(before == Everything(), $"\"{name}\" changed something.");
        }

        // A client's bad input is no fault of the host and must not be logged as a warning or
        // worse.
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
        // A valid call through the same helpers succeeds and alters the snapshot. Without this,
        // the loop could pass because nothing worked or because the snapshot missed changes.
        Assert.Null(await Post(Update(Step("Add", "coins", "1"))));
        Assert.NotEqual(before, Everything());

        // Joins everything a case might touch into one text. Authenticating the sender's token is
        // part of it, so a session ended by a bad call would show as well.
        string Everything() => string.Join('\n',
        [
            accounts.Authenticate(me.Token),
            .. accounts.All(),
            .. profiles.List(victim),
            .. profiles.List(me.Account.Id),
            .. host.Services.Analytics.Newest(),
        ]);

        // Returns null when the call succeeded.
        async Task<FailureKind?> Post(string message)
        {
            var filled = message.Replace("MINE", me.Account.Id).Replace("TOKEN", me.Token).Replace("VICTIM", victim);
            using var response = await http.PostAsync(CallBatch.Path, new StringContent(filled, Encoding.UTF8, "application/json"));
            var body = await response.Content.ReadAsStringAsync();
            // A message refused as a whole is answered by its HTTP status alone. Otherwise the
            // body holds one reply for each call, and the cases that get this far send a single
            // call, so the first reply is the one to read.
            return response.StatusCode switch
            {
                HttpStatusCode.BadRequest => FailureKind.Invalid,
                HttpStatusCode.RequestEntityTooLarge => FailureKind.TooLarge,
                _ => JsonSerializer.Deserialize(body, WireJson.Default.ReplyArray)![0].Failure?.Kind,
            };
        }
    }

    [Fact]
    public void A_flood_is_refused_while_others_are_served()
    {
        using var host = new TestHost();
        using var flooder = host.Connect();
        using var bystander = host.Connect();

        // ToList issues all 3000 requests before any is awaited; a lazy sequence would not send
        // them as a burst.
        var flood = Enumerable.Range(0, 3000).Select(_ => flooder.Services.Content.CheckForCatalogUpdates()).ToList();

        Assert.Equal(FailureKind.TooManyRequests, flooder.Await(flood[^1]).Failure?.Kind);
        // The limit is kept for each client, so the bystander's first request still goes through.
        Assert.True(bystander.Await(bystander.Services.Content.CheckForCatalogUpdates()).Succeeded);
    }

    [Fact]
    public async Task One_address_can_hold_only_so_many_connections()
    {
        using var folder = new TempFolder();
        var options = new HostOptions(folder.Path) { ConnectionsPerPeer = 2 };
        await using var host = await WebHost.Start(options, ListenOptions.AnyLoopbackPort);
        using HttpClient first = Client(), second = Client(), third = Client();

        // Each client keeps its connection open after the answer, so the first two take up both
        // places and the third is cut off.
        await Probe(first);
        await Probe(second);
        await Assert.ThrowsAsync<HttpRequestException>(() => Probe(third));
        // The first client's open connection still serves it after the third was refused.
        await Probe(first);

        // Each client gets a handler of its own. With a shared one they could reuse the same
        // connection and never reach the limit.
        HttpClient Client() => new(host.Address.CreateHandler()) { BaseAddress = host.Address.Root };

        static Task Probe(HttpClient client) => client.GetStringAsync("/probe");
    }

    /// <summary>
    /// The body is inserted as it is, so it must bring its own quotes or brackets and may be
    /// deliberately broken.
    /// </summary>
    private static string Call(string operation, string body) =>
        $$"""[{"operation":"{{operation}}","token":"TOKEN","body":{{body}}}]""";

    private static string Update(string steps, string account = "MINE") =>
        Call("profile/update", $$"""{"accountId":"{{account}}","steps":[{{steps}}]}""");

    /// <summary>
    /// Puts a valid step before the bad one. If steps were applied one at a time, XP would rise
    /// before the refusal and the snapshot would differ.
    /// </summary>
    private static string AfterGoodStep(string step) => Update($"{Step("Add", "XP", "1")},{step}");

    /// <summary>
    /// The value is raw JSON: 0 is a number, while a text needs quotes inside the string.
    /// </summary>
    private static string Step(string operation, string path, string value) =>
        $$"""{"operation":"{{operation}}","path":"{{path}}","value":{{value}}}""";

    private static string Event(string properties) => $$"""{"name":"install","distinctId":"d","properties":{{properties}}}""";

    private static string Text(int length) => new('x', length);

    /// <summary>
    /// Joins the items with commas but adds no brackets, so that callers can place them inside an
    /// array. The item function receives indexes from 0.
    /// </summary>
    private static string Many(int count, Func<int, string> item) => string.Join(',', Enumerable.Range(0, count).Select(item));
}
