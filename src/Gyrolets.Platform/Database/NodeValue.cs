using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gyrolets.Platform;

/// <summary>What a profile node holds: nothing, a number or a text.</summary>
[JsonConverter(typeof(NodeValueConverter))]
public readonly record struct NodeValue
{
    private readonly string? text;

    private NodeValue(string? text, bool isNumber)
    {
        this.text = text;
        IsNumber = isNumber;
    }

    /// <summary>The value of a node that does not exist. Writing it removes the node.</summary>
    public static NodeValue Missing => default;

    public bool Exists => text is not null;

    public bool IsNumber { get; }

    /// <summary>The text, or the number in digits; empty when missing.</summary>
    public string Text => text ?? "";

    /// <summary>The value as a whole number, if <see cref="Text"/> is one.</summary>
    public long? AsLong => long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : null;

    public int? AsInt => AsLong is >= int.MinValue and <= int.MaxValue and var number ? (int)number : null;

    public static implicit operator NodeValue(long number) => new(number.ToString(CultureInfo.InvariantCulture), true);

    public static implicit operator NodeValue(string text) => new(text, false);

    public static NodeValue FromDouble(double number) => double.IsFinite(number)
        ? new(number.ToString(CultureInfo.InvariantCulture), true)
        : throw new ArgumentOutOfRangeException(nameof(number));

    public override string ToString() => Text;
}

/// <summary>A node's value as JSON: null, a number or a string.</summary>
public sealed class NodeValueConverter : JsonConverter<NodeValue>
{
    public override NodeValue Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType switch
        {
            JsonTokenType.Null => NodeValue.Missing,
            JsonTokenType.String => reader.GetString()!,
            JsonTokenType.Number when reader.TryGetInt64(out var whole) => whole,
            JsonTokenType.Number when reader.TryGetDouble(out var real) && double.IsFinite(real) => NodeValue.FromDouble(real),
            _ => throw new JsonException("A node holds a number or a text."),
        };

    public override void Write(Utf8JsonWriter writer, NodeValue value, JsonSerializerOptions options)
    {
        if (!value.Exists)
            writer.WriteNullValue();
        else if (value.IsNumber)
            writer.WriteRawValue(value.Text);
        else
            writer.WriteStringValue(value.Text);
    }
}
