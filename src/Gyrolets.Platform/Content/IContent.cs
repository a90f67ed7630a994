namespace Gyrolets.Platform;

/// <summary>
/// A piece of content: the name of a template or scene that is built into the game. The catalog carries no code.
/// </summary>
public sealed record ContentLocation(string Template);

/// <summary>The content catalog. It is downloaded when first needed and then kept on the device until it is updated.</summary>
public interface IContent
{
    /// <summary>The locations that carry a label, in the catalog's order; none for an unknown label.</summary>
    Task<Result<IReadOnlyList<ContentLocation>>> Locations(string label);

    /// <summary>The bytes that the device lacks for a label, or for everything with <see cref="ContentLabels.Remote"/>.</summary>
    Task<Result<long>> DownloadSize(string key);

    /// <summary>The number of catalogs that have a newer version on the host.</summary>
    Task<Result<int>> CheckForCatalogUpdates();

    Task<Result<Done>> UpdateCatalogs();
}
