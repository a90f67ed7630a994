namespace Gyrolets.Platform;

public enum ConfigOrigin
{
    /// <summary>The host did not answer, now or ever before.</summary>
    Default,

    /// <summary>The host did not answer; the values are those of an earlier fetch.</summary>
    Cached,
    Remote,
}

public sealed record ConfigResponse(ConfigOrigin Origin);

/// <summary>
/// Fetches the operator's values and reads the last ones fetched. A value of another type reads as the fallback.
/// </summary>
public interface IConfigSource
{
    /// <summary>Raised on the main thread once for every <see cref="Fetch"/>, whether or not the host answered.</summary>
    event Action<ConfigResponse>? FetchCompleted;

    void Fetch();

    int GetInt(string key, int fallback = 0);

    bool GetBool(string key, bool fallback = false);

    string GetString(string key, string fallback = "");
}

/// <summary>Remote configuration. It is the same for everyone, so it needs no sign-in and takes no attributes.</summary>
public interface IRemoteConfig : IConfigSource
{
    /// <summary>The older interface: the same values through a fetch and a notification of its own.</summary>
    IConfigSource Legacy { get; }
}
