using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Gyrolets.Platform.Wire;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Host.Tests;

public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("gyrolets-").FullName;

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

/// <summary>Keeps everything that is logged, at every level.</summary>
public sealed class LogLines : ILoggerFactory, ILogger
{
    public ConcurrentQueue<(LogLevel Level, string Text)> Lines { get; } = new();

    public ILogger CreateLogger(string categoryName) => this;

    public void AddProvider(ILoggerProvider provider) => throw new NotSupportedException();

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        Lines.Enqueue((logLevel, $"{formatter(state, exception)} {exception}"));

    public void Dispose()
    {
    }
}

/// <summary>Speaks to the host's calls as any program could, from a loopback address of its own.</summary>
public sealed class Stranger : IDisposable
{
    private readonly HttpClient http;

    /// <param name="number">Picks the address, 127.1.0.1 for 1: each number is another peer to the host.</param>
    public Stranger(ServerAddress host, int number)
    {
        Address = new IPAddress([127, 1, (byte)(number / 250), (byte)((number % 250) + 1)]);
        var handler = new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    socket.Bind(new IPEndPoint(Address, 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        };
        http = new HttpClient(handler) { BaseAddress = host.Root };
    }

    public IPAddress Address { get; }

    /// <summary>One call, alone in its message.</summary>
    public async Task<Reply> Call(string operation, string body, string? token = null)
    {
        var call = JsonSerializer.Serialize(new Call(operation, JsonElement.Parse(body), token), WireJson.Default.Call);
        using var response = await Post($"[{call}]");
        var text = await response.Content.ReadAsStringAsync();
        return response.StatusCode switch
        {
            HttpStatusCode.OK => JsonSerializer.Deserialize(text, WireJson.Default.ReplyArray)![0],
            HttpStatusCode.TooManyRequests => new Reply(Failure: new(FailureKind.TooManyRequests, text)),
            var status => new Reply(Failure: new(FailureKind.Unreachable, $"{(int)status} {text}")),
        };
    }

    /// <summary>A guest's session, as the game would get it.</summary>
    public async Task<Session> SignInAsGuest() =>
        (await Call("accounts/anonymous", "{}")).Body!.Value.Deserialize(WireJson.Default.Session)!;

    /// <param name="headers">Headers to add, as a browser would.</param>
    public async Task<HttpResponseMessage> Post(
        string message, string type = "application/json", params (string, string)[] headers)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, CallBatch.Path)
        {
            Content = new StringContent(message, Encoding.UTF8, type),
        };
        foreach (var (name, value) in headers)
            request.Headers.Add(name, value);

        return await http.SendAsync(request);
    }

    public void Dispose() => http.Dispose();
}
