using System.Buffers;
using System.Net.WebSockets;
using Gyrolets.Platform.Rooms;
using Gyrolets.Platform.Rooms.Wire;

namespace Gyrolets.Host.Tests.Rooms;

/// <summary>One room link, its envelopes written and read by hand.</summary>
public sealed class RawRoomLink(ClientWebSocket socket) : IDisposable
{
    private readonly EnvelopeReader reader = new();
    private readonly byte[] buffer = new byte[RoomLimits.PacketBytes];
    private readonly ArrayBufferWriter<byte> packet = new();

    /// <summary>Every message heard, in order.</summary>
    public List<IRoomMessage> Heard { get; } = [];

    public long Session { get; private set; }

    /// <summary>Whether the host has closed the link, as far as has been read.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>A link that the host turned away before it was open, with the reason that it gave.</summary>
    public static RawRoomLink TurnedAway(ClientWebSocket socket, string why) =>
        new(socket) { IsClosed = true, Heard = { new Goodbye(DisconnectReason.Rejected, why) } };

    /// <summary>Greets the host, going on with an earlier session if one is named. Returns its welcome or its goodbye.</summary>
    public async Task<IRoomMessage?> Greet(long session = 0)
    {
        await Send(new Hello(Hello.CurrentVersion, session, 0));
        var answer = await Next(message => message is Welcome);
        Session = (answer as Welcome)?.Session ?? 0;
        return answer;
    }

    public Task Send(params IRoomMessage[] messages)
    {
        packet.ResetWrittenCount();
        foreach (var message in messages)
            new Envelope(message).WriteTo(packet);
        return Write();
    }

    /// <summary>The answer to a create or a join: joined, refused or sent away.</summary>
    public Task<IRoomMessage?> Answer() => Next(message => message is Joined or Refused);

    /// <summary>Reads until a message that is wanted or a goodbye arrives. Null if the link ends first.</summary>
    public async Task<IRoomMessage?> Next(Func<IRoomMessage, bool> wanted)
    {
        for (var seen = Heard.Count; !IsClosed; seen = Heard.Count)
        {
            await Read(TestContext.Current.CancellationToken);
            foreach (var message in Heard[seen..])
            {
                if (wanted(message) || message is Goodbye)
                    return message;
            }
        }
        return null;
    }

    /// <summary>Closes the TCP connection without a word, as a dropped line does.</summary>
    public void Cut() => socket.Abort();

    public void Dispose() => socket.Dispose();

    private Task Write() => socket.SendAsync(packet.WrittenMemory, WebSocketMessageType.Binary, true, default).AsTask();

    private async Task Read(CancellationToken cancel)
    {
        var length = 0;
        try
        {
            while (true)
            {
                var part = await socket.ReceiveAsync(buffer.AsMemory(length), cancel);
                if (part.MessageType == WebSocketMessageType.Close)
                {
                    IsClosed = true;
                    return;
                }
                length += part.Count;
                if (part.EndOfMessage)
                    break;
            }
        }
        catch (WebSocketException)
        {
            IsClosed = true;
            return;
        }
        ReadOnlyMemory<byte> rest = buffer.AsMemory(0, length);
        while (!rest.IsEmpty && reader.TryRead(ref rest, out var envelope))
        {
            if (envelope.Message is { } message)
                Heard.Add(message);
        }
    }
}
