using System.Net;
using System.Text;
using System.Threading.Channels;
using Gyrolets.Platform.Rooms;
using Gyrolets.Platform.Wire;

namespace Gyrolets.Platform;

/// <summary>
/// The link over HTTP. One message is under way at a time, which keeps the order, and it takes every call that has
/// gathered meanwhile, which keeps a burst of reads to two round trips.
/// </summary>
public sealed class HttpLink : IHostLink
{
    private const int MaxWaitingCalls = 1024;
    private const int MaxReplyBytes = 4 * 1024 * 1024;
    private static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(12);
    private static readonly TimeSpan FlushTimeout = TimeSpan.FromSeconds(2);

    private readonly Channel<(byte[] Call, Action<Reply> Answered)> waiting =
        Channel.CreateBounded<(byte[], Action<Reply>)>(MaxWaitingCalls);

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
            return NewClient(server.CreateHandler(), server.Root, patience);
        });
        sending = Task.Run(SendAll);
        Task.Run(WireWarmUp.Run);
    }

    public Task<ServerAddress> Address { get; }

    public void Send(byte[] call, Action<Reply> answered)
    {
        if (!waiting.Writer.TryWrite((call, answered)))
            answered(new Reply(Failure: new(FailureKind.TooManyRequests, "Too many requests are waiting for the server.")));
    }

    public void Get(string url, Action<Result<string>> answered) => Task.Run(async () =>
    {
        var client = url.StartsWith('/') ? hostClient : outsideClient.Value;
        var answer = await Request(client, HttpMethod.Get, url, null);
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

    private static async Task<Result<byte[]>> Request(Task<HttpClient> client, HttpMethod method, string url, byte[]? json)
    {
        try
        {
            using var request = new HttpRequestMessage(method, url);
            if (json is not null)
                request.Content = new ByteArrayContent(json) { Headers = { ContentType = new("application/json") } };

            using var response = await (await client).SendAsync(request);
            if (response.IsSuccessStatusCode)
                return await response.Content.ReadAsByteArrayAsync();

            return new Failure(KindOf(response.StatusCode), $"The server answered {(int)response.StatusCode}.");
        }
        catch (Exception exception)
        {
            // A refused connection, a time-out, a wrong certificate, a host that could not start: all one to the caller.
            return new Failure(FailureKind.Unreachable, exception.GetBaseException().Message);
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
        List<(byte[] Call, Action<Reply> Answered)> batch = [];
        while (await waiting.Reader.WaitToReadAsync())
        {
            var bytes = 0;
            while (batch.Count < CallBatch.MaxCalls && bytes < CallBatch.MaxCallBytes && waiting.Reader.TryRead(out var next))
            {
                batch.Add(next);
                bytes += next.Call.Length;
            }

            var answer =
                await Request(hostClient, HttpMethod.Post, CallBatch.Path, CallBatch.Pack(batch.Select(item => item.Call)));
            foreach (var (item, reply) in batch.Zip(CallBatch.Unpack(answer, batch.Count)))
                item.Answered(reply);

            batch.Clear();
        }
    }
}
