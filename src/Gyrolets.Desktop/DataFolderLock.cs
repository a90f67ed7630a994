/*
 * Claims a data folder by taking a file lock in it, and turns both a lock that is already held and
 * a folder that cannot be used into a message for the player.
 */
using System.Diagnostics.CodeAnalysis;
using Gyrolets.Platform;

namespace Gyrolets.Desktop;

/// <summary>Keeps a second game out of a data folder.</summary>
internal static class DataFolderLock
{
    public static bool TryTake(string folder, [NotNullWhen(true)] out IDisposable? held, [NotNullWhen(false)] out string? problem)
    {
        (held, problem) = (null, null);
        try
        {
            // The folder has to exist before a lock can be taken in it; one that is already there
            // is left as it is.
            Directory.CreateDirectory(folder);
            held = FolderLock.TryTake(folder, "game.lock");
            problem = held is null
                ? $"Gyrolets is already running on {folder}. Give a second window its own folder with --data."
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            problem = $"Gyrolets cannot use the data folder {folder}: {error.Message}";
        }

        return held is not null;
    }
}
