using System.Diagnostics.CodeAnalysis;

namespace Gyrolets.Host;

/// <summary>Ends a request, and any transaction it has open, with a failure that the client is told.</summary>
public sealed class Refusal(FailureKind kind, string message) : Exception(message)
{
    public Failure Failure => new(kind, Message);

    public static void Unless([DoesNotReturnIf(false)] bool allowed, FailureKind kind, string message)
    {
        if (!allowed)
            throw new Refusal(kind, message);
    }

    /// <summary>For ids and names: short, not empty, and safe to print on an operator's terminal.</summary>
    public static void UnlessName([NotNull] string? text, int maxLength, string what)
    {
        Unless(!string.IsNullOrEmpty(text) && !text.Any(char.IsControl), FailureKind.Invalid, $"The {what} is not valid.");
        Unless(text.Length <= maxLength, FailureKind.TooLarge, $"The {what} is longer than {maxLength} characters.");
    }
}
