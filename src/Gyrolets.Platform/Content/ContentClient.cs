/*
 * Answers content questions from a catalog held in memory and on disk, fetching the host's when
 * needed. Only Download, used by Locations and UpdateCatalogs, replaces the held catalog; the size
 * and update checks fetch the latest one just to compare.
 */
using System.Text.Json;
using Gyrolets.Platform.Wire;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Platform;

internal sealed class ContentClient(HostClient host, MainThreadQueue mainThread, string folder, ILogger log) : IContent
{
    private readonly JsonFile<ContentCatalog> file =
        new(Path.Combine(folder, "catalog.json"), WireJson.Default.ContentCatalog, log);
    private ContentCatalog? held;

    private ContentCatalog? Held => held ??= file.Load();

    public Task<Result<IReadOnlyList<ContentLocation>>> Locations(string label)
    {
        // The catalog of an older game may lack a label that the host has by now.
        var catalog = Held?.Labels.ContainsKey(label) == true ? mainThread.Later<Result<ContentCatalog>>(Held) : Download();
        return catalog.Select(IReadOnlyList<ContentLocation> (found) =>
            [.. Templates(found, label).Select(template => new ContentLocation(template))]);
    }

    /// <summary>
    /// Only the catalog itself is downloaded, so one new template name under the key costs the
    /// whole catalog's bytes. Names that the host has removed cost nothing.
    /// </summary>
    public Task<Result<long>> DownloadSize(string key) =>
        Latest().Select(latest => Templates(latest, key).Except(Templates(Held, key)).Any() ? Bytes(latest).LongLength : 0);

    /// <summary>
    /// Compares serialised bytes because the record's own equality would compare its dictionaries
    /// by reference. With no catalog held, the answer is 1.
    /// </summary>
    public Task<Result<int>> CheckForCatalogUpdates() =>
        Latest().Select(latest => Held is { } mine && Bytes(mine).AsSpan().SequenceEqual(Bytes(latest)) ? 0 : 1);

    public Task<Result<Done>> UpdateCatalogs() => Download().Select(_ => new Done());

    /// <summary>
    /// A missing catalog or a label with a null list yields no names.
    /// </summary>
    private static IEnumerable<string> Templates(ContentCatalog? catalog, string key) =>
        catalog?.Labels.Where(label => key == ContentLabels.Remote || key == label.Key)
            .SelectMany(label => label.Value ?? []) ?? [];

    private static byte[] Bytes(ContentCatalog catalog) =>
        JsonSerializer.SerializeToUtf8Bytes(catalog, WireJson.Default.ContentCatalog);

    private Task<Result<ContentCatalog>> Latest() => host.Ask(Operations.Catalog, default);

    private Task<Result<ContentCatalog>> Download() => Latest().Select(latest =>
    {
        file.Save(held = latest);
        return latest;
    });
}
