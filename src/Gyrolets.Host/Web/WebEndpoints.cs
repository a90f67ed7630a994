using System.Net;
using System.Net.Sockets;
using Gyrolets.Host.Rooms;
using Gyrolets.Platform.Rooms.Wire;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Microsoft.Net.Http.Headers;

namespace Gyrolets.Host;

/// <summary>Turns HTTP requests into calls on the services.</summary>
internal sealed class WebEndpoints : IDisposable
{
    /// <summary>What of a name that the host does not go by is logged, and for how many names and addresses a minute.</summary>
    internal const int LoggedNameLength = 64;
    internal const int LoggedNames = 8;
    internal const int LoggedPeersOfName = 4;

    private readonly HostServices services;
    private readonly PeerQueues roomQueues;
    private readonly Lock namesGate = new();
    private readonly Tally refusedNames;

    public WebEndpoints(HostServices services)
    {
        this.services = services;
        roomQueues = new(services.Options.RoomQueueBytesPerPeer, services.Options.RoomQueueBytes);
        var log = services.Options.Logs.CreateLogger("Host");
        refusedNames = new Tally(
            services.Options.Time,
            namesGate,
            (name, peers) => log.LogWarning(
                "Refused in the last minute, since the host was not told that players reach it by this name: {Name} from {Peers}",
                name, peers),
            LoggedNames,
            LoggedPeersOfName);
    }

    /// <summary>Whom a request is counted against. An IPv6 subscriber has a whole /64 to choose addresses from.</summary>
    public static string PeerOf(IPAddress? remote) => remote switch
    {
        null => "",
        { IsIPv4MappedToIPv6: true } mapped => mapped.MapToIPv4().ToString(),
        { AddressFamily: AddressFamily.InterNetworkV6 } address => Convert.ToHexString(address.GetAddressBytes(), 0, 8),
        var address => address.ToString(),
    };

    public async Task Serve(HttpContext context)
    {
        context.Response.Headers.CacheControl = "no-store";
        try
        {
            await ((context.Request.Method, context.Request.Path.Value) switch
            {
                _ when !HostNames.AreOwn(context.Request.Host, services.Names) => RefuseName(context),
                ("POST", CallBatch.Path) => Calls(context),
                _ when !services.Api.Admit(PeerOf(context)) =>
                    Fail(context, new(FailureKind.TooManyRequests, "Too many requests.")),
                ("GET" or "POST", HostApi.ResetPath) => Reset(context),
                ("GET", SocketPump.Route) => Rooms(context),
                ("GET", { } path) => Page(context, services.Api.Get(path)),
                _ => Fail(context, new(FailureKind.NotFound, "There is no such page.")),
            });
        }
        catch (BadHttpRequestException exception)
        {
            var tooLarge = exception.StatusCode == StatusCodes.Status413PayloadTooLarge;
            await Fail(context, new(tooLarge ? FailureKind.TooLarge : FailureKind.Invalid, exception.Message));
        }
        catch (InvalidDataException)
        {
            await Fail(context, new(FailureKind.Invalid, "The form is malformed."));
        }
        catch (Exception exception) when (exception is OperationCanceledException or IOException)
        {
            // The client has gone.
            context.Abort();
        }
    }

    public void Dispose()
    {
        lock (namesGate)
            refusedNames.Dispose();
    }

    private static string PeerOf(HttpContext context) => PeerOf(context.Connection.RemoteIpAddress);

    /// <summary>Tells the operator which name players use, to give it to the host if it is right.</summary>
    private Task RefuseName(HttpContext context)
    {
        var name = context.Request.Host.Host;
        var shown = OperatorCommands.Printable(name.Length > LoggedNameLength ? $"{name[..LoggedNameLength]}…" : name);
        lock (namesGate)
            refusedNames.Note(shown, PeerOf(context));

        return Write(context, HttpStatusCode.Forbidden, "text/plain", ServerAddress.NotItsName);
    }

    private static Task Page(HttpContext context, Result<string> page) =>
        page.Succeeded ? Write(context, HttpStatusCode.OK, "text/plain", page.Value) : Fail(context, page.Failure);

    private static Task Fail(HttpContext context, Failure failure) => Write(context, failure.Kind switch
    {
        FailureKind.NotFound => HttpStatusCode.NotFound,
        FailureKind.TooLarge => HttpStatusCode.RequestEntityTooLarge,
        FailureKind.TooManyRequests => HttpStatusCode.TooManyRequests,
        _ => HttpStatusCode.BadRequest,
    }, "text/plain", failure.Message);

