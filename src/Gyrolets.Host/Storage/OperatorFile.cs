using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Host;

/// <summary>A JSON file that the operator edits while the host runs. While it is broken, its last good value holds.</summary>
internal sealed class OperatorFile<T>(string path, JsonTypeInfo<T> type, T whenMissing, ILogger log)
    where T : class
{
    private readonly Lock gate = new();
    private T? lastGood;
    private string? lastText;

    public T Read()
    {
        lock (gate)
        {
            try
            {
                Refresh();
            }
            catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
            {
                log.LogWarning("{Path} cannot be used, so the last good values hold: {Reason}", path, exception.Message);
            }

            return lastGood ?? whenMissing;
        }
    }

    // The file is small, and its time stamp would miss two quick edits: compare the text.
    private void Refresh()
    {
        var text = File.Exists(path) ? File.ReadAllText(path) : null;
        if (text == lastText)
            return;

        lastText = text;
        lastGood = text is null ? null : JsonSerializer.Deserialize(text, type) ?? throw new JsonException("It holds null.");
    }
}
