using Gyrolets.Platform;

namespace Dodozav.Account;

/// <summary>
/// The way to the signed-in account's profile. Without a sign-in nothing is asked, and an answer that arrives after the
/// account has changed is dropped: both look like a failure to the caller.
/// </summary>
public static class CloudProfile
{
    /// <summary>Null while nobody is signed in.</summary>
    public static string? AccountId => SignInScript.IS_GUEST_USER ? null : Services.Accounts.Current?.Id;

    /// <summary>Reads a node, first giving it <paramref name="fallback"/> if it is missing. Null if the read failed.</summary>
    public static async Task<NodeValue?> Read(string path, NodeValue fallback, Func<Failure, string?>? warning = null) =>
        (await Update(new ProfileUpdate().SetIfMissing(path, fallback), warning))?[path];

    /// <summary>Null if the read failed, or if the node holds anything but a 32-bit whole number.</summary>
    public static async Task<int?> ReadInt(string path, int fallback = 0) => (await Read(path, fallback))?.AsInt;

    public static async Task<string?> ReadText(string path, string fallback) => (await Read(path, fallback))?.Text;

    /// <summary>Whether the host confirmed the write.</summary>
    public static async Task<bool> Write(string path, NodeValue value) =>
        await Update(new ProfileUpdate().Set(path, value)) is not null;

    /// <summary>Changes several nodes, all or none. Null if the request failed. Coins go through the ledger.</summary>
    /// <param name="warning">The caller's own line in the log for a failure.</param>
    public static async Task<UpdateOutcome?> Update(ProfileUpdate update, Func<Failure, string?>? warning = null) =>
        await Ask(update, warning) is { Succeeded: true } answer ? answer.Value : null;

    /// <summary>
    /// As <see cref="Update"/>, and tells why a request failed: a refusal from silence. No sign-in, and an answer for an
    /// earlier account, count as no answer.
    /// </summary>
    public static async Task<Result<UpdateOutcome>> Ask(ProfileUpdate update, Func<Failure, string?>? warning = null)
    {
        if (AccountId is not { } account)
        {
            return NotForThisAccount;
        }

        var answer = await Services.Database.Update(account, update);
        if (answer.Failed)
        {
            Services.Log.LogDebug("The profile request for {Node} failed: {Failure}", update.Steps[0].Path, answer.Failure);
            if (warning?.Invoke(answer.Failure) is { } line)
            {
                Services.Log.LogWarning("{Warning}", line);
            }
        }

        return answer.Failed || account == AccountId ? answer : NotForThisAccount;
    }

    private static Failure NotForThisAccount => new(FailureKind.Unreachable, "Not for the account that is signed in.");
}
