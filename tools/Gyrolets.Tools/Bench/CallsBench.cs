using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Text;
using System.Text.Json;
using Gyrolets.Host;
using Gyrolets.Platform;
using Gyrolets.Platform.Wire;
using Gyrolets.Testing;

namespace Gyrolets.Tools.Bench;

/// <summary>
/// Times one player's reads and sign-ins on loopback, first alone, then while strangers at many addresses of 127.0.0.0/8
/// hash passwords, and then while they write, each as fast as the host lets them. The player reads at a pace that its own
/// address is allowed, so that what is timed is served, not refused. The host runs in this process, with a database file and
/// passwords hashed as they are when it serves players.
/// </summary>
internal static class CallsBench
{
    private const string Owner = "ada@example.org";
    private const string Password = "spin-spin";
    private const int LoopsPerStranger = 4;
    private static readonly TimeSpan SignInEvery = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Refused = TimeSpan.FromMilliseconds(10);

    /// <summary>Fifty reads a second: far more than a game asks for, and well within what the host lets one address send.</summary>
    private static readonly TimeSpan ReadEvery = TimeSpan.FromMilliseconds(20);

    public static Command Create()
    {
        var addresses = new Option<int>("--addresses") { Description = "How many strangers.", DefaultValueFactory = _ => 32 };
        var seconds = new Option<int>("--seconds") { Description = "How long to measure each.", DefaultValueFactory = _ => 20 };
        var command = new Command("calls", "Measures a player's calls while strangers at many addresses hash passwords or write.")
        {
            addresses,
            seconds,
        };
        command.SetAction((given, _) => Run(
            Math.Clamp(given.GetValue(addresses), 1, 10_000), TimeSpan.FromSeconds(Math.Clamp(given.GetValue(seconds), 1, 600))));
        return command;
    }

