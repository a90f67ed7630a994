/*
 * Reads and writes a failure as a JSON object while letting games with different sets of kinds
 * understand each other. Writing looks the kind up in a table of substitutes and adds the true one
 * as a cause; reading prefers the cause and falls back on the kind. The table serves writing
 * alone.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gyrolets.Platform.Wire;

/// <summary>
/// A failure on the wire: <c>{"kind":"TooLarge","message":"…"}</c>. A kind that games of an earlier version do not know
/// travels as the nearest kind that they do, which they take as before, and beside it as <c>"cause"</c>, which a game that
/// knows it takes instead.
/// </summary>
internal sealed class FailureJson : JsonConverter<Failure>
{
    /// <summary>
    /// A new kind needs an entry here if older games lack it, since they reject a failure whose
    /// "kind" they cannot name.
    /// </summary>
    private static readonly Dictionary<FailureKind, FailureKind> Older = new()
    {
        [FailureKind.ShortOfSpace] = FailureKind.TooLarge,
    };

    public override Failure Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("A failure is an object.");

        (FailureKind? kind, FailureKind? cause, string? message) = (null, null, null);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString();
            reader.Read();
            switch (name)
            {
                case "kind":
                    kind = Kind(ref reader) ?? throw new JsonException("The kind of a failure is not known.");
                    break;
                // An unknown cause becomes null instead of throwing, so the kind beside it still
                // counts.
                case "cause":
                    cause = Kind(ref reader);
                    break;
                case "message":
                    message = reader.GetString();
                    break;
                default:
                    // Steps over a nested object or array whole, so that its inner names are not
                    // taken for the failure's own.
                    reader.Skip();
                    break;
            }
        }

        if (reader.TokenType != JsonTokenType.EndObject || kind is null || message is null)
            throw new JsonException("A failure has a kind and a message.");

        return new Failure(cause ?? kind.Value, message);
    }

    public override void Write(Utf8JsonWriter writer, Failure value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        // ShortOfSpace goes out with kind "TooLarge" and cause "ShortOfSpace"; a kind without an
        // entry stands for itself and gets no cause.
        writer.WriteString("kind", $"{Older.GetValueOrDefault(value.Kind, value.Kind)}");
        writer.WriteString("message", value.Message);
        if (Older.ContainsKey(value.Kind))
            writer.WriteString("cause", $"{value.Kind}");

        writer.WriteEndObject();
    }

    /// <summary>
    /// TryParse would also accept a number in quotes, such as "1", hence the look at the first
    /// character. It is reached after a successful parse, so there is a character to look at.
    /// </summary>
    private static FailureKind? Kind(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.String && Enum.TryParse<FailureKind>(reader.GetString(), out var kind)
            && Enum.IsDefined(kind) && !char.IsDigit(reader.GetString()![0])
            ? kind
            : null;
}
