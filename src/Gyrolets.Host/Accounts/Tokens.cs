using System.Security.Cryptography;
using System.Text;

namespace Gyrolets.Host;

/// <summary>Random secrets of one purpose, each standing for a subject. Only their hashes are stored.</summary>
/// <param name="lifetime">How long one is good, or null for until it is revoked.</param>
/// <param name="perSubject">How many a subject can have; one more ends its oldest.</param>
/// <param name="sliding">Whether each use makes a token good for its whole lifetime again.</param>
public sealed class Tokens(
    Store store, TimeProvider time, string purpose, TimeSpan? lifetime, int perSubject, bool sliding = false)
{
    private const int HexDigits = 64;

    // A sliding token is written back at most this often, so that a read stays a read.
    private static readonly TimeSpan RenewalStep = TimeSpan.FromDays(1);

    private long Now => time.GetUtcNow().ToUnixTimeMilliseconds();

    public static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <param name="lasting">Good until it is revoked, whatever the lifetime.</param>
    public string Issue(string subject, bool lasting = false)
    {
        var token = RandomNumberGenerator.GetHexString(HexDigits, lowercase: true);
        var expiry = lifetime is { } span && !lasting ? Now + (long)span.TotalMilliseconds : long.MaxValue;
        store.Execute("DELETE FROM tokens WHERE expires_at <= $1", Now);
        store.Execute("INSERT INTO tokens VALUES ($1, $2, $3, $4)", Hash(token), purpose, subject, expiry);
        store.Execute(
            "DELETE FROM tokens WHERE rowid IN "
            + "(SELECT rowid FROM tokens WHERE subject = $1 AND purpose = $2 ORDER BY rowid DESC LIMIT -1 OFFSET $3)",
            subject, purpose, perSubject);
        return token;
    }

    /// <summary>The subject of a live token, or null. A sliding token is renewed.</summary>
    public string? Find(string? token)
    {
        if (token is null)
            return null;

        var (hash, now) = (Hash(token), Now);
        var found = store.Query(
            "SELECT subject, expires_at FROM tokens WHERE hash = $1 AND purpose = $2 AND expires_at > $3",
            row => (Subject: row.GetString(0), ExpiresAt: row.GetInt64(1)),
            hash, purpose, now);
        if (found is not [var (subject, expiresAt)])
            return null;

        if (sliding && lifetime is { } span && expiresAt < now + (long)(span - RenewalStep).TotalMilliseconds)
            store.Execute("UPDATE tokens SET expires_at = $2 WHERE hash = $1", hash, now + (long)span.TotalMilliseconds);

        return subject;
    }

    /// <summary>Ends a token, and returns its subject if it was live.</summary>
    public string? Redeem(string token) => store.Text(
        "DELETE FROM tokens WHERE hash = $1 AND purpose = $2 RETURNING iif(expires_at > $3, subject, NULL)",
        Hash(token), purpose, Now);

    public void RevokeAll(string subject) =>
        store.Execute("DELETE FROM tokens WHERE subject = $1 AND purpose = $2", subject, purpose);
}
