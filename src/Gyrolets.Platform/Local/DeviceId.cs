namespace Gyrolets.Platform;

/// <summary>A random identifier kept in the data folder. It tells nothing about the machine.</summary>
public static class DeviceId
{
    public static string Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, "device-id");
        if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var known))
            return known.ToString("N");

        var id = Guid.NewGuid().ToString("N");
        SafeFile.Write(path, System.Text.Encoding.ASCII.GetBytes(id));
        return id;
    }
}
