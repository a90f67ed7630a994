namespace Gyrolets.Platform;

/// <summary>Writes files so that a killed process leaves the old content or the new, never half of either.</summary>
public static class SafeFile
{
    /// <summary>Writes beside <paramref name="path"/> and renames. Only the owner can read the file.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, BufferSize = 0 };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var draft = path + ".tmp";
        using (var file = new FileStream(draft, options))
            file.Write(content);

        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Moves a damaged file to a name that is not in use, and returns that name.</summary>
    public static string SetAside(string path)
    {
        var aside = path + ".damaged";
        for (var number = 2; File.Exists(aside); number++)
            aside = $"{path}.damaged-{number}";

        File.Move(path, aside);
        return aside;
    }
}