    private static async Task<int> Run(int addresses, TimeSpan duration)
    {
        var folder = Directory.CreateTempSubdirectory("gyrolets-bench-");
        try
        {
            await using var host = await WebHost.Start(new HostOptions(folder.FullName), ListenOptions.AnyLoopbackPort);
            using var player = new Caller(host.Address.Root, 0);
            var owner = (await player.Call("accounts/create", Login(Owner, Password))).Body!.Value
                .Deserialize(WireJson.Default.Session)!;
            var read = JsonSerializer.Serialize(new ReadRequest(owner.Account.Id, "coins"), WireJson.Default.ReadRequest);

            await Measure("alone", (_, _) => Task.CompletedTask);
            await Measure($"{addresses} addresses hashing", SignIns);
            await Measure($"{addresses} addresses writing", Writes);
            return 0;

            async Task Measure(string what, Func<Caller, CancellationToken, Task> attack)
            {
                using var stop = new CancellationTokenSource();
                var strangers = Enumerable.Range(1, addresses).Select(number => new Caller(host.Address.Root, number)).ToList();
                var attacks = strangers.SelectMany(stranger => Enumerable.Range(0, LoopsPerStranger)
                    .Select(_ => Quietly(attack(stranger, stop.Token)))).ToList();
                List<double> reads = [];
                List<double> signIns = [];
                var (signedIn, refused) = (0, 0);
                var (started, nextSignIn) = (Stopwatch.GetTimestamp(), TimeSpan.Zero);
                while (Stopwatch.GetElapsedTime(started) < duration)
                {
                    await PaceReads(started, reads.Count + refused);
                    var asked = Stopwatch.GetTimestamp();
                    if (Stopwatch.GetElapsedTime(started) >= nextSignIn)
                    {
                        nextSignIn += SignInEvery;
                        var answer = await player.Call("accounts/email", Login(Owner, Password));
                        signedIn += answer.Failure is null ? 1 : 0;

                        // A host keeps only an account's newest sessions, so the player reads with the one it has just opened.
                        if (answer.Body is { } body)
                            owner = body.Deserialize(WireJson.Default.Session)!;
                        if (answer.Failure is { } failure)
                            Console.Error.WriteLine($"{what}: a sign-in failed: {failure.Message}");
                        signIns.Add(Stopwatch.GetElapsedTime(asked).TotalMilliseconds);
                    }
                    else
                    {
                        var answer = await player.Call("profile/read", read, owner.Token);
                        if (answer.Failure is null)
                            reads.Add(Stopwatch.GetElapsedTime(asked).TotalMilliseconds);
                        else if (refused++ == 0)
                            Console.Error.WriteLine($"{what}: a read was refused: {answer.Failure.Message}");
                    }
                }

                stop.Cancel();
                await Task.WhenAll(attacks);
                strangers.ForEach(stranger => stranger.Dispose());
                reads.Sort();
                signIns.Sort();
                Console.WriteLine($"{what}: reads in ms: median {At(reads, 0.5):F1}, 99th percentile {At(reads, 0.99):F1} "
                    + $"({reads.Count}, {refused} refused); sign-ins {signedIn} of {signIns.Count}, in ms: median {At(signIns, 0.5):F0}, "
                    + $"worst {At(signIns, 1):F0}");
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Waits for the time of the next read, unless the reads are behind.</summary>
    private static async Task PaceReads(long started, int asked)
    {
        var due = ReadEvery * asked - Stopwatch.GetElapsedTime(started);
        if (due > TimeSpan.Zero)
            await Task.Delay(due);
    }

    /// <summary>Signs in to addresses that have no account, each a new one.</summary>
    private static async Task SignIns(Caller stranger, CancellationToken stop)
    {
        for (var guess = 0; !stop.IsCancellationRequested; guess++)
        {
            var login = Login($"{stranger.Address}-{Guid.NewGuid():N}@example.org", "guess");
            if ((await stranger.Call("accounts/email", login, cancel: stop)).Failure?.Kind == FailureKind.TooManyRequests)
                await Task.Delay(Refused, stop);
        }
    }

    /// <summary>Messages of as many one-step profile updates as a message may hold.</summary>
    private static async Task Writes(Caller stranger, CancellationToken stop)
    {
        var guest = await Guest(stranger, stop);
        var calls = Enumerable.Range(0, CallBatch.MaxCalls).Select(step => JsonSerializer.Serialize(new Call(
            "profile/update",
            JsonElement.Parse($$"""{"accountId":"{{guest.Account.Id}}","steps":[{"operation":"Set","path":"n{{step}}","value":{{step}}}]}"""),
            guest.Token), WireJson.Default.Call));
        var message = $"[{string.Join(',', calls)}]";
        while (!stop.IsCancellationRequested)
        {
            if (!await stranger.Post(message, stop))
                await Task.Delay(Refused, stop);
        }
    }

    /// <summary>A guest account of the stranger's own, asked for again while the host turns the stranger away.</summary>
    private static async Task<Session> Guest(Caller stranger, CancellationToken stop)
    {
        while (true)
        {
            if ((await stranger.Call("accounts/anonymous", "{}", cancel: stop)).Body is { } body)
                return body.Deserialize(WireJson.Default.Session)!;
            await Task.Delay(Refused, stop);
        }
    }

    private static async Task Quietly(Task attack)
    {
        try
        {
            await attack;
        }
        catch (Exception e) when (e is OperationCanceledException or HttpRequestException)
        {
            // The measurement is over, or the host turned the stranger away.
        }
    }

    private static string Login(string email, string password) =>
        JsonSerializer.Serialize(new EmailLogin(email, password), WireJson.Default.EmailLogin);

    private static double At(List<double> sorted, double share) =>
        sorted.Count == 0 ? double.NaN : sorted[(int)(share * (sorted.Count - 1))];

    /// <summary>Calls the host from a loopback address of its own: 127.1.0.1 for 0, 127.1.0.2 for 1, and so on.</summary>
    private sealed class Caller : IDisposable
    {
        private readonly HttpClient http;

        public Caller(Uri root, int number)
        {
            Address = LoopbackPeer.Address(number);
            http = new HttpClient(LoopbackPeer.Handler(Address)) { BaseAddress = root };
        }

        public IPAddress Address { get; }

        public async Task<Reply> Call(string operation, string body, string? token = null, CancellationToken cancel = default)
        {
            var call = JsonSerializer.Serialize(new Call(operation, JsonElement.Parse(body), token), WireJson.Default.Call);
            using var response = await Send($"[{call}]", cancel);
            return response.IsSuccessStatusCode
                ? JsonSerializer.Deserialize(await response.Content.ReadAsStringAsync(cancel), WireJson.Default.ReplyArray)![0]
                : new Reply(Failure: new(FailureKind.TooManyRequests, response.StatusCode.ToString()));
        }

        /// <summary>False when the whole message was refused.</summary>
        public async Task<bool> Post(string message, CancellationToken cancel)
        {
            using var response = await Send(message, cancel);
            return response.IsSuccessStatusCode;
        }

        public void Dispose() => http.Dispose();

        private Task<HttpResponseMessage> Send(string message, CancellationToken cancel) => http.SendAsync(
            new HttpRequestMessage(HttpMethod.Post, CallBatch.Path)
            {
                Content = new StringContent(message, Encoding.UTF8, "application/json"),
            },
            cancel);
    }
}
