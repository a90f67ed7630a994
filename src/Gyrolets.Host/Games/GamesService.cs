/*
 * Signs players in by a device's secret and keeps their achievement steps and scores in the store.
 * The secret is hashed and swapped for a short-lived code, and redeeming the code gives back the
 * hash, which identifies the player to the account service. The three writing methods differ only
 * in the table and SQL expression they hand to Record, which checks the input and upserts in one
 * transaction. They take the account id as given, so a caller has to get it from RequirePlayer
 * first.
 */
namespace Gyrolets.Host;

/// <summary>Server codes, achievement progress and best scores. What the ids mean is the game's business.</summary>
public sealed class GamesService(Store store, AccountService accounts, TimeProvider time)
{
    private const int MinSecretLength = 32;
    private const int MaxIdLength = 100;
    private const int MaxIdsPerAccount = 64;
    private const int LeaderboardRows = 25;

    private static readonly string[] Adjectives = ["Swift", "Bold", "Neon", "Iron", "Solar", "Wild", "Storm", "Lunar"];
    private static readonly string[] Nouns = ["Comet", "Vortex", "Spark", "Blade", "Orbit", "Falcon", "Ember", "Dynamo"];

    private readonly Tokens codes = new(store, time, "code", TimeSpan.FromMinutes(5), perSubject: 1);

    /// <summary>A single-use code for the player that a device's secret stands for.</summary>
    public string IssueCode(string playerSecret)
    {
        Refusal.Unless(playerSecret.Length >= MinSecretLength, FailureKind.Invalid, "The player is not valid.");
        return store.Transact(() => codes.Issue(Tokens.Hash(playerSecret)));
    }

    /// <param name="peer">The network address that asks, which can make only so many accounts.</param>
    public Session SignIn(string code, string peer = "")
    {
        var player = codes.Redeem(code) ?? throw new Refusal(FailureKind.Denied, "The code has expired or has been used.");
        // The hash has to be hex of at least three bytes. It alone decides the name: bytes 9, 3
        // and 200 give 9 % 8 = 1 and 3 % 8 = 3, so BoldBlade200. Different players can get the
        // same name.
        var seed = Convert.FromHexString(player);
        return accounts.SignInAsPlayer(
            player, $"{Adjectives[seed[0] % Adjectives.Length]}{Nouns[seed[1] % Nouns.Length]}{seed[2]}", peer);
    }

    public string RequirePlayer(string? token)
    {
        var id = accounts.Require(token);
        // An id without an account gives null here, and is refused like an account of another
        // kind.
        Refusal.Unless(accounts.Find(id)?.Kind == AccountKind.Games, FailureKind.Denied, "Not signed in with the games service.");
        return id;
    }

    public void Raise(string account, Progress progress) => Record("achievements", "steps = max(steps, $3)", account, progress);

    public void Increment(string account, Progress progress) => Record("achievements", "steps = steps + $3", account, progress);

    public void ReportScore(string account, Progress score) => Record("scores", "score = max(score, $3)", account, score);

    public Progress[] Achievements(string account) =>
    [
        .. store.Query(
            "SELECT id, steps FROM achievements WHERE account = $1",
            row => new Progress(row.GetString(0), row.GetInt64(1)),
            account),
    ];

    public LeaderboardEntry[] Leaderboard(string account, string board) =>
    [
        .. store.Query(
            """
            SELECT place, name, score, account = $2 FROM (
                SELECT account, score, rank() OVER (ORDER BY score DESC) AS place,
                    row_number() OVER (ORDER BY score DESC, account) AS line
                FROM scores WHERE board = $1)
            JOIN accounts ON id = account WHERE line <= $3 OR account = $2 ORDER BY line
            """,
            row => new LeaderboardEntry(row.GetInt32(0), row.GetString(1), row.GetInt64(2), row.GetBoolean(3)),
            board, account, LeaderboardRows),
    ];

    /// <summary>
    /// Table and merge become part of the SQL text, so pass only constants; a caller's values go in
    /// as $1 to $3.
    /// </summary>
    private void Record(string table, string merge, string account, Progress progress)
    {
        Refusal.UnlessName(progress.Id, MaxIdLength, "id");
        Refusal.Unless(progress.Amount is >= 0 and <= int.MaxValue, FailureKind.Invalid, "The amount is out of range.");
        store.Transact(() =>
        {
            store.Execute(
                $"INSERT INTO {table} VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET {merge}",
                account, progress.Id, progress.Amount);
            // Counted after the upsert, so the 64th id passes and a 65th is refused, while a
            // change to a known id still works at the limit. The check belongs inside the
            // transaction, where its refusal can undo the insert.
            var ids = store.Number($"SELECT count(*) FROM {table} WHERE account = $1", account);
            Refusal.Unless(ids <= MaxIdsPerAccount, FailureKind.TooLarge, "The account has too many ids.");
            return ids;
        });
    }
}
