/*
 * Runs the host as it is deployed, with files, sockets and sometimes a process of its own, and
 * checks what outlives a kill, a restart, an operator's command or a change of layout. Most tests
 * act through a LiveDevice or HostProcess.Run, then open the same folder again and look at what is
 * there. Where a HostServices is opened on a folder directly, the test reads or writes the store
 * without a network. All data lies under one temporary folder for each test, and what a test opens
 * there is disposed before the folder is deleted.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Gyrolets.Platform.Wire;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Gyrolets.Host.Tests;

/// <summary>The host with real sockets, files and processes.</summary>
public sealed class LiveHostTests : IDisposable
{
    private const string Email = "ada@example.org";

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_host_killed_while_writing_keeps_every_acknowledged_write()
    {
        using var host = new HostProcess(folder["server"]);
        using var device = new LiveDevice(folder["device"], host.Address);
        var profile = device.SignInAsGuest();
        List<Task<Result<UpdateOutcome>>> writes = [];
        // Keeps 100 writes in flight, so that the kill lands among unfinished ones. It stops with
        // more than 300 made, of which at most 100 are open, so over 200 have been answered by
        // then.
        device.PumpUntil(() =>
        {
            while (writes.Count(write => !write.IsCompleted) < 100)
                writes.Add(profile.Update(new ProfileUpdate().Add("coins", 1).Add("XP", 1)));

            return writes.Count > 300;
        });

        host.Kill();
        device.Await(writes[^1]);
        // Writes cut off by the kill come back as failures, so only those that the host confirmed
        // are counted.
        var acknowledged = writes.Count(write => device.Await(write).Succeeded);

        using var restarted = new HostServices(new HostOptions(DataFolders.Host(folder["server"])));
        var coins = restarted.Profiles.Read(profile.AccountId, "coins");
        Assert.InRange(acknowledged, 200, writes.Count);
        // Each write adds 1, so the coins count the writes that were stored. They may exceed the
        // acknowledged ones, since the host can die after storing a write and before answering,
        // but never fall below them.
        Assert.InRange(coins.AsInt!.Value, acknowledged, writes.Count);
        // Both values are raised in the same update, so a difference would mean that half an
        // update was stored.
        Assert.Equal(coins, restarted.Profiles.Read(profile.AccountId, "XP"));
    }

    [Fact]
    public void The_game_keeps_its_last_writes_and_the_operator_works_on_its_folder()
    {
        string id;
        using (var first = new LiveDevice(folder.Path, server: null))
        {
            var profile = first.SignInAsGuest();
            id = profile.AccountId;
            // Neither this write nor the event is awaited: disposing the device at the end of the
            // block has to bring both to the store.
            profile.Child("Bug Bounty/Reason").Write(1);
            first.Services.Analytics.Track("install", new Dictionary<string, object?> { ["coins"] = 0 });
        }

        using var game = new LiveDevice(folder.Path, server: null);
        var running = game.SignInAsGuest();
        // The game is still open on this folder, so the command writes from a second process, and
        // the game must see the change without a restart.
        Assert.Equal(0, Operator("profile", "set", id, "Bug Bounty/Amount", "-500").ExitCode);
        Assert.Equal(0, Operator("profile", "set", id, "Suspend_IAPcounter", "2_0").ExitCode);

        Assert.Equal(-500, game.Await(running.Child("Bug Bounty/Amount").Read()).Value);
        // Looks almost like a number but has to come back as the same text.
        Assert.Equal("2_0", game.Await(running.Child("Suspend_IAPcounter").Read()).Value);
        Assert.Equal("Bug Bounty/Amount = -500\nBug Bounty/Reason = 1", Operator("profile", "get", id, "Bug Bounty").Output);
        Assert.Contains(id, Operator("accounts").Output);
        Assert.Matches($$"""install .* {{id}}  \{"coins":0\}""", Operator("analytics").Output);
        Assert.Equal((1, "There is no account typo."), Operator("profile", "set", "typo", "coins", "1"));

        (int ExitCode, string Output) Operator(params string[] line) => HostProcess.Run([.. line, "--data", folder.Path]);
    }

    [Fact]
    public void The_operator_sees_nothing_that_drives_a_terminal_in_a_profile_or_an_event()
    {
        // Holds two invisible characters that change the direction of text, U+202E and U+2066.
        // They must be printed as escapes, or a stored name could rearrange what the operator
        // sees.
        const string Tricky = "a\u202eb\u2066c";
        const string Shown = "a\\u202Eb\\u2066c";
        string id;
        using (var host = new HostServices(new HostOptions(DataFolders.Host(folder.Path))))
        {
            id = host.Accounts.SignInAnonymously(null).Account.Id;
            host.Profiles.Write(id, $"Gyrolets/{Tricky}", Tricky);
            var properties = JsonSerializer.SerializeToElement(new Dictionary<string, string> { [Tricky] = Tricky });
            // The text stands as event name, as device id, and as both key and value of a
            // property, so each printed column is put to the test.
            host.Analytics.Receive([new TrackedEvent(Tricky, Tricky, properties)], id);
        }

        var (profile, events) = (Operator("profile", "get", id, "Gyrolets").Output, Operator("analytics").Output);
        Assert.Equal($"Gyrolets/{Shown} = \"{Shown}\"", profile);
        Assert.Contains($"  {Shown}  {Shown}  {id}  ", events);
        // A line break is a control character too, so this holds only while each command prints a
        // single line, whose end Run trims off.
        Assert.DoesNotContain(profile + events, c => char.IsControl(c) || char.GetUnicodeCategory(c) == UnicodeCategory.Format);

        (int ExitCode, string Output) Operator(params string[] line) => HostProcess.Run([.. line, "--data", folder.Path]);
    }

    [Fact]
    public async Task Only_the_pinned_certificate_is_trusted_and_it_survives_a_restart()
    {
        var listen = ListenOptions.AnyLoopbackPort with { Tls = true };
        string? fingerprint;
        // Disposed before the next start, because a folder serves one host at a time, as the
        // refused second start below shows.
        await using (var first = await WebHost.Start(new(folder["server"]), listen))
            fingerprint = first.Address.Fingerprint;

        await using var host = await WebHost.Start(new(folder["server"]), listen);
        var second = await Assert.ThrowsAsync<IOException>(() => WebHost.Start(new(folder["server"]), listen));
        Assert.StartsWith("Another host is serving", second.Message);
        // The fingerprint comes from the first run, so this succeeds only if the restarted host
        // kept its certificate. The next three must fail: a wrong fingerprint, none at all, and
        // plain http to the TLS port.
        Assert.True(Reaches(host.Address with { Fingerprint = fingerprint }));
        Assert.False(Reaches(host.Address with { Fingerprint = new string('0', 64) }));
        Assert.False(Reaches(host.Address with { Fingerprint = null }));
        Assert.False(Reaches(ServerAddress.Parse($"http://127.0.0.1:{host.Address.Root.Port}")));

        bool Reaches(ServerAddress address)
        {
            // A new device for each address, so that no connection made under an earlier
            // fingerprint is used again.
            using var device = new LiveDevice(folder["device"], address);
            return device.Await(device.Services.Web.Get(device.Services.Settings.Endpoints.Probe)).Succeeded;
        }
    }

    [Fact]
    public async Task A_device_recovers_when_a_stopped_host_comes_back()
    {
        var host = await WebHost.Start(new(folder["server"]), ListenOptions.AnyLoopbackPort);
        using var device = new LiveDevice(folder["device"], host.Address);
        var coins = device.SignInAsGuest().Child("coins");
        await host.DisposeAsync();
        Assert.Equal(FailureKind.Unreachable, device.Await(coins.Add(1)).Failure?.Kind);

        // The device knows only the old address, so the host has to return on the port that it was
        // first given.
        var samePort = new ListenOptions(new IPEndPoint(IPAddress.Loopback, host.Address.Root.Port));
        await using var again = await WebHost.Start(new(folder["server"]), samePort);
        // Exactly 5, not 6: the addition that failed while the host was away must not be made up
        // for later.
        Assert.Equal(5, device.Await(coins.Add(5)).Value);
    }

    [Fact]
    public async Task A_password_is_reset_by_mail_and_page_and_no_file_or_log_holds_a_secret()
    {
        using var log = new LogLines();
        using var smtp = new TcpListener(IPAddress.Loopback, 0);
        smtp.Start();
        // Has to be listening in the background before the reset is asked for, since the host
        // connects while this test goes on.
        var mail = Task.Run(() => ReceiveMail(smtp));
        var mailServer = new SmtpOptions(new Uri($"smtp://{smtp.LocalEndpoint}"), "host@example.org");
        var options = new HostOptions(folder["server"]) { Logs = log, Smtp = mailServer };
        List<string> secrets = ["first-password", "second-password"];

        await using (var host = await WebHost.Start(options, ListenOptions.AnyLoopbackPort))
        {
            // The device logs to the same place as the host, so the search for secrets at the end
            // covers both.
            using var device = new LiveDevice(folder["device"], host.Address, log);
            var accounts = (AccountsClient)device.Services.Accounts;
            var id = device.Await(accounts.CreateWithEmail(Email, secrets[0])).Value.Id;
            Assert.Contains(log.Lines, line => line.Level == LogLevel.Information && line.Text.Contains($"{id} signed in"));
            Assert.True(device.Await(accounts.SendPasswordReset(Email)).Succeeded);
            Assert.Contains($"RCPT TO:<{Email}>", await mail);
            var link = Regex.Match(await mail, @"http://\S+token=(\w+)");

            using var browser = new HttpClient(host.Address.CreateHandler()) { Timeout = Timeout.InfiniteTimeSpan };
            Assert.Contains("<form", await browser.GetStringAsync(link.Value, TestContext.Current.CancellationToken));
            // Two different passwords are refused without using up the link, so the next attempt
            // still works; after that success the link is gone.
            Assert.Equal(HttpStatusCode.BadRequest, await Submit(secrets[1], "mistyped"));
            Assert.Equal(HttpStatusCode.OK, await Submit(secrets[1], secrets[1]));
            Assert.Equal(HttpStatusCode.Gone, await Submit("third", "third"));
            Assert.True(device.Await(accounts.SignInWithEmail(Email, secrets[1])).Succeeded);
            // From here on the token of the link and the device's session token count as secrets
            // as well.
            secrets.AddRange(link.Groups[1].Value, accounts.Token!);

            // With the mail server down the player hears what anyone would, and the operator hears why.
            smtp.Stop();
            Assert.True(device.Await(accounts.SendPasswordReset(Email)).Succeeded);
            // The answer to the player does not wait for the mail, so the failure may reach the
            // log only after this.
            host.Services.Accounts.WaitForMail();
            Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Text.Contains($"account {id} was not sent"));

            async Task<HttpStatusCode> Submit(string password, string again)
            {
                using var form = new FormUrlEncodedContent([new("password", password), new("again", again)]);
                return (await browser.PostAsync(link.Value, form)).StatusCode;
            }
        }

        var files = Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories);
        // Latin-1 turns every byte into one character, so binary files such as the database can be
        // searched as text. Exactly one file may match, the one in which the device keeps its
        // session token.
        var withSecret = Assert.Single(files, file => secrets.Any(Encoding.Latin1.GetString(File.ReadAllBytes(file)).Contains));
        Assert.Equal(AccountsClient.FileName, Path.GetFileName(withSecret));
        Assert.DoesNotContain("-password", File.ReadAllText(withSecret));
        Assert.DoesNotContain(log.Lines, line => secrets.Any(line.Text.Contains));
        // Only the owner may read or write the file with the token; Windows has no such file
        // modes.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(withSecret));
    }

    [Fact]
    public void A_store_of_the_earlier_layout_opens_with_all_it_held()
    {
        var folder = DataFolders.Host(this.folder.Path);
        Directory.CreateDirectory(folder);
        // Without pooling the file is really closed at the end of the block, before the host opens
        // it.
        using (var old = new SqliteConnection($"Data Source={Path.Combine(folder, Store.FileName)};Pooling=False"))
        {
            old.Open();
            using var command = old.CreateCommand();
            command.CommandText = """
                CREATE TABLE accounts (
                    id TEXT PRIMARY KEY, kind TEXT NOT NULL, login TEXT, password_hash TEXT, name TEXT NOT NULL,
                    created_at INTEGER NOT NULL, signed_in_at INTEGER NOT NULL, sign_ins INTEGER NOT NULL DEFAULT 0,
                    UNIQUE (kind, login));
                CREATE TABLE tokens (hash TEXT PRIMARY KEY, purpose TEXT NOT NULL, subject TEXT NOT NULL, expires_at INTEGER NOT NULL);
                CREATE TABLE nodes (
                    account TEXT NOT NULL, path TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (account, path)) WITHOUT ROWID;
                CREATE TABLE events (
                    id INTEGER PRIMARY KEY, received_at INTEGER NOT NULL, name TEXT NOT NULL, distinct_id TEXT NOT NULL,
                    properties TEXT NOT NULL);
                INSERT INTO accounts VALUES ('GUEST', 'Guest', NULL, NULL, '', 1, 1, 0);
                INSERT INTO accounts VALUES ('ADA', 'Email', 'ada@example.org', NULL, '', 1, 1, 0);
                INSERT INTO tokens VALUES ($guest, 'session', 'GUEST', 9223372036854775807);
                INSERT INTO tokens VALUES ($ada, 'session', 'ADA', 9223372036854775807);
                INSERT INTO nodes VALUES ('GUEST', 'coins', '250');
                INSERT INTO events VALUES (1, 1, 'install', 'device', '{}');
                """;
            // The table holds hashes of tokens, so the rows are made with Tokens.Hash, while
            // Authenticate below is given the plain tokens.
            command.Parameters.AddWithValue("$guest", Tokens.Hash("guest-token"));
            command.Parameters.AddWithValue("$ada", Tokens.Hash("ada-token"));
            command.ExecuteNonQuery();
        }

        using (var host = new HostServices(new HostOptions(folder)))
        {
            Assert.Equal(250, host.Profiles.Read("GUEST", "coins").AsInt);
            host.Profiles.Write("GUEST", "XP", 5);
            Assert.Equal("install", Assert.Single(host.Analytics.Newest()).Name);
            // Both old sessions, stored with the largest possible expiry, must still be accepted
            // right after the change of layout.
            Assert.Equal(("GUEST", "ADA"), (host.Authenticate("guest-token"), host.Authenticate("ada-token")));
        }

        // One day past the lifetime of a session that was last used just now, so it has surely run
        // out by the clock of the second host.
        var unused = DateTimeOffset.UtcNow + AccountService.SessionLifetime + TimeSpan.FromDays(1);
        using var again = new HostServices(new HostOptions(folder) { Time = new FakeTimeProvider(unused) });
        Assert.Equal(["XP", "coins"], again.Profiles.List("GUEST").Select(node => node.Key));
        // The guest's session still holds after that time, but the one of the account with an
        // email has ended, although its old row gave it no practical end.
        Assert.Equal(("GUEST", null), (again.Authenticate("guest-token"), again.Authenticate("ada-token")));
    }

    /// <summary>Just enough of a mail server to take one mail. Returns all that the sender said.</summary>
    private static string ReceiveMail(TcpListener listener)
    {
        using var connection = listener.AcceptTcpClient();
        using var reader = new StreamReader(connection.GetStream());
        using var writer = new StreamWriter(connection.GetStream()) { AutoFlush = true, NewLine = "\r\n" };
        var said = new StringBuilder();
        var inMail = false;
        writer.WriteLine("220 ready");
        while (reader.ReadLine() is { } line and not "QUIT")
        {
            said.AppendLine(line);
            // Lines of the mail itself get no answer. "DATA" is answered with 354 and sets inMail;
            // the lone "." gets past this check, clears inMail and is answered with 250.
            if (inMail && line != ".")
                continue;

            inMail = line == "DATA";
            writer.WriteLine(inMail ? "354 go on" : "250 ok");
        }

        writer.WriteLine("221 bye");
        return said.ToString();
    }
}
