using System.Diagnostics;
using System.Text.Json;
using Gyrolets.Platform.Wire;

namespace Gyrolets.Host.Tests;

/// <summary>What strangers at many loopback addresses can do to a player over real sockets, and what they cannot.</summary>
public sealed class StrangerTests : IAsyncLifetime
{
    private const string Owner = "ada@example.org";
    private const string Password = "spin-spin";

    private readonly TempFolder folder = new();
    private readonly Dictionary<int, Stranger> strangers = [];
    private WebHost? host;

    public ValueTask InitializeAsync() => ValueTask.CompletedTask;

    public async ValueTask DisposeAsync()
    {
        foreach (var stranger in strangers.Values)
            stranger.Dispose();

        if (host is not null)
            await host.DisposeAsync();

        folder.Dispose();
    }

    [Fact]
    public async Task Passwords_hashing_from_many_addresses_leave_a_read_fast()
    {
        await Start(new(folder.Path) { InMemory = true });
        var player = Stranger(0);
        var guest = await player.SignInAsGuest();
        var read = Read(guest, "coins");
        await player.Call("profile/read", read, guest.Token);

        var creates = Enumerable.Range(0, 60)
            .Select(n => Stranger(1 + (n % 20)).Call("accounts/create", Login($"player{n}@example.org")))
            .ToList();
        await Task.Delay(100, TestContext.Current.CancellationToken);

        // Reads for as long as the hashing lasts. The first is asked for when every password is waiting to be hashed.
        List<double> took = [];
        while (took.Count < 200 && creates.Any(create => !create.IsCompleted))
        {
            var watch = Stopwatch.StartNew();
            Assert.Null((await player.Call("profile/read", read, guest.Token)).Failure);
            took.Add(watch.Elapsed.TotalMilliseconds);
        }

        Assert.True(took.Count >= 5, $"Only {took.Count} reads, of {string.Join(", ", took)} ms, while the passwords hashed.");
        Assert.InRange(took[0], 0, 50);
        Assert.InRange(took.Order().ElementAt(took.Count / 2), 0, 50);
        await Task.WhenAll(creates);
        Assert.Contains(creates, create => create.Result.Failure is null);
    }

    [Fact]
    public async Task Strangers_guessing_a_password_lock_out_only_themselves()
    {
        await Start(new(folder.Path) { InMemory = true, PasswordIterations = 1000 });
        var owner = Stranger(0);
        var kept = await SignIn(owner, "accounts/create", Password);
        var burst = host!.Services.Options.GuessesPerEmailAndPeer.Burst;

        var guesses = await Task.WhenAll(Enumerable.Range(1, 20).Select(async number =>
        {
            List<FailureKind?> answers = [];
            for (var guess = 0; guess <= burst; guess++)
                answers.Add((await Stranger(number).Call("accounts/email", Login(Owner, $"guess{guess}"))).Failure?.Kind);

            return answers;
        }));

        Assert.All(guesses, answers => Assert.Equal(
            [.. Enumerable.Repeat<FailureKind?>(FailureKind.Denied, burst), FailureKind.TooManyRequests], answers));
        Assert.Equal(FailureKind.TooManyRequests, (await Stranger(1).Call("accounts/email", Login(Owner))).Failure?.Kind);
        Assert.Null((await owner.Call("profile/read", Read(kept, "coins"), kept.Token)).Failure);
        Assert.Equal(kept.Account.Id, (await SignIn(owner, "accounts/email", Password)).Account.Id);
    }

    [Fact]
    public async Task Who_has_an_account_cannot_be_told_from_the_answers()
    {
        await Start(new(folder.Path) { InMemory = true });
        var (known, unknown) = (Stranger(1), Stranger(2));
        await SignIn(known, "accounts/create", Password);

        Assert.Equal(Answer(await known.Call("accounts/reset", "\"Ada@example.org\"")), Answer(await unknown.Call("accounts/reset", "\"bob@example.org\"")));
        Assert.Single(Directory.GetFiles(host!.Services.OutboxFolder));

        var (wrong, nobody) = (Guesses(known, Owner), Guesses(unknown, "bob@example.org"));
        Assert.Equal((await wrong).Answers, (await nobody).Answers);
        Assert.Contains("TooManyRequests", (await nobody).Answers[^1]);
        Assert.InRange(Median((await nobody).Seconds), Median((await wrong).Seconds) / 2, 10);

        async Task<(List<string> Answers, List<double> Seconds)> Guesses(Stranger from, string email)
        {
            List<string> answers = [];
            List<double> seconds = [];
            for (var guess = 0; guess <= host!.Services.Options.GuessesPerEmailAndPeer.Burst; guess++)
            {
                var watch = Stopwatch.StartNew();
                var reply = await from.Call("accounts/email", Login(email, "wrong"));
                seconds.Add(watch.Elapsed.TotalSeconds);
                answers.Add(Answer(reply));
            }

            return (answers, seconds[..^1]);
        }

        static string Answer(Reply reply) => JsonSerializer.Serialize(reply, WireJson.Default.Reply);

        static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
    }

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

    private async Task Start(HostOptions options) => host = await WebHost.Start(options, ListenOptions.AnyLoopbackPort);

    private Stranger Stranger(int number)
    {
        if (!strangers.TryGetValue(number, out var stranger))
            strangers[number] = stranger = new Stranger(host!.Address, number);

        return stranger;
    }
}
