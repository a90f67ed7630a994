using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Gyrolets.Platform;

/// <summary>
/// Where a host listens. <c>https://example.org:7460/#sha256=…</c> trusts exactly the certificate with that fingerprint;
/// without one the system's authorities decide. Plain http is for loopback only.
/// </summary>
public sealed record ServerAddress(Uri Root, string? Fingerprint = null)
{
    /// <summary>What a host answers, with 403, to a request for a name that it does not go by.</summary>
    public const string NotItsName = "This host does not go by that name.";

    private const string FingerprintPrefix = "#sha256=";
    private const string NotItsNameStart = "The server does not go by the name ";

    /// <summary>What the player is told when the host answers <see cref="NotItsName"/>.</summary>
    public Failure NotItsNameFailure => new(
        FailureKind.Unreachable,
        $"{NotItsNameStart}{Root.IdnHost}. Ask whoever runs it to add that name, or for the address that it printed.");

    /// <summary>Names this server's folder on a device. A renewed certificate does not change it.</summary>
    public string FolderName =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{Root.IdnHost}:{Root.Port}")).AsSpan(0, 8));

    public static bool TryParse(
        string text, [NotNullWhen(true)] out ServerAddress? address, [NotNullWhen(false)] out string? error)
    {
        address = null;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            error = "A server address begins with https:// (or http:// on this machine).";
            return false;
        }

        var fingerprint = uri.Fragment.StartsWith(FingerprintPrefix, StringComparison.Ordinal)
            ? uri.Fragment[FingerprintPrefix.Length..].ToLowerInvariant()
            : null;
        var wellFormed = fingerprint?.Length == SHA256.HashSizeInBytes * 2 && fingerprint.All(char.IsAsciiHexDigit);
        if (uri.Scheme == "http" && !uri.IsLoopback)
        {
            error = "A server on another machine is reached over https:// only.";
            return false;
        }

        if (uri.Fragment.Length > 0 && (!wellFormed || uri.Scheme != "https"))
        {
            error = $"The end of the address must be {FingerprintPrefix} and 64 hexadecimal digits, as the host printed it.";
            return false;
        }

        address = new(new Uri($"{uri.Scheme}://{uri.Authority}/"), fingerprint);
        error = null;
        return true;
    }

    /// <summary>Whether a failure is a host's refusal of the name that the game called it by.</summary>
    public static bool IsNotItsName(Failure failure) =>
        failure.Kind == FailureKind.Unreachable && failure.Message.StartsWith(NotItsNameStart, StringComparison.Ordinal);

    public static ServerAddress Parse(string text) =>
        TryParse(text, out var address, out var error) ? address : throw new FormatException(error);

    /// <summary>A handler, for requests and WebSockets alike, that talks to this host and to no impostor.</summary>
    public SocketsHttpHandler CreateHandler()
    {
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false, UseProxy = !Root.IsLoopback };
        if (Fingerprint is not null)
        {
            handler.SslOptions.RemoteCertificateValidationCallback = (_, certificate, _, _) =>
                certificate?.GetCertHashString(HashAlgorithmName.SHA256).ToLowerInvariant() == Fingerprint;
        }

        return handler;
    }

    public override string ToString() => Fingerprint is null ? $"{Root}" : $"{Root}{FingerprintPrefix}{Fingerprint}";
}
