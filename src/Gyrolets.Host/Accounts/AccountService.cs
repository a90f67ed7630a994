using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Host;

public enum AccountKind
{
    Guest,
    Email,
    Games,
}

/// <summary>An account as the operator sees it. The login is an e-mail address or a games-service player.</summary>
public sealed record AccountRecord(Account Account, AccountKind Kind, string? Login);

/// <summary>Accounts and their sessions.</summary>
public sealed partial class AccountService(Store store, HostOptions options, IMailer mailer) : IDisposable
{
    /// <summary>How long a sign-in lasts unused. A guest's lasts until it signs out: its token is the only key it has.</summary>
    public static readonly TimeSpan SessionLifetime = TimeSpan.FromDays(90);

    private const int SessionsPerAccount = 20;
    private const int IdLength = 20;
    private const string IdLetters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    private const string Select = "SELECT id, kind, login, name, created_at, signed_in_at FROM accounts";

    private readonly Tokens sessions =
        new(store, options.Time, "session", SessionLifetime, SessionsPerAccount, sliding: true);
    private readonly Throttle newAccounts = new(options.AccountsPerPeer, options);
    private readonly ILogger log = options.Logs.CreateLogger("Host");

    /// <summary>An account has signed out: of the sign-in with this token, or of all when there is none.</summary>
    public event Action<string, string?>? SignedOut;

    private long Now => options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The id of the account that a token stands for, or null.</summary>
    public string? Authenticate(string? token) => sessions.Find(token);

    public List<AccountRecord> All() => store.Query($"{Select} ORDER BY created_at, rowid", Read);

    public AccountRecord? Find(string id) => store.Query($"{Select} WHERE id = $1", Read, id).FirstOrDefault();

    public AccountRecord? FindByEmail(string email) => Find(AccountKind.Email, Normalise(email));

    /// <summary>
    /// Keeps the name that the player goes by, for the operator to see. The game keeps it on the device and tells it only to
    /// the rooms, so a failure here must not cost the player the room.
    /// </summary>
    public void Rename(string id, string name)
    {
        try
        {
            store.Execute("UPDATE accounts SET name = $2 WHERE id = $1 AND name IS NOT $2", id, name);
        }
        catch (SqliteException exception)
        {
            log.LogWarning("The name of account {Account} was not kept: {Reason}", id, exception.Message);
        }
    }

    /// <param name="peer">The network address that asks, which can make only so many accounts.</param>
    public Session SignInAnonymously(string? token, string peer = "")
    {
        if (Authenticate(token) is { } id && Find(id)?.Kind == AccountKind.Guest)
            return Resume(token);

        AdmitNewAccount(peer);
        return store.Transact(() => Open(Create(AccountKind.Guest, login: null, name: "")));
    }

    /// <summary>Signs in a games-service player whose code has been checked.</summary>
    public Session SignInAsPlayer(string player, string name, string peer = "")
    {
        if (Find(AccountKind.Games, player) is null)
            AdmitNewAccount(peer);

        return store.Transact(() => Open(
            Find(AccountKind.Games, player) is { } known ? Touch(known.Account.Id) : Create(AccountKind.Games, player, name)));
    }

    public Session Resume(string? token) => new(Find(Touch(Require(token)))!.Account, token!);

    public void SignOut(string token)
    {
        if (sessions.Redeem(token) is { } id)
        {
            log.LogInformation("Account {Account} signed out", id);
            SignedOut?.Invoke(id, token);
        }
    }

    public string Require(string? token) => Authenticate(token) ?? throw new Refusal(FailureKind.Denied, "Not signed in.");

    private static AccountRecord Read(SqliteDataReader row)
    {
        var kind = Enum.Parse<AccountKind>(row.GetString(1));
        var account =
            new Account(row.GetString(0), kind == AccountKind.Guest, row.GetString(3), row.GetInt64(4), row.GetInt64(5));
        return new AccountRecord(account, kind, row.IsDBNull(2) ? null : row.GetString(2));
    }

    private AccountRecord? Find(AccountKind kind, string login) =>
        store.Query($"{Select} WHERE kind = $1 AND login = $2", Read, kind.ToString(), login).FirstOrDefault();

    /// <summary>Each address makes only so many accounts, and none while the disk is short of room.</summary>
    private void AdmitNewAccount(string peer)
    {
        Refusal.Unless(store.HasRoom, FailureKind.ShortOfSpace, "The host is short of disk space and takes no new accounts.");
        Refusal.Unless(
            newAccounts.TryTake(peer), FailureKind.TooManyRequests, "Too many new accounts from here. Try again later.");
    }

    private string Create(AccountKind kind, string? login, string name, string? passwordHash = null)
    {
        var id = RandomNumberGenerator.GetString(IdLetters, IdLength);
        store.Execute(
            "INSERT INTO accounts VALUES ($1, $2, $3, $4, $5, $6, $6, 0)",
            id, kind.ToString(), login, passwordHash, name, Now);
        return id;
    }

    /// <summary>
    /// Records a sign-in. The two times must differ from now on even if the clock has not moved, or has gone back.
    /// </summary>
    private string Touch(string id)
    {
        store.Execute(
            "UPDATE accounts SET signed_in_at = max($2, created_at + 1), sign_ins = sign_ins + 1 WHERE id = $1", id, Now);
        return id;
    }

    private Session Open(string id)
    {
        var (account, kind, _) = Find(id)!;
        var session = new Session(account, sessions.Issue(id, lasting: kind == AccountKind.Guest));
        log.LogInformation(
            "{Kind} account {Account} signed in{New}", kind, id, account.CreatedAt == account.LastSignInAt ? ", new" : "");
        return session;
    }
}
