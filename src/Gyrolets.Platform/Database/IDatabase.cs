namespace Gyrolets.Platform;

/// <summary>
/// The cloud profiles: scalars by path under an account id. One device's operations are carried out and answered in the
/// order in which they were asked, every read goes to the host, and a completed write is durable.
/// </summary>
public interface IDatabase
{
    Task<Result<NodeValue>> Read(string accountId, string path);

    Task<Result<UpdateOutcome>> Update(string accountId, ProfileUpdate update);
}

public static class DatabaseExtensions
{
    /// <summary>
    /// The root of an account's profile. Requests through it are denied once that account is no longer signed in.
    /// </summary>
    public static NodeReference Profile(this IDatabase database, string accountId) => new(database, accountId, "");
}
