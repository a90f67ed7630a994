using System.Diagnostics.CodeAnalysis;

namespace Gyrolets.Desktop;

/// <summary>Keeps a second game out of a data folder. The system lets go of the lock when the process ends, however it ends.</summary>
internal static class DataFolderLock
{
    public static bool TryTake(string folder, [NotNullWhen(true)] out IDisposable? held, [NotNullWhen(false)] out string? problem)
    {
        (held, problem) = (null, null);
        var path = Path.Combine(folder, "game.lock");
        try
        {
            Directory.CreateDirectory(folder);
            held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (IOException) when (File.Exists(path))
        {
            problem = $"Gyrolets is already running on {folder}. Give a second window its own folder with --data.";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            problem = $"Gyrolets cannot use the data folder {folder}: {error.Message}";
        }

        return false;
    }
}
