/*
 * Turns achievement, score and leaderboard requests into calls on the host under two identities: a
 * locally kept secret obtains a sign-in code, while reports and loads carry the account's token.
 * Authenticate comes first, and its code has to be exchanged through the accounts before that
 * token stands for this player. The achievement table, built once from the settings, gives titles,
 * order and totals; the host gives only the amounts reached.
 */
using System.Security.Cryptography;
using Gyrolets.Platform.Wire;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Platform;

/// <summary>The games service. The player is a secret in the device's folder; the host knows only its hash.</summary>
internal sealed class GamesServiceClient(
    HostClient host, AccountsClient accounts, GamesServiceSettings settings, string folder, ILogger log) : IGamesService
{
    /// <summary>
    /// Each hexadecimal digit carries 4 bits, so 64 digits make a 256-bit secret.
    /// </summary>
    private const int SecretDigits = 64;

    private readonly JsonFile<string> playerFile = new(Path.Combine(folder, "games-player.json"), WireJson.Default.String, log);
    /// <summary>
    /// A template whose steps stay 0; WithProgress copies its entries and leaves them unchanged.
    /// </summary>
    private readonly AchievementProgress[] achievements = Describe(settings.Achievements, settings.IncrementalSteps);
    private string? playerSecret;

    public event Action<GamesServiceScreen>? ScreenRequested;

    public string Name => "Arena Pass";

    public string Logo => "\uf11b"; // A gamepad.

    public bool IsAuthenticated { get; private set; }

    public Task<Result<string>> Authenticate()
    {
        // Memory comes first, then the file, then a new player. Load also gives null for an
        // unreadable or damaged file, so that too leads to a new secret.
        playerSecret ??= playerFile.Load() ?? NewPlayer();
        return host.Ask(Operations.ServerCode, playerSecret).Select(code =>
        {
            IsAuthenticated = true;
            return code;
        });
    }

    public void SignOut() => IsAuthenticated = false;

    public Task<Result<Done>> Unlock(string achievementId)
    {
        // Unlocking reports the full total at once: 1 for a plain achievement, the configured
        // steps for the incremental one, and 1 for an unknown id.
        var steps = Array.Find(achievements, known => known.Id == achievementId)?.TotalSteps ?? 1;
        return host.Ask(Operations.RaiseAchievement, new Progress(achievementId, steps), accounts.Token);
    }

    public Task<Result<Done>> Increment(string achievementId, int steps) =>
        host.Ask(Operations.IncrementAchievement, new Progress(achievementId, steps), accounts.Token);

    public Task<Result<Done>> ReportScore(string leaderboardId, long score) =>
        host.Ask(Operations.ReportScore, new Progress(leaderboardId, score), accounts.Token);

    public Task<Result<IReadOnlyList<AchievementProgress>>> LoadAchievements() =>
        host.Ask(Operations.Achievements, default, accounts.Token).Select(WithProgress);

    /// <summary>
    /// The lambda names its return type because Task is invariant: a task of an array result would
    /// not convert to the interface's type.
    /// </summary>
    public Task<Result<IReadOnlyList<LeaderboardEntry>>> LoadLeaderboard(string leaderboardId) =>
        host.Ask(Operations.Leaderboard, leaderboardId, accounts.Token).Select(IReadOnlyList<LeaderboardEntry> (rows) => rows);

    public void Show(GamesServiceScreen screen) => ScreenRequested?.Invoke(screen);

    private static AchievementProgress[] Describe(AchievementIds ids, int incrementalSteps) =>
    [
        new(ids.OwnSolkar, "Shockwave", "Own Solkar", 0, 1),
        new(ids.OwnHealer, "Second Wind", "Own Zida Revuziri", 0, 1),
        new(ids.OwnShield, "Unbreakable", "Own Zizar Udaviv", 0, 1),
        new(ids.Matches5, "Warming Up", "Play 5 matches", 0, 1),
        new(ids.Matches10, "Contender", "Play 10 matches", 0, 1),
        new(ids.Matches25, "Arena Regular", "Play 25 matches", 0, 1),
        new(ids.Matches50, "Crowd Favourite", "Play 50 matches", 0, 1),
        new(ids.Matches75, "Spin Master", "Play 75 matches", 0, 1),
        new(ids.Matches100, "Centurion", "Play 100 matches", 0, 1),
        new(ids.Incremental, "Veteran", $"Finish {incrementalSteps} matches", 0, incrementalSteps),
    ];

    private IReadOnlyList<AchievementProgress> WithProgress(Progress[] reached) => Array.ConvertAll(achievements, achievement =>
    {
        var steps = Array.Find(reached, progress => progress.Id == achievement.Id)?.Amount ?? 0;
        // The cap comes before the cast, so the amount is cut to the total and not by the
        // narrowing: 70 reached of 50 shows as 50.
        return achievement with { Steps = (int)Math.Min(steps, achievement.TotalSteps) };
    });

    private string NewPlayer()
    {
        var secret = RandomNumberGenerator.GetHexString(SecretDigits, lowercase: true);
        // Save logs a disk failure and does not throw, so the secret still serves until the
        // process ends, but the next start may make another.
        playerFile.Save(secret);
        return secret;
    }
}
