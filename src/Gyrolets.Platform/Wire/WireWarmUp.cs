using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Gyrolets.Platform.Wire;

/// <summary>The first use of a message type costs more than a frame in compiling. This pays for it on another thread.</summary>
internal static class WireWarmUp
{
    public static void Run()
    {
        var json = WireJson.Default;
        var body = JsonSerializer.SerializeToElement(new Done(), json.Done);
        RoundTrip(new Call("", body), json.Call);
        RoundTrip(new Dictionary<string, JsonElement> { [""] = body }, json.DictionaryStringJsonElement);
        RoundTrip([new TrackedEvent("", "", body)], json.TrackedEventArray);
        RoundTrip(ContentCatalog.BuiltIn, json.ContentCatalog);
        RoundTrip(new Session(new Account("", false, "", 0, 0), ""), json.Session);
        RoundTrip(new UpdateRequest("", new ProfileUpdate().Add("", 0).Steps), json.UpdateRequest);
    }

    private static void RoundTrip<T>(T message, JsonTypeInfo<T> type) =>
        JsonSerializer.Deserialize(JsonSerializer.SerializeToUtf8Bytes(message, type), type);
}
