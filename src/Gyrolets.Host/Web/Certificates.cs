using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Microsoft.AspNetCore.Server.Kestrel.Https;

namespace Gyrolets.Host;

/// <summary>The host's TLS certificate: the operator's, or one of its own that games know by its fingerprint.</summary>
public static class Certificates
{
    private const int Years = 20;

    /// <summary>
    /// Reads a PEM chain, the host's own certificate first. The key is in the same file unless another is named.
    /// </summary>
    public static X509Certificate2Collection Load(string chainFile, string? keyFile)
    {
        X509Certificate2Collection chain = [];
        chain.ImportFromPemFile(chainFile);
        using var withKey = X509Certificate2.CreateFromPemFile(chainFile, keyFile);

        // Windows cannot serve TLS with a key that was only ever in memory.
        chain[0] = X509CertificateLoader.LoadPkcs12(withKey.Export(X509ContentType.Pkcs12), password: null);
        return chain;
    }

    /// <summary>Made once and kept, so that the address which friends were given stays good.</summary>
    internal static X509Certificate2 LoadOrCreate(string folder)
    {
        var path = Path.Combine(folder, "certificate.pem");
        if (!File.Exists(path))
        {
            using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
            var now = DateTimeOffset.UtcNow;
            using var certificate = new CertificateRequest("CN=Gyrolets host", key, HashAlgorithmName.SHA256)
                .CreateSelfSigned(now.AddDays(-1), now.AddYears(Years));
            var pem = $"{certificate.ExportCertificatePem()}\n{key.ExportPkcs8PrivateKeyPem()}\n";
            SafeFile.Write(path, Encoding.ASCII.GetBytes(pem));
        }

        return Load(path, keyFile: null)[0];
    }

    internal static TlsHandshakeCallbackOptions ServerOptions(X509Certificate2Collection chain)
    {
        var context = SslStreamCertificateContext.Create(chain[0], chain, offline: true);
        return new() { OnConnection = _ => new(new SslServerAuthenticationOptions { ServerCertificateContext = context }) };
    }
}
