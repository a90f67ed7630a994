namespace Gyrolets.Platform;

public enum GamesServiceScreen
{
    Achievements,
    Leaderboard,
}

public sealed record AchievementProgress(string Id, string Title, string Description, int Steps, int TotalSteps)
{
    public bool Unlocked => Steps >= TotalSteps;
}

public sealed record LeaderboardEntry(int Rank, string Name, long Score, bool IsLocalPlayer);

/// <summary>
/// A player identity kept on the device, with achievements and a leaderboard. Reports and loads belong to the account that
/// signed in with this player's code, and are denied to any other.
/// </summary>
public interface IGamesService
{
    /// <summary>Asks whoever draws the service's screens to open one.</summary>
    event Action<GamesServiceScreen>? ScreenRequested;

    /// <summary>What the screens call this service.</summary>
    string Name { get; }

    /// <summary>The service's logo, as a character of the icon font.</summary>
    string Logo { get; }

    bool IsAuthenticated { get; }

    /// <summary>
    /// Signs the player in and answers with a single-use code for <see cref="IAccounts.SignInWithGamesService"/>.
    /// </summary>
    Task<Result<string>> Authenticate();

    /// <summary>The player stays on the device and can authenticate again.</summary>
    void SignOut();

    Task<Result<Done>> Unlock(string achievementId);

    Task<Result<Done>> Increment(string achievementId, int steps);

    /// <summary>The board keeps each player's best score.</summary>
    Task<Result<Done>> ReportScore(string leaderboardId, long score);

    /// <summary>Every achievement, reached or not, in the order in which to show them.</summary>
    Task<Result<IReadOnlyList<AchievementProgress>>> LoadAchievements();

    /// <summary>The best players, then the local player if not among them.</summary>
    Task<Result<IReadOnlyList<LeaderboardEntry>>> LoadLeaderboard(string leaderboardId);

    void Show(GamesServiceScreen screen);
}
