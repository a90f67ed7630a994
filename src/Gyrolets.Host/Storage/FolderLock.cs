namespace Gyrolets.Host;

/// <summary>Keeps a second host out of a data folder. The system lets go of the lock when the process ends, however it ends.</summary>
internal static class FolderLock
{
    public const string FileName = "host.lock";

    /// <summary>Makes the folder if need be, open to its owner alone, and locks it.</summary>
    public static IDisposable Take(string folder)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var path = Path.Combine(folder, FileName);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new IOException($"Another host is serving {folder}.");
        }
    }
}
