using System.Net;
using System.Text;
using System.Threading.Channels;
using Gyrolets.Platform.Rooms;
using Gyrolets.Platform.Wire;

namespace Gyrolets.Platform;

/// <summary>
/// The link over HTTP. One message is under way at a time, which keeps the order, and it takes every call that has
/// gathered meanwhile, which keeps a burst of reads to two round trips. A message lost before its answer began, as on a
/// connection that the host closed just as it went out, is sent again once with those of its calls that may be repeated.
/// </summary>
public sealed class HttpLink : IHostLink
{
    /// <summary>
    /// How long an idle connection is kept for the next call: well within the 5 s after which the host closes one that has
    /// asked for nothing, so that a call seldom goes out on a connection that the host is closing.
    /// </summary>
    public static readonly TimeSpan IdleConnectionLifetime = TimeSpan.FromSeconds(2);

    private const int MaxWaitingCalls = 1024;
    private const int MaxReplyBytes = 4 * 1024 * 1024;
    private static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(12);
    private static readonly TimeSpan FlushTimeout = TimeSpan.FromSeconds(2);

    private readonly Channel<Waiting> waiting = Channel.CreateBounded<Waiting>(MaxWaitingCalls);

    private readonly Task<HttpClient> hostClient;
    private readonly Lazy<Task<HttpClient>> outsideClient;
    private readonly Task sending;
    private WebSocketDialer? roomDialer;

    /// <param name="address">Requests wait for it, so a host may still be starting. If it fails, so do they.</param>
    /// <param name="timeout">How long a request may take before it fails: 12 seconds unless said otherwise.</param>
    public HttpLink(Task<ServerAddress> address, TimeSpan? timeout = null)
    {
        Address = address;
        var patience = timeout ?? DefaultTimeout;
        outsideClient = new(() => Task.FromResult(NewClient(new SocketsHttpHandler(), null, patience)));
        hostClient = Task.Run(async () =>
        {
            var server = await address;
            var handler = server.CreateHandler();
            handler.PooledConnectionIdleTimeout = IdleConnectionLifetime;
            return NewClient(handler, server.Root, patience);
        });
        sending = Task.Run(SendAll);
        Task.Run(WireWarmUp.Run);
    }

    public Task<ServerAddress> Address { get; }

    public void Send(byte[] call, bool repeatable, Action<Reply> answered)
    {
        if (!waiting.Writer.TryWrite(new(call, repeatable, answered)))
            answered(new Reply(Failure: new(FailureKind.TooManyRequests, "Too many requests are waiting for the server.")));
    }

    public void Get(string url, Action<Result<string>> answered) => Task.Run(async () =>
    {
        var client = url.StartsWith('/') ? hostClient : outsideClient.Value;
        var (answer, _) = await Request(client, HttpMethod.Get, url, null);
        answered(answer.Select(Encoding.UTF8.GetString));
    });

    public IRoomDialer RoomDialer(Func<string?> token) => roomDialer = new WebSocketDialer(hostClient, token);

    /// <summary>Gives the last writes a moment to reach the host.</summary>
    public void Dispose()
    {
        waiting.Writer.TryComplete();
        sending.Wait(FlushTimeout);
        roomDialer?.Dispose();
        if (hostClient.IsCompletedSuccessfully)
            hostClient.Result.Dispose();

        if (outsideClient.IsValueCreated)
            outsideClient.Value.Result.Dispose();
    }

    private static HttpClient NewClient(HttpMessageHandler handler, Uri? root, TimeSpan timeout) =>
        new(handler) { BaseAddress = root, Timeout = timeout, MaxResponseContentBufferSize = MaxReplyBytes };

    /// <returns>The answer, and whether it failed before any of it came: not in time, which may mean a host still at work, but
    /// on a connection that failed.</returns>
    private async Task<(Result<byte[]> Answer, bool NeverBegan)> Request(
        Task<HttpClient> client, HttpMethod method, string url, byte[]? json)
    {
        HttpResponseMessage? response = null;
        try
        {
            using var request = new HttpRequestMessage(method, url);
            if (json is not null)
                request.Content = new ByteArrayContent(json) { Headers = { ContentType = new("application/json") } };

            response = await (await client).SendAsync(request);
            if (response.IsSuccessStatusCode)
                return (await response.Content.ReadAsByteArrayAsync(), false);

            if (response.StatusCode == HttpStatusCode.Forbidden && client == hostClient
                && await response.Content.ReadAsStringAsync() == ServerAddress.NotItsName)
            {
                return ((await Address).NotItsNameFailure, false);
            }

            return (new Failure(KindOf(response.StatusCode), $"The server answered {(int)response.StatusCode}."), false);
        }
        catch (Exception exception)
        {
            // A refused connection, a time-out, a wrong certificate, a host that could not start: all one to the caller.
            var failure = new Failure(FailureKind.Unreachable, exception.GetBaseException().Message);
            return (failure, response is null && exception is HttpRequestException);
        }
        finally
        {
            response?.Dispose();
        }
    }

    private static FailureKind KindOf(HttpStatusCode status) => status switch
    {
        HttpStatusCode.BadRequest => FailureKind.Invalid,
        HttpStatusCode.NotFound => FailureKind.NotFound,
        HttpStatusCode.RequestEntityTooLarge => FailureKind.TooLarge,
        HttpStatusCode.TooManyRequests => FailureKind.TooManyRequests,
        _ => FailureKind.Unreachable,
    };

    private async Task SendAll()
    {
        List<Waiting> batch = [];
        while (await waiting.Reader.WaitToReadAsync())
        {
            var bytes = 0;
            while (batch.Count < CallBatch.MaxCalls && bytes < CallBatch.MaxCallBytes && waiting.Reader.TryRead(out var next))
            {
                batch.Add(next);
                bytes += next.Call.Length;
            }

            var (replies, lost) = await Post(batch);
            if (replies is null)
            {
                // Only what may be carried out twice is asked for again: the rest may have been carried out already.
                var again = batch.FindAll(item => item.Repeatable);
                var (repeated, lostAgain) = await Post(again);
                repeated ??= CallBatch.Unpack(lostAgain!, again.Count);
                var next = 0;
                replies = [.. batch.Select(item => item.Repeatable ? repeated[next++] : new Reply(Failure: lost))];
            }

            foreach (var (item, reply) in batch.Zip(replies))
                item.Answered(reply);

            batch.Clear();
        }
    }

    /// <returns>One reply for each call, or none and why, if the message was lost before its answer began.</returns>
    private async Task<(Reply[]? Replies, Failure? Lost)> Post(List<Waiting> calls)
    {
        if (calls.Count == 0)
            return ([], null);

        var (answer, neverBegan) =
            await Request(hostClient, HttpMethod.Post, CallBatch.Path, CallBatch.Pack(calls.Select(item => item.Call)));
        return neverBegan ? (null, answer.Failure) : (CallBatch.Unpack(answer, calls.Count), null);
    }

    private readonly record struct Waiting(byte[] Call, bool Repeatable, Action<Reply> Answered);
}
