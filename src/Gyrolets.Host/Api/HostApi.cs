/*
 * Answers a client's message, a JSON array of calls, with one reply for each call. The constructor
 * fills a table from operation name to handler, which nothing changes afterwards. `Handle` takes a
 * message through `Accept`, `Answer` for each call in turn and `Pack`; those three are public, so
 * a caller can also run the steps itself with the `Batch` between them. Handlers signal failure by
 * throwing, and `Answer` turns that into a failed reply. Two throttles, both keyed by the peer,
 * are shared by all messages.
 */
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Host;

/// <summary>The host as clients see it: which service answers each operation, and who may ask.</summary>
public sealed class HostApi
{
    public const string ResetPath = "/reset";

    /// <summary>
    /// Must name each operation whose handler hashes a password, since `Hashes` looks only here and
    /// would call one left out quick.
    /// </summary>
    private static readonly HashSet<string> Hashing = [Operations.CreateAccount.Name, Operations.SignInWithEmail.Name];

    /// <summary>
    /// Keyed by operation name. `On` fills it with `Add`, which throws on a second handler for the
    /// same name, so a duplicate shows when the host is built.
    /// </summary>
    private readonly Dictionary<string, Func<JsonElement, Caller, JsonElement>> handlers = [];
    private readonly HostServices services;
    private readonly ILogger log;
    private readonly Throttle calls;
    /// <summary>
    /// One allowance shared by all `OnAttempt` operations, so a sign-in and a reset request from
    /// one peer both draw on it, on top of `calls`.
    /// </summary>
    private readonly Throttle signIns;

    internal HostApi(HostServices services, ILogger log)
    {
        this.services = services;
        this.log = log;
        calls = new Throttle(services.Options.CallsPerPeer, services.Options);
        signIns = new Throttle(services.Options.SignInsPerPeer, services.Options);
        var (accounts, profiles, games) = (services.Accounts, services.Profiles, services.Games);

        OnAttempt(Operations.CreateAccount, (login, caller) => accounts.CreateWithEmail(login, caller.Peer));
        OnAttempt(Operations.SignInWithEmail, (login, caller) => accounts.SignInWithEmail(login, caller.Peer));
        OnAttempt(Operations.SignInAnonymously, (_, caller) => accounts.SignInAnonymously(caller.Token, caller.Peer));
        OnAttempt(Operations.SignInWithCode, (code, caller) => games.SignIn(code, caller.Peer));
        OnAttempt(Operations.ServerCode, (secret, _) => games.IssueCode(secret));
        OnAttempt(Operations.RegisterPush, (device, _) => services.RegisterPush(device));
        OnAttempt(Operations.SendPasswordReset, (email, caller) =>
        {
            // The leading slash makes the path replace any path in `PublicRoot`: a root ending in
            // /app/ still gives /reset.
            accounts.SendPasswordReset(email, new Uri(services.PublicRoot, ResetPath), caller.Peer);
            return default;
        });
        On(Operations.Resume, (_, caller) => accounts.Resume(caller.Token));
        On(Operations.SignOut, (_, caller) => accounts.SignOut(caller.Token ?? ""));

        On(Operations.Read, (read, caller) => profiles.Read(Owner(caller, read.AccountId), read.Path));
        On(Operations.Update, (update, caller) => profiles.Update(Owner(caller, update.AccountId), update.Steps));

        On(Operations.RaiseAchievement, (progress, caller) => games.Raise(Player(caller), progress));
        On(Operations.IncrementAchievement, (progress, caller) => games.Increment(Player(caller), progress));
        On(Operations.Achievements, (_, caller) => games.Achievements(Player(caller)));
        On(Operations.ReportScore, (score, caller) => games.ReportScore(Player(caller), score));
        On(Operations.Leaderboard, (board, caller) => games.Leaderboard(Player(caller), board));

        On(Operations.Config, (_, _) => services.Config());
        On(Operations.Catalog, (_, _) => services.Catalog());
        // `Authenticate` gives null for a missing or expired token where `Require` would refuse,
        // so events from a device that is not signed in are taken without an account.
        On(Operations.Track, (events, caller) =>
            services.Analytics.Receive(events, services.Accounts.Authenticate(caller.Token), caller.Peer));
    }

    /// <summary>Carries out a message's calls in order. It blocks on the disk, on password hashes and on mail.</summary>
    /// <param name="peer">The sender's network address, by which it is throttled.</param>
    public Result<byte[]> Handle(ReadOnlySpan<byte> message, string peer)
    {
        var accepted = Accept(message, peer);
        // A failed call yields a failed reply and the rest still run. Earlier calls are not
        // undone, and reply n belongs to call n.
        return accepted.Succeeded
            ? Pack(Array.ConvertAll(accepted.Value.Calls, call => Answer(call, peer)))
            : accepted.Failure;
    }

