namespace Gyrolets.Platform;

/// <summary>Keeps a second process out of a folder. The system lets go of the lock when the process ends, however it ends.</summary>
public static class FolderLock
{
    /// <summary>Locks the folder, which must exist, by a file of that name in it. Null when another process holds it.</summary>
    public static IDisposable? TryTake(string folder, string fileName)
    {
        var path = Path.Combine(folder, fileName);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }
}
