namespace Gyrolets.Platform;

/// <summary>
/// An account. Its two times (Unix milliseconds) are equal while it is new: until it signs in again or is resumed.
/// </summary>
public sealed record Account(string Id, bool IsAnonymous, string DisplayName, long CreatedAt, long LastSignInAt);

/// <summary>
/// Sign-in. The current account is kept across starts. Each request may be given a continuation, which runs on a worker
/// thread once <see cref="Current"/> is up to date; the returned task then completes on the main thread.
/// </summary>
public interface IAccounts
{
    /// <summary>
    /// Raised on the main thread, in a later pump, when <see cref="Current"/> has become another account or none.
    /// </summary>
    event Action? StateChanged;

    Account? Current { get; }

    /// <summary>Makes an account and signs in to it.</summary>
    Task<Result<Account>> CreateWithEmail(string email, string password, Action<Result<Account>>? continuation = null);

    Task<Result<Account>> SignInWithEmail(string email, string password, Action<Result<Account>>? continuation = null);

    /// <summary>Makes a guest account, or returns the current account if that is a guest's.</summary>
    Task<Result<Account>> SignInAnonymously(Action<Result<Account>>? continuation = null);

    /// <summary>
    /// Signs in with the code from <see cref="IGamesService.Authenticate"/>, making the account the first time.
    /// </summary>
    Task<Result<Account>> SignInWithGamesService(string serverCode, Action<Result<Account>>? continuation = null);

    /// <summary>
    /// Has the host confirm the kept sign-in, which counts as signing in again. <see cref="FailureKind.Denied"/> means that
    /// there is none or that it has ended, and <see cref="Current"/> is then null.
    /// </summary>
    Task<Result<Account>> Resume(Action<Result<Account>>? continuation = null);

    /// <summary>Mails a link for choosing a new password. An unknown address fails.</summary>
    Task<Result<Done>> SendPasswordReset(string email, Action<Result<Done>>? continuation = null);

    /// <summary>Forgets the current account at once. A guest who is signed out can never come back.</summary>
    void SignOut();
}
