using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Platform;

/// <summary>One value in one file. A damaged file is set aside, and a disk that fails is logged: the game plays on.</summary>
internal sealed class JsonFile<T>(string path, JsonTypeInfo<T> type, ILogger log)
    where T : class
{
    public T? Load()
    {
        try
        {
            return File.Exists(path) ? Parse() : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.LogError("Cannot read {Path}: {Reason}", path, exception.Message);
            return null;
        }
    }

    /// <summary>Replaces the file, or removes it when there is no value.</summary>
    public void Save(T? value)
    {
        try
        {
            if (value is not null)
                SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(value, type));
            else if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.LogError("Cannot write {Path}: {Reason}", path, exception.Message);
        }
    }

    private T? Parse()
    {
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(path), type) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            var aside = SafeFile.SetAside(path);
            log.LogWarning("{Path} is damaged; it is kept as {Aside}", path, aside);
            return null;
        }
    }
}
