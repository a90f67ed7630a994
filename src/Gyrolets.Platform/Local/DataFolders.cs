namespace Gyrolets.Platform;

/// <summary>The layout of a data folder, on which the game and the operator's commands agree.</summary>
public static class DataFolders
{
    /// <summary>The system's usual place for this user.</summary>
    public static string Default => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Gyrolets");

    /// <summary>The database and files of the host that runs on this data folder.</summary>
    public static string Host(string root) => Path.Combine(root, "host");

    /// <summary>The preferences and sign-in for one server, or for the game's own host when there is none.</summary>
    public static string Player(string root, ServerAddress? server) =>
        server is null ? Path.Combine(root, "local") : Path.Combine(root, "servers", server.FolderName);
}
