using System.Net.Mail;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;

namespace Gyrolets.Host;

/// <summary>E-mail accounts: sign-up, sign-in and password reset.</summary>
public sealed partial class AccountService
{
    public const int MinPasswordLength = 4;
    public const int MaxPasswordLength = 256;
    private const int MaxEmailLength = 254;
    private const int ResetMinutes = 60;

    /// <summary>How long a reset link works.</summary>
    public static readonly TimeSpan ResetLifetime = TimeSpan.FromMinutes(ResetMinutes);

    private readonly IPasswordHasher<string> hasher = options.PasswordHasher ?? Hasher(options.PasswordIterations);

    // What a sign-in for an unknown address is checked against, so that it takes as long as a wrong password.
    private readonly Lazy<string> decoy =
        new(() => Hasher(options.PasswordIterations).HashPassword("", RandomNumberGenerator.GetHexString(32)));

    private readonly Tokens resets = new(store, options.Time, "reset", ResetLifetime, perSubject: 1);
    private readonly Throttle guesses = new(options.GuessesPerEmailAndPeer, options);
    private readonly Throttle resetMails = new(options.ResetsPerEmailAndPeer, options);
    private readonly MailRoom mailRoom = new(options.Logs.CreateLogger("Host"));

    /// <param name="peer">The network address that asks, which can make only so many accounts.</param>
    public Session CreateWithEmail(EmailLogin login, string peer = "")
    {
        var email = Normalise(login.Email);
        Refusal.UnlessName(email, MaxEmailLength, "e-mail address");
        Refusal.Unless(
            MailAddress.TryCreate(email, out var parsed) && parsed.Address == email,
            FailureKind.Invalid,
            "The e-mail address is not valid.");

        // Checked before the slow hash too, so that a taken address costs nothing.
        const string Taken = "This e-mail address has an account already.";
        Refusal.Unless(FindByEmail(email) is null, FailureKind.AlreadyExists, Taken);
        CheckPassword(login.Password);
        AdmitNewAccount(peer);
        var hash = Hash(login.Password);
        return store.Transact(() =>
        {
            Refusal.Unless(FindByEmail(email) is null, FailureKind.AlreadyExists, Taken);
            return Open(Create(AccountKind.Email, email, name: "", hash));
        });
    }

    /// <summary>
    /// Wrong guesses are counted for each address and account, so that a stranger elsewhere cannot lock the owner out. An
    /// address that nobody has an account with is answered in the same words and after the same hashing.
    /// </summary>
    /// <param name="peer">The network address that the guess comes from.</param>
    public Session SignInWithEmail(EmailLogin login, string peer = "")
    {
        const string Wrong = "Wrong e-mail address or password.";
        var email = Normalise(login.Email);
        Refusal.UnlessName(email, MaxEmailLength, "e-mail address");
        var guesser = $"{email}\n{peer}";
        guesses.Take(guesser);

        var id = FindByEmail(email)?.Account.Id;
        var hash = id is null ? decoy.Value : PasswordHash(id);
        var verdict = hasher.VerifyHashedPassword("", hash, login.Password);
        Refusal.Unless(id is not null && verdict != PasswordVerificationResult.Failed, FailureKind.Denied, Wrong);
        guesses.Forget(guesser);

        var stronger = verdict == PasswordVerificationResult.SuccessRehashNeeded ? Hash(login.Password) : null;
        return store.Transact(() =>
        {
            // Hashing is slow and done outside the transaction; a reset may have come in between.
            Refusal.Unless(PasswordHash(id) == hash, FailureKind.Denied, Wrong);
            if (stronger is not null)
                SetPasswordHash(id, stronger);

            return Open(Touch(id));
        });
    }

    /// <summary>
    /// Answers alike whether or not the address has an account, and at once: the link and its mail are made afterwards, and
    /// only if it has. Resets are counted for each e-mail address from each network address, as wrong passwords are.
    /// </summary>
    /// <param name="page">The host's own reset page. It never comes from the request, which could name any site.</param>
    /// <param name="peer">The network address that asks.</param>
    public void SendPasswordReset(string email, Uri page, string peer = "")
    {
        email = Normalise(email);
        Refusal.UnlessName(email, MaxEmailLength, "e-mail address");
        resetMails.Take($"{email}\n{peer}");
        mailRoom.Post(peer, () => MailReset(email, page));
    }

    /// <summary>Waits until every reset asked for so far has been mailed, or has failed.</summary>
    public void WaitForMail() => mailRoom.WaitUntilIdle();

    public void Dispose() => mailRoom.Dispose();

    public bool CanReset(string token) => resets.Find(token) is not null;

    /// <summary>Sets the password and signs the account out everywhere, in case somebody else was in it.</summary>
    public void ResetPassword(string token, string password)
    {
        const string Spent = "This link has expired or has been used.";
        Refusal.Unless(CanReset(token), FailureKind.Denied, Spent);
        var hash = Hash(password);
        var account = store.Transact(() =>
        {
            var id = resets.Redeem(token) ?? throw new Refusal(FailureKind.Denied, Spent);
            SetPasswordHash(id, hash);
            sessions.RevokeAll(id);
            return id;
        });
        log.LogInformation("Account {Account} has a new password and is signed out everywhere", account);
        SignedOut?.Invoke(account, null);
    }

    private static string Normalise(string email) => email.Trim().ToLowerInvariant();

    private void MailReset(string email, Uri page)
    {
        if (FindByEmail(email) is not { } record)
            return;

        var token = store.Transact(() => resets.Issue(record.Account.Id));
        try
        {
            mailer.Send(record.Login!, "Reset your Gyrolets password", $"""
                Hello,

                Open this link to choose a new password for your Gyrolets account:

                {page}?token={token}

                It works once, for {ResetMinutes} minutes. If you did not ask for it, ignore this mail.

                """);
        }
        catch (Refusal)
        {
            log.LogWarning("The reset mail for account {Account} was not sent", record.Account.Id);
        }
    }

    private static PasswordHasher<string> Hasher(int iterations) =>
        new(Options.Create(new PasswordHasherOptions { IterationCount = iterations }));

    private static void CheckPassword(string password) => Refusal.Unless(
        password.Length is >= MinPasswordLength and <= MaxPasswordLength,
        FailureKind.Invalid,
        $"A password has {MinPasswordLength} to {MaxPasswordLength} characters.");

    private string Hash(string password)
    {
        CheckPassword(password);
        return hasher.HashPassword("", password);
    }

    private string PasswordHash(string id) => store.Text("SELECT password_hash FROM accounts WHERE id = $1", id)!;

    private void SetPasswordHash(string id, string hash) =>
        store.Execute("UPDATE accounts SET password_hash = $2 WHERE id = $1", id, hash);
}
