namespace Gyrolets.Platform.Rooms;

/// <summary>The bounds and timings that client and host agree on.</summary>
public static class RoomLimits
{
    public const int StatesPerSecond = 10;
    public const int Seats = 4;
    public const int ObjectsPerPlayer = 16;
    public const int BufferedCallsPerPlayer = 256;
    public const int Properties = 16;
    public const int ValuesPerMessage = 16;

    /// <summary>Of a room, a template, a call or a property.</summary>
    public const int NameLength = 48;

    /// <summary>Of a nickname or a text value. Longer ones are cut.</summary>
    public const int TextLength = 64;

    public const int PacketBytes = 32 * 1024;
    public const float ShortestKeepAlive = 2;
    public const float DefaultKeepAlive = 60;
    public const float LongestKeepAlive = 300;

    /// <summary>A broken connection is no mere pause: the others wait this long at most for its player to come back.</summary>
    private const float RejoinSeconds = 10;

    public static bool IsName(string? name) => name is { Length: > 0 and <= NameLength };

    /// <summary>How long a silent player keeps the seat. Nobody waits on one who is alone, so there is no hurry then.</summary>
    public static TimeSpan Patience(float keepAlive, bool alone, bool linked) => TimeSpan.FromSeconds(
        alone ? Math.Max(keepAlive, DefaultKeepAlive) : linked ? keepAlive : Math.Min(keepAlive, RejoinSeconds));

    internal static string Clip(string? text) => text switch
    {
        null => "",
        { Length: <= TextLength } => text,
        _ => text[..(char.IsHighSurrogate(text[TextLength - 1]) ? TextLength - 1 : TextLength)],
    };
}