    private static Task Write(HttpContext context, HttpStatusCode status, string type, string text)
    {
        context.Response.StatusCode = (int)status;
        context.Response.ContentType = $"{type}; charset=utf-8";
        return context.Response.WriteAsync(text);
    }

    /// <summary>
    /// Whether a request comes from a browser showing another site, which a player's host must not obey. Only JSON is taken,
    /// which no page can post elsewhere without asking first; and a browser names where a request comes from.
    /// </summary>
    private static bool IsCrossSite(HttpRequest request)
    {
        var headers = request.Headers;
        var origin = headers.Origin.ToString();
        return !MediaTypeHeaderValue.TryParse(request.ContentType, out var type)
            || !type.MediaType.Equals("application/json", StringComparison.OrdinalIgnoreCase)
            || headers["Sec-Fetch-Site"].ToString() is not ("" or "same-origin" or "none")
            || (origin.Length > 0 && !string.Equals(origin, $"{request.Scheme}://{request.Host}", StringComparison.OrdinalIgnoreCase));
    }

    private async Task Calls(HttpContext context)
    {
        if (IsCrossSite(context.Request))
        {
            await Write(context, HttpStatusCode.Forbidden, "text/plain", "Calls are JSON, and come from the game.");
            return;
        }

        using var message = new MemoryStream();
        await context.Request.Body.CopyToAsync(message, context.RequestAborted);
        var accepted = services.Api.Accept(message.GetBuffer().AsSpan(0, (int)message.Length), PeerOf(context));
        if (accepted.Failed)
        {
            await Fail(context, accepted.Failure);
            return;
        }

        var answer = services.Api.Pack(await Answer(context, accepted.Value));
        context.Response.ContentType = "application/json";
        context.Response.ContentLength = answer.Length;
        await context.Response.Body.WriteAsync(answer);
    }

    /// <summary>
    /// Answers a message's calls in order, each in a turn of its own: a message of many costs its address as many turns, and
    /// a password hash waits in a lane of its own.
    /// </summary>
    private async Task<Reply[]> Answer(HttpContext context, Batch batch)
    {
        var (calls, peer, api) = (batch.Calls, batch.Peer, services.Api);
        var replies = new Reply[calls.Length];
        for (var next = 0; next < calls.Length; next++)
        {
            context.RequestAborted.ThrowIfCancellationRequested();
            var call = calls[next];
            var lane = api.Hashes(call) ? services.Hashing : services.Work;
            var answered = await lane.Run(peer, () => api.Answer(call, peer), context.RequestAborted);
            replies[next] = answered.Succeeded ? answered.Value : new Reply(Failure: answered.Failure);
        }

        return replies;
    }

    private async Task Rooms(HttpContext context)
    {
        var token = RelayEndpoint.TokenOf(context.Request);
        var account = await OnWorker(context, () => services.Authenticate(token));
        await RelayEndpoint.Serve(context, services.Rooms, roomQueues, account);
    }

    private async Task Reset(HttpContext context)
    {
        var request = context.Request;
        var token = request.Query["token"].ToString();
        var submitted = request.Method == "POST" && request.HasFormContentType;
        var form = submitted ? await request.ReadFormAsync(context.RequestAborted) : null;
        var (status, html) = form is null
            ? await OnWorker(context, () => ResetPage.Show(services.Accounts, token))
            : await services.Hashing.Run(
                PeerOf(context),
                () => ResetPage.Submit(services.Accounts, token, form["password"].ToString(), form["again"].ToString()),
                context.RequestAborted) is { Succeeded: true } saved
                ? saved.Value
                : (HttpStatusCode.TooManyRequests, ResetPage.Busy);

        context.Response.Headers.ContentSecurityPolicy = "default-src 'none'; style-src 'unsafe-inline'; frame-ancestors 'none'";
        context.Response.Headers["Referrer-Policy"] = "no-referrer";
        await Write(context, status, "text/html", html);
    }

    /// <summary>Disk flushes block, so they stay off the thread pool, which relays the matches.</summary>
    private async Task<T> OnWorker<T>(HttpContext context, Func<T> work)
    {
        var done = await services.Work.Run(PeerOf(context), work, context.RequestAborted);
        context.RequestAborted.ThrowIfCancellationRequested();

        // The lane for work keeps every call waiting until its turn, and refuses none.
        return done.Value;
    }
}
