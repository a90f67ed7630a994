/*
 * Fetches configuration from the host, keeps it in memory and on disk, and reads typed values out
 * of it. The client and its Legacy source each hold their own values and event, but share one
 * cache file. Until a source's first fetch is answered, its getters return the fallbacks, even if
 * the file exists.
 */
using System.Text.Json;
using Gyrolets.Platform.Wire;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Platform;

internal sealed class RemoteConfigClient(HostClient host, string folder, ILogger log)
    : ConfigSource(host, folder, log), IRemoteConfig
{
    public IConfigSource Legacy { get; } = new ConfigSource(host, folder, log);
}

/// <summary>One way into the remote configuration. The last answer is kept on the device for when the host is away.</summary>
internal class ConfigSource(HostClient host, string folder, ILogger log) : IConfigSource
{
    private readonly JsonFile<Dictionary<string, JsonElement>> cache =
        new(Path.Combine(folder, "config-cache.json"), WireJson.Default.DictionaryStringJsonElement, log);

    private Dictionary<string, JsonElement>? values;

    public event Action<ConfigResponse>? FetchCompleted;

    public void Fetch() => host.Send(Operations.Config, default, null, answer =>
    {
        // A failure keeps the values already in memory and turns to the file only when there are
        // none.
        if (answer.Succeeded)
            cache.Save(values = answer.Value);
        else
            values ??= cache.Load();

        var origin = answer.Succeeded ? ConfigOrigin.Remote : values is null ? ConfigOrigin.Default : ConfigOrigin.Cached;
        FetchCompleted?.Invoke(new ConfigResponse(origin));
    });

    /// <summary>
    /// 2.5 and 3000000000 are numbers but do not fit an int, so they read as the fallback.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        Find(key) is { ValueKind: JsonValueKind.Number } value && value.TryGetInt32(out var number) ? number : fallback;

    public bool GetBool(string key, bool fallback = false) =>
        Find(key) is { ValueKind: JsonValueKind.True or JsonValueKind.False } value ? value.GetBoolean() : fallback;

    public string GetString(string key, string fallback = "") =>
        Find(key) is { ValueKind: JsonValueKind.String } value ? value.GetString()! : fallback;

    /// <summary>
    /// A missing key gives a default element of kind Undefined, which no getter accepts.
    /// </summary>
    private JsonElement? Find(string key) => values?.GetValueOrDefault(key);
}