    /// <summary>Checks a message's sender, size and form, which costs no disk and no hashing.</summary>
    public Result<Batch> Accept(ReadOnlySpan<byte> message, string peer)
    {
        // The rate comes first, so a message refused below for its size or form has still been
        // counted.
        if (!Admit(peer))
            return new Failure(FailureKind.TooManyRequests, "Too many requests. Try again later.");

        if (message.Length > CallBatch.MaxBytes)
            return new Failure(FailureKind.TooLarge, "The message is too large.");

        // The JSON text [null] parses to an array holding a null, which `Answer` could not read.
        if (Parse(message) is not { } calls || !Array.TrueForAll(calls, call => call is not null))
            return new Failure(FailureKind.Invalid, "The message is not a list of calls.");

        // The number of calls is known only after parsing; the byte limit above bounds that work.
        if (calls.Length > CallBatch.MaxCalls)
            return new Failure(FailureKind.TooLarge, "The message has too many calls.");

        return new Batch(calls, peer);
    }

    /// <summary>The answer to a message, one reply for each of its calls.</summary>
    public byte[] Pack(Reply[] replies) => JsonSerializer.SerializeToUtf8Bytes(replies, WireJson.Default.ReplyArray);

    /// <summary>Whether a call hashes a password, which is slow.</summary>
    public bool Hashes(Call call) => Hashing.Contains(call.Operation);

    /// <summary>The plain-text pages.</summary>
    public Result<string> Get(string path) => path switch
    {
        "/time" => services.WebTime(),
        "/probe" or "/" => "Gyrolets host",
        _ => new Failure(FailureKind.NotFound, "There is no such page."),
    };

    /// <summary>Counts one request against a peer's rate.</summary>
    public bool Admit(string peer) => calls.TryTake(peer);

    /// <summary>
    /// Null stands for malformed JSON and for a bare JSON null alike.
    /// </summary>
    private static Call[]? Parse(ReadOnlySpan<byte> message)
    {
        try
        {
            return JsonSerializer.Deserialize(message, WireJson.Default.CallArray);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Carries out one call. It may block on the disk, on a password hash or on mail.</summary>
    public Reply Answer(Call call, string peer)
    {
        try
        {
            // Counted again for each call, besides the message itself: three calls draw on the
            // rate four times. It stands inside the try so that a refusal becomes this call's
            // reply.
            calls.Take(peer);
            Refusal.Unless(handlers.TryGetValue(call.Operation, out var handler), FailureKind.NotFound, "No such operation.");
            return new Reply(handler(call.Body, new Caller(call.Token, peer)));
        }
        catch (Refusal refusal)
        {
            return new Reply(Failure: refusal.Failure);
        }
        catch (JsonException)
        {
            return new Reply(Failure: new(FailureKind.Invalid, "The request is malformed."));
        }
        catch (Exception exception)
        {
            // The exception's details go to the log only; the client gets a fixed text.
            log.LogError(exception, "{Operation} failed", call.Operation);
            return new Reply(Failure: new(FailureKind.Internal, "The server could not carry the request out."));
        }
    }

    /// <summary>
    /// Returns the id it has checked, so that it can stand as an argument and refuse before the
    /// profile is touched.
    /// </summary>
    private string Owner(Caller caller, string accountId)
    {
        Refusal.Unless(services.Accounts.Require(caller.Token) == accountId, FailureKind.Denied, "Not your profile.");
        return accountId;
    }

    private string Player(Caller caller) => services.Games.RequirePlayer(caller.Token);

    private void On<TRequest, TReply>(Operation<TRequest, TReply> operation, Func<TRequest, Caller, TReply> answer) =>
        handlers.Add(operation.Name, (body, caller) =>
        {
            // A null body ends as a malformed request, so handlers need not check for it.
            var request = body.Deserialize(operation.RequestType) ?? throw new JsonException();
            return JsonSerializer.SerializeToElement(answer(request, caller), operation.ReplyType);
        });

    private void On<TRequest>(Operation<TRequest, Done> operation, Action<TRequest, Caller> act) =>
        On<TRequest, Done>(operation, (request, caller) =>
        {
            act(request, caller);
            return default;
        });

    /// <summary>For what a stranger can ask and is costly to answer, or worth guessing at.</summary>
    private void OnAttempt<TRequest, TReply>(Operation<TRequest, TReply> operation, Func<TRequest, Caller, TReply> answer) =>
        On(operation, (request, caller) =>
        {
            // Taken before the answer, so failed attempts count too. `On` has parsed the body by
            // then, so a malformed one draws only on `calls`.
            signIns.Take(caller.Peer);
            return answer(request, caller);
        });

    /// <summary>
    /// The token comes from the call and the peer from the connection's side, so calls in one
    /// message may act for different accounts but share one peer.
    /// </summary>
    private readonly record struct Caller(string? Token, string Peer);
}

/// <summary>A message's calls, from one peer.</summary>
public sealed record Batch(Call[] Calls, string Peer);
