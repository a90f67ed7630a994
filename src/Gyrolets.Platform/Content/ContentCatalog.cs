namespace Gyrolets.Platform;

public static class ContentLabels
{
    /// <summary>Not a label but the key for everything in the catalog.</summary>
    public const string Remote = "Remote";
    public const string Startup = "Startup";
    public const string Backdrops = "Backdrops";
    public const string Arena = "Arena";
    public const string Shop = "Shop";
}

/// <summary>Template names by label.</summary>
public sealed record ContentCatalog(Dictionary<string, string[]> Labels)
{
    /// <summary>What a host serves unless its operator gives it a catalog.</summary>
    public static ContentCatalog BuiltIn => new(new Dictionary<string, string[]>
    {
        [ContentLabels.Startup] = ["Gyrolet Models", "Arena Models", "Menu Models"],
        [ContentLabels.Backdrops] = ["Loading Backdrop", "Selection Backdrop", "Lobby Backdrop"],
        [ContentLabels.Arena] = ["Stadium", "Neon"],
        [ContentLabels.Shop] = ["7_PurchaseScene"],
    });
}
