namespace Gyrolets.Platform;

/// <summary>A place in one account's profile: <c>database.Profile(id).Child("Gyrolets Info/Attacker 2/Locked")</c>.</summary>
public sealed record NodeReference(IDatabase Database, string AccountId, string Path)
{
    public NodeReference Child(string path) => this with { Path = Path.Length == 0 ? path : $"{Path}/{path}" };

    public Task<Result<NodeValue>> Read() => Database.Read(AccountId, Path);

    /// <summary>Reads the node, first giving it <paramref name="fallback"/> if it is missing, in one step.</summary>
    public Task<Result<NodeValue>> ReadOrCreate(NodeValue fallback) => Change(new ProfileUpdate().SetIfMissing(Path, fallback));

    public Task<Result<NodeValue>> Write(NodeValue value) => Change(new ProfileUpdate().Set(Path, value));

    /// <summary>Adds in one step and answers with the sum.</summary>
    public Task<Result<NodeValue>> Add(long amount) => Change(new ProfileUpdate().Add(Path, amount));

    /// <summary>Runs an update on this account's profile. Its paths start at the profile's root.</summary>
    public Task<Result<UpdateOutcome>> Update(ProfileUpdate update) => Database.Update(AccountId, update);

    private Task<Result<NodeValue>> Change(ProfileUpdate update) => Update(update).Select(outcome => outcome[Path]);
}
