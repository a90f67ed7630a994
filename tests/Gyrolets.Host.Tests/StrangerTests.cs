/*
 * Runs a whole web host on loopback and lets numbered peers call it, to check throttling, password
 * hashing, sign-ins, mail, disk use and analytics from outside. A test calls Start first and then
 * Stranger, which makes the peer for a number on first use and keeps it, so that later calls come
 * from the same address. Where timing matters, a fake clock or a hasher that holds its hashes
 * takes the place of the real one, and the test waits for a state instead of a delay. A second
 * Start on the same folder plays a restart.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Gyrolets.Platform.Wire;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Gyrolets.Host.Tests;

/// <summary>What strangers at many loopback addresses can do to a player over real sockets, and what they cannot.</summary>
public sealed class StrangerTests : IAsyncLifetime
{
    private const string Owner = "ada@example.org";
    private const string Password = "spin-spin";

    private readonly TempFolder folder = new();
    private readonly Dictionary<int, Stranger> strangers = [];
    /// <summary>
    /// Tests that pass this as PasswordHasher decide when hashes may end: Let is used for one,
    /// LetAll for the rest. Begun and Ended list the passwords, which tells whose hash is whose.
    /// </summary>
    private readonly HeldHasher hasher = new();
    private WebHost? host;

    public ValueTask InitializeAsync() => ValueTask.CompletedTask;

    public async ValueTask DisposeAsync()
    {
        // Hashes still held are let go first, so that no call is left waiting for one while the
        // host stops. The folder goes last because the host keeps its files there.
        hasher.LetAll();
        foreach (var stranger in strangers.Values)
            stranger.Dispose();

        if (host is not null)
            await host.DisposeAsync();

        folder.Dispose();
    }

    [Fact]
    public async Task Passwords_hashing_from_many_addresses_hold_no_read_back()
    {
        await Start(new(folder.Path) { PasswordIterations = 1000, PasswordHasher = hasher });
        var player = Stranger(0);
        // The hasher lets nothing through yet, and the guest gets in all the same because it has
        // no password to hash.
        var guest = await player.SignInAsGuest();
        var read = Read(guest, "coins");

        // n % 20 runs from 0 to 19, so the 60 creates come from addresses 1 to 20, three from
        // each, and address 0 stays with the player.
        var creates = Enumerable.Range(0, 60)
            .Select(n => Stranger(1 + (n % 20)).Call("accounts/create", Login($"player{n}@example.org")))
            .ToList();
        await hasher.Until(held => held.Begun.Count >= FairLane.Hashers);

        // Every hasher is taken and the queue is full, and still the reads are answered.
        for (var reads = 0; reads < 5; reads++)
            Assert.Null((await player.Call("profile/read", read, guest.Token)).Failure);

        // No hash has ended, so the reads were answered while the hashers were held and not in a
        // gap between two hashes.
        Assert.Empty(hasher.Ended);
        hasher.LetAll();
        await Task.WhenAll(creates);
        Assert.Contains(creates, create => create.Result.Failure is null);
    }

    [Fact]
    public async Task Each_hash_of_a_message_waits_its_turn_and_a_player_elsewhere_goes_ahead_of_the_rest()
    {
        // The clock stands still, so that the hashes cost nothing and the addresses simply take turns.
        var clock = new FakeTimeProvider(DateTimeOffset.UtcNow);
        await Start(new(folder.Path) { Time = clock, PasswordIterations = 1000, PasswordHasher = hasher });
        var lane = host!.Services.Hashing;
        // Lets one hash through, for the password of the account that the owner creates next.
        hasher.Let();
        var owner = await SignIn(Stranger(0), "accounts/create", Password);

        // A message of sign-ins from each of more addresses than there are hashers: each has a hash under way, but one.
        var burst = host.Services.Options.SignInsPerPeer.Burst;
        // A message holds as many sign-ins as one address may make at once, so none is throttled
        // and the last check can expect Denied throughout. The passwords carry the address and
        // call number, which keeps them apart from the owner's.
        var messages = Enumerable.Range(1, FairLane.Hashers + 1).Select(number => Stranger(number).Post(
            $"[{string.Join(',', Enumerable.Range(0, burst).Select(call => SignInCall($"x{call}@example.org", $"{number}-{call}")))}]"))
            .ToList();
        // If there were 4 hashers, 5 addresses would send messages: 4 hashes under way and the
        // owner's earlier one make 5 begun, and the fifth address waits. That no more than 1 is
        // waiting shows that a message puts forward one hash at a time.
        await hasher.Until(held => held.Begun.Count >= FairLane.Hashers + 1 && lane.Waiting == 1);

        var signIn = Stranger(0).Call("accounts/email", Login(Owner));
        await hasher.Until(_ => lane.Waiting == 2);
        // Each Let ends one hash and so makes room for one from the queue. The first place goes to
        // the address that was already waiting, the second to the owner, ahead of the messages'
        // further sign-ins; with 4 hashers the owner's would be the 7th begun.
        hasher.Let();
        await hasher.Until(held => held.Begun.Count >= FairLane.Hashers + 2);
        hasher.Let();
        await hasher.Until(held => held.Begun.Count >= FairLane.Hashers + 3);
        Assert.Equal(Password, hasher.Begun[^1]);

        hasher.LetAll();
        Assert.Equal(owner.Account.Id, (await signIn).Body!.Value.Deserialize(WireJson.Default.Session)!.Account.Id);
        foreach (var message in messages)
        {
            using var answer = await message;
            var replies = JsonSerializer.Deserialize(await answer.Content.ReadAsStringAsync(TestContext.Current.CancellationToken), WireJson.Default.ReplyArray)!;
            Assert.All(replies, reply => Assert.Equal(FailureKind.Denied, reply.Failure?.Kind));
        }

        static string SignInCall(string email, string password) => JsonSerializer.Serialize(
            new Call("accounts/email", JsonElement.Parse(Login(email, password)), null), WireJson.Default.Call);
    }

    [Fact]
    public async Task Strangers_guessing_a_password_lock_out_only_themselves()
    {
        await Start(new(folder.Path) { PasswordIterations = 1000 });
        var owner = Stranger(0);
        var kept = await SignIn(owner, "accounts/create", Password);
        var burst = host!.Services.Options.GuessesPerEmailAndPeer.Burst;

        // The guesses run from 0 to burst inclusive, one more than allowed, so each address hears
        // Denied burst times and then TooManyRequests.
        var guesses = await Task.WhenAll(Enumerable.Range(1, 20).Select(async number =>
        {
            List<FailureKind?> answers = [];
            for (var guess = 0; guess <= burst; guess++)
                answers.Add((await Stranger(number).Call("accounts/email", Login(Owner, $"guess{guess}"))).Failure?.Kind);

            return answers;
        }));

        Assert.All(guesses, answers => Assert.Equal(
            [.. Enumerable.Repeat<FailureKind?>(FailureKind.Denied, burst), FailureKind.TooManyRequests], answers));
        // Even the right password does not help an address that has used up its guesses, while the
        // owner at address 0 keeps its session and can sign in anew.
        Assert.Equal(FailureKind.TooManyRequests, (await Stranger(1).Call("accounts/email", Login(Owner))).Failure?.Kind);
        Assert.Null((await owner.Call("profile/read", Read(kept, "coins"), kept.Token)).Failure);
        Assert.Equal(kept.Account.Id, (await SignIn(owner, "accounts/email", Password)).Account.Id);
    }

    [Fact]
    public async Task Who_has_an_account_cannot_be_told_from_the_answers()
    {
        hasher.LetAll();
        await Start(new(folder.Path) { PasswordIterations = 1000, PasswordHasher = hasher });
        var (known, unknown) = (Stranger(1), Stranger(2));
        await SignIn(known, "accounts/create", Password);

        // The capital A differs from the address the account was made with, yet the mail found
        // below shows that the account was matched.
        Assert.Equal(Answer(await known.Call("accounts/reset", "\"Ada@example.org\"")), Answer(await unknown.Call("accounts/reset", "\"bob@example.org\"")));
        // The mail goes out apart from the answer, so the files are counted when that work is
        // done. A single file means that the unknown address got none.
        host!.Services.Accounts.WaitForMail();
        Assert.Single(Directory.GetFiles(host.Services.OutboxFolder));

        // An unknown address is checked against a password hash as a known one is, and answered in the same words.
        var burst = host.Services.Options.GuessesPerEmailAndPeer.Burst;
        var (wrong, nobody) = (await Guesses(known, Owner, "wrong"), await Guesses(unknown, "bob@example.org", "nobody"));
        Assert.Equal(wrong, nobody);
        Assert.Contains("TooManyRequests", nobody[^1]);
        // Of burst + 1 guesses the last is turned away unhashed, which leaves burst hashes on both
        // sides. Fewer for the unknown address would give away, by a quicker answer, that it has
        // no account.
        Assert.Equal(
            (burst, burst), (hasher.Ended.Count(hashed => hashed == "wrong"), hasher.Ended.Count(hashed => hashed == "nobody")));

        async Task<List<string>> Guesses(Stranger from, string email, string password)
        {
            List<string> answers = [];
            for (var guess = 0; guess <= burst; guess++)
                answers.Add(Answer(await from.Call("accounts/email", Login(email, password))));

            return answers;
        }

        static string Answer(Reply reply) => JsonSerializer.Serialize(reply, WireJson.Default.Reply);
    }

    [Fact]
    public async Task New_accounts_stop_at_a_bound_for_each_address_and_growth_stops_before_the_disk_is_full()
    {
        await Start(new(folder.Path));
        var (crowd, neighbour) = (Stranger(1), Stranger(2));
        var guests = new List<Reply>();
        // The loop goes one past the bound, so the last guest is refused, while the neighbour at
        // another address still gets an account.
        for (var guest = 0; guest <= host!.Services.Options.AccountsPerPeer.Burst; guest++)
            guests.Add(await crowd.Call("accounts/anonymous", "{}"));

        Assert.All(guests[..^1], guest => Assert.Null(guest.Failure));
        Assert.Equal(FailureKind.TooManyRequests, guests[^1].Failure?.Kind);
        var player = await neighbour.SignInAsGuest();
        Assert.Null((await neighbour.Call("profile/update", Update(player, "coins", "5"), player.Token)).Failure);
        await host.DisposeAsync();

        // No disk has long.MaxValue bytes free, so this host is short of space from the start. The
        // folder is the same, so the neighbour's account and coins are still there.
        await Start(new(folder.Path) { DiskReserve = long.MaxValue });
        // Start has disposed the earlier peers, so the variable needs a new one.
        neighbour = Stranger(2);
        var full = (await Stranger(3).Call("accounts/anonymous", "{}")).Failure;
        Assert.Equal((FailureKind.ShortOfSpace, true), (full?.Kind, full?.Message.Contains("disk space")));
        Assert.Equal(FailureKind.ShortOfSpace, (await Stranger(3).Call("accounts/create", Login(Owner))).Failure?.Kind);
        var growing = (await neighbour.Call("profile/update", Update(player, "more", "1"), player.Token)).Failure;
        Assert.Equal((FailureKind.ShortOfSpace, Store.NoRoom), (growing?.Kind, growing?.Message));
        // Replacing the value of a node that exists is still allowed, where adding a new node was
        // refused.
        Assert.Null((await neighbour.Call("profile/update", Update(player, "coins", "7"), player.Token)).Failure);
        Assert.Equal(7, host.Services.Profiles.Read(player.Account.Id, "coins").AsInt);
        var events = """[{"name":"install","distinctId":"","properties":{}}]""";
        Assert.Equal(FailureKind.ShortOfSpace, (await neighbour.Call("analytics", events, player.Token)).Failure?.Kind);

        // A game of an earlier version knows no such kind, and still reads what it did before.
        var call = new Call("profile/update", JsonElement.Parse(Update(player, "more", "1")), player.Token);
        // The raw text is read because it differs from what the client's own types report: kind
        // says TooLarge, and ShortOfSpace stands beside it as the cause.
        using var answer = await neighbour.Post($"[{JsonSerializer.Serialize(call, WireJson.Default.Call)}]");
        var failure = JsonDocument.Parse(await answer.Content.ReadAsStringAsync(TestContext.Current.CancellationToken)).RootElement[0].GetProperty("failure");
        Assert.Equal(("TooLarge", "ShortOfSpace"), (failure.GetProperty("kind").GetString(), failure.GetProperty("cause").GetString()));
    }

    [Fact]
    public async Task Full_profiles_take_little_more_disk_than_their_texts()
    {
        var database = Path.Combine(folder.Path, Store.FileName);
        await Start(new(folder.Path));
        var before = new FileInfo(database).Length;
        const int Guests = 4;
        var text = JsonSerializer.Serialize(new string('x', ProfileService.MaxTextLength));
        for (var guest = 0; guest < Guests; guest++)
        {
            var player = await Stranger(1).SignInAsGuest();
            // The nodes go in chunks of MaxSteps, so that one update carries no more steps than
            // that.
            foreach (var nodes in Enumerable.Range(0, ProfileService.MaxNodes).Chunk(ProfileService.MaxSteps))
            {
                var steps = string.Join(',', nodes.Select(node => Step($"Gyrolets/{node}", text)));
                Assert.Null((await Stranger(1).Call("profile/update", Steps(player, steps), player.Token)).Failure);
            }
        }

        await host!.DisposeAsync();
        // The host is stopped before the file is measured, and the field is cleared so that
        // DisposeAsync does not dispose it a second time.
        host = null;
        // An x is one byte in UTF-8, so this is the size of the bare texts in bytes. The file must
        // grow by at least that and at most twice as much, paths and database pages included.
        var texts = Guests * ProfileService.MaxNodes * ProfileService.MaxTextLength;
        Assert.InRange(new FileInfo(database).Length - before, texts, texts * 2);
    }

    [Fact]
    public async Task Analytics_are_kept_with_their_sender_and_bounded_for_each_account_and_address()
    {
        await Start(new(folder.Path));
        var (options, analytics) = (host!.Services.Options, host.Services.Analytics);
        var events = $"[{string.Join(',', Enumerable.Repeat(
            """{"name":"install","distinctId":"SOMEONE-ELSE","properties":{}}""", CallBatch.MaxEventsPerCall))}]";

        var spoofed = new List<Reply>();
        // Sends twice the burst in full calls: if the burst were 1000 and a call held 100 events,
        // that would be 20 calls, the last of them refused.
        for (var call = 0; call < 2 * options.EventsPerPeer.Burst / CallBatch.MaxEventsPerCall; call++)
            spoofed.Add(await Stranger(1).Call("analytics", events));

        Assert.Equal(FailureKind.TooManyRequests, spoofed[^1].Failure?.Kind);
        Assert.InRange(analytics.Newest().Count, options.EventsPerPeer.Burst / 2, options.EventsPerPeer.Burst);
        // A call without a token is kept without an account, whatever distinctId it claims.
        Assert.All(analytics.Newest(), received => Assert.Null(received.Account));

        var player = await Stranger(2).SignInAsGuest();
        // Each address from 2 on sends a single call with the same token, so the bound under test
        // is the account's and not an address's. Address 1 is left out because it has spent its
        // own allowance.
        var fromEverywhere = await Task.WhenAll(Enumerable.Range(2, 2 * options.EventsPerAccount.Burst / CallBatch.MaxEventsPerCall)
            .Select(number => Stranger(number).Call("analytics", events, player.Token)));

        Assert.Contains(fromEverywhere, answer => answer.Failure is null);
        Assert.Contains(fromEverywhere, answer => answer.Failure?.Kind == FailureKind.TooManyRequests);
        var kept = analytics.Newest().FindAll(received => received.Account == player.Account.Id);
        Assert.InRange(kept.Count, CallBatch.MaxEventsPerCall, options.EventsPerAccount.Burst);
    }

    [Fact]
    public async Task Analytics_keep_the_newest_events_within_a_bound_of_text_across_a_restart()
    {
        const int Bound = 100_000;
        var options = new HostOptions(folder.Path) { AnalyticsBytes = Bound };
        await Start(options);
        // The wrapper {"padding":""} takes 14 characters, so with MaxEventBytes - 20 of padding
        // the properties end 6 bytes short of MaxEventBytes.
        var properties = $$"""{"padding":"{{new string('x', CallBatch.MaxEventBytes - 20)}}"}""";
        string Events(int call) => $"[{string.Join(',', Enumerable.Range(0, CallBatch.MaxEventsPerCall).Select(number =>
            $$"""{"name":"e{{call}}-{{number}}","distinctId":"","properties":{{properties}}}"""))}]";

        for (var call = 0; call < 5; call++)
            Assert.Null((await Stranger(1).Call("analytics", Events(call))).Failure);
        await host!.DisposeAsync();
        await Start(options);
        // The sixth call comes after the restart, so the bound checked below has to take in the
        // events that the first host left in the folder.
        Assert.Null((await Stranger(1).Call("analytics", Events(5))).Failure);

        var kept = host.Services.Analytics.Newest();
        Assert.InRange(kept.Sum(received => received.Name.Length + received.Properties.GetRawText().Length), Bound / 2, Bound);
        // Newest lists the latest event last, here the final one of call 5.
        Assert.Equal($"e5-{CallBatch.MaxEventsPerCall - 1}", kept[^1].Name);
    }

    [Fact]
    public async Task A_sign_in_lasts_while_it_is_used_and_a_guest_keeps_its_account_for_good()
    {
        var clock = new FakeTimeProvider(DateTimeOffset.UtcNow);
        await Start(new(folder.Path) { Time = clock, PasswordIterations = 1000 });
        var device = Stranger(1);
        var (guest, ada) = (await device.SignInAsGuest(), await SignIn(device, "accounts/create", Password));
        var unused = await SignIn(device, "accounts/email", Password);

        var lifetime = AccountService.SessionLifetime;
        foreach (var _ in Enumerable.Range(0, 3))
        {
            // Three steps of 0.8 make 2.4 lifetimes. The session of ada would have run out at the
            // second step, at 1.6, if resuming did not renew it; the unused one does run out.
            clock.Advance(lifetime * 0.8);
            Assert.Null((await device.Call("accounts/resume", "{}", ada.Token)).Failure);
        }

        Assert.Equal(FailureKind.Denied, (await device.Call("accounts/resume", "{}", unused.Token)).Failure?.Kind);
        // Five more lifetimes without use end ada's session too. The guest's token, unused for 7.4
        // lifetimes, still reads the profile and leads back to the same account.
        clock.Advance(lifetime * 5);
        Assert.Equal(FailureKind.Denied, (await device.Call("accounts/resume", "{}", ada.Token)).Failure?.Kind);
        Assert.Null((await device.Call("profile/read", Read(guest, "coins"), guest.Token)).Failure);
        Assert.Equal(guest.Account.Id, (await device.Call("accounts/anonymous", "{}", guest.Token)).Body!.Value
            .Deserialize(WireJson.Default.Session)!.Account.Id);
    }

    [Fact]
    public async Task A_web_page_cannot_make_calls_on_a_players_behalf()
    {
        await Start(new(folder.Path));
        var player = await Stranger(1).SignInAsGuest();
        var call = JsonSerializer.Serialize(
            new Call("profile/update", JsonElement.Parse(Update(player, "coins", "999")), player.Token), WireJson.Default.Call);
        (string Type, (string, string)[] Headers)[] pages =
        [
            ("text/plain", []),
            ("application/x-www-form-urlencoded", []),
            ("application/json", [("Origin", "https://elsewhere.example")]),
            ("application/json", [("Sec-Fetch-Site", "cross-site")]),

            // A page whose own name has been pointed at the host.
            ("application/json", [("Host", "rebound.example"), ("Origin", "http://rebound.example")]),
        ];

        // A browser sends the first two types to another site without asking it beforehand. The
        // other requests are JSON, as the game's are, but carry headers that give a page away.
        foreach (var (type, headers) in pages)
        {
            using var refused = await Stranger(1).Post($"[{call}]", type, headers);
            Assert.Equal((type, HttpStatusCode.Forbidden), (type, refused.StatusCode));
        }

        Assert.False(host!.Services.Profiles.Read(player.Account.Id, "coins").Exists);
        // The same message as JSON without those headers goes through, so the refusals were due to
        // the form of the request and not to the call in it.
        using var game = await Stranger(1).Post($"[{call}]");
        Assert.Equal(999, host.Services.Profiles.Read(player.Account.Id, "coins").AsInt);
    }

    [Fact]
    public async Task The_outbox_keeps_a_reset_mail_only_while_its_link_works()
    {
        var clock = new FakeTimeProvider(DateTimeOffset.UtcNow);
        await Start(new(folder.Path) { Time = clock, PasswordIterations = 1000 });
        await SignIn(Stranger(1), "accounts/create", Password);
        Assert.Null((await Stranger(1).Call("accounts/reset", JsonSerializer.Serialize(Owner))).Failure);
        host!.Services.Accounts.WaitForMail();
        Assert.Single(Directory.GetFiles(host.Services.OutboxFolder));

        // One second past the lifetime ada's link is dead, and by the time bob's mail has been
        // written hers must be gone from the folder.
        clock.Advance(AccountService.ResetLifetime + TimeSpan.FromSeconds(1));
        Assert.Null((await Stranger(2).Call("accounts/create", Login("bob@example.org"))).Failure);
        Assert.Null((await Stranger(2).Call("accounts/reset", JsonSerializer.Serialize("bob@example.org"))).Failure);
        host.Services.Accounts.WaitForMail();
        Assert.Contains("bob@example.org", File.ReadAllText(Assert.Single(Directory.GetFiles(host.Services.OutboxFolder))));
    }

    [Fact]
    public async Task A_reset_is_answered_before_its_mail_goes_out_and_alike_for_an_address_without_an_account()
    {
        // Port 0 lets the system pick a free port, which LocalEndpoint tells once the listener has
        // started, so the mail options are built after that.
        using var smtp = new TcpListener(IPAddress.Loopback, 0);
        smtp.Start();
        using var log = new LogLines();
        var mail = new SmtpOptions(new Uri($"smtp://{smtp.LocalEndpoint}"), "host@example.org");
        await Start(new(folder.Path) { PasswordIterations = 1000, Logs = log, Smtp = mail });
        var owner = await SignIn(Stranger(1), "accounts/create", Password);

        // The mail server takes the connection and says nothing until both have been answered; then it hangs up.
        var known = await Stranger(1).Call("accounts/reset", JsonSerializer.Serialize(Owner));
        var unknown = await Stranger(2).Call("accounts/reset", JsonSerializer.Serialize("bob@example.org"));
        Assert.Equal((null, "{}"), (known.Failure, known.Body?.GetRawText()));
        Assert.Equal(JsonSerializer.Serialize(known, WireJson.Default.Reply), JsonSerializer.Serialize(unknown, WireJson.Default.Reply));
        (await smtp.AcceptSocketAsync(TestContext.Current.CancellationToken)).Dispose();

        // The hang-up makes the sending fail after the reply has been given, so the failure can
        // show only in the log, as a warning with the account's id.
        host!.Services.Accounts.WaitForMail();
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Text.Contains($"account {owner.Account.Id} was not sent"));
    }

    [Fact]
    public async Task Resets_are_counted_for_each_address_that_asks_so_a_strangers_leave_the_owner_its_own()
    {
        await Start(new(folder.Path) { PasswordIterations = 1000 });
        await SignIn(Stranger(0), "accounts/create", Password);
        var burst = host!.Services.Options.ResetsPerEmailAndPeer.Burst;
        var stranger = new List<FailureKind?>();
        for (var reset = 0; reset <= burst; reset++)
            stranger.Add((await Stranger(1).Call("accounts/reset", JsonSerializer.Serialize(Owner))).Failure?.Kind);

        Assert.Equal([.. Enumerable.Repeat<FailureKind?>(null, burst), FailureKind.TooManyRequests], stranger);
        Assert.Null((await Stranger(0).Call("accounts/reset", JsonSerializer.Serialize(Owner))).Failure);
        host.Services.Accounts.WaitForMail();
        // The stranger's allowed resets left burst mails and the owner's one more; the refused
        // reset left none.
        Assert.Equal(burst + 1, Directory.GetFiles(host.Services.OutboxFolder).Length);
    }

    [Fact]
    public async Task A_full_throttle_still_hears_newcomers_and_keeps_holding_the_worst()
    {
        // There is room for 4 keys and 12 newcomers follow the flood, so the throttle cannot hold
        // an entry for each address.
        await Start(new(folder.Path) { ThrottleKeys = 4, CallsPerPeer = new(4, TimeSpan.FromMinutes(1)) });
        var flood = new List<Reply>();
        for (var message = 0; message < 3; message++)
            flood.Add(await Stranger(0).Call("config", "{}"));

        Assert.Equal(FailureKind.TooManyRequests, flood[^1].Failure?.Kind);
        foreach (var newcomer in Enumerable.Range(1, 12))
            Assert.Equal((newcomer, null), (newcomer, (await Stranger(newcomer).Call("config", "{}")).Failure));

        // The flooding address is still refused, so its entry was not given up to make room for
        // the newcomers.
        Assert.Equal(FailureKind.TooManyRequests, (await Stranger(0).Call("config", "{}")).Failure?.Kind);
    }

    private static string Update(Session session, string path, string value) => Steps(session, Step(path, value));

    private static string Steps(Session session, string steps) =>
        $$"""{"accountId":"{{session.Account.Id}}","steps":[{{steps}}]}""";

    /// <summary>
    /// Path and value go into the text as they are: the value must already be JSON, such as 5 or a
    /// quoted string, and the path must need no escaping.
    /// </summary>
    private static string Step(string path, string value) => $$"""{"operation":"Set","path":"{{path}}","value":{{value}}}""";

    /// <summary>
    /// Works on the account of Owner whether the operation creates it or signs in to it. A refusal
    /// fails the test here and not later at a missing body.
    /// </summary>
    private static async Task<Session> SignIn(Stranger from, string operation, string password)
    {
        var reply = await from.Call(operation, Login(Owner, password));
        Assert.Null(reply.Failure);
        return reply.Body!.Value.Deserialize(WireJson.Default.Session)!;
    }

    private static string Read(Session session, string path) =>
        JsonSerializer.Serialize(new ReadRequest(session.Account.Id, path), WireJson.Default.ReadRequest);

    private static string Login(string email, string password = Password) =>
        JsonSerializer.Serialize(new EmailLogin(email, password), WireJson.Default.EmailLogin);

    /// <summary>Starts a host, after which each stranger connects to it afresh, from the same address.</summary>
    private async Task Start(HostOptions options)
    {
        // The peers are bound to the address of the previous host, so they are dropped. That host
        // is not stopped here: a test that starts a second one on the same folder disposes the
        // first itself.
        foreach (var stranger in strangers.Values)
            stranger.Dispose();

        strangers.Clear();
        host = await WebHost.Start(options, ListenOptions.AnyLoopbackPort);
    }

    private Stranger Stranger(int number)
    {
        // The address is read from the running host, so Start must come before the first use of a
        // number.
        if (!strangers.TryGetValue(number, out var stranger))
            strangers[number] = stranger = new Stranger(host!.Address, number);

        return stranger;
    }
}
