using System.Text.Json;

namespace Gyrolets.Platform.Wire;

/// <summary>How calls travel: several to a message, which the host works through in order.</summary>
public static class CallBatch
{
    public const string Path = "/calls";
    public const int MaxCalls = 64;
    public const int MaxBytes = 256 * 1024;

    /// <summary>The largest single call: any message that is still smaller than this has room for one more.</summary>
    public const int MaxCallBytes = (MaxBytes / 2) - (2 * MaxCalls);

    public const int MaxEventsPerCall = 20;
    public const int MaxEventBytes = 4096;

    /// <summary>Joins calls that are already serialised.</summary>
    public static byte[] Pack(IEnumerable<byte[]> calls)
    {
        using var message = new MemoryStream();
        using (var writer = new Utf8JsonWriter(message))
        {
            writer.WriteStartArray();
            foreach (var call in calls)
                writer.WriteRawValue(call, skipInputValidation: true);

            writer.WriteEndArray();
        }

        return message.ToArray();
    }

    /// <summary>One reply for each call, whatever came back.</summary>
    public static Reply[] Unpack(Result<byte[]> answer, int calls)
    {
        var replies = answer.Succeeded ? Parse(answer.Value) : null;
        if (replies?.Length == calls && Array.TrueForAll(replies, reply => reply is not null))
            return replies;

        return [.. Enumerable.Repeat(new Reply(Failure: answer.Failure ?? Failures.Garbled), calls)];
    }

    private static Reply[]? Parse(byte[] message)
    {
        try
        {
            return JsonSerializer.Deserialize(message, WireJson.Default.ReplyArray);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

internal static class Failures
{
    public static readonly Failure Garbled = new(FailureKind.Unreachable, "The server's answer cannot be understood.");
}
