/*
 * Turns game events into calls on the games service, with the achievement ids taken from the
 * settings. The unlock methods go through one private helper, and match milestones are picked from
 * a table by the number of matches. No progress is kept here, so callers supply the count.
 */
using Gyrolets.Platform;

namespace Dodozav.Account;

/// <summary>Reports achievements to the games service, for its own accounts. A report that fails is lost.</summary>
public static class Achievements
{
    /// <summary>
    /// Holds methods rather than ids, so the settings are read only when a milestone is reached.
    /// </summary>
    private static readonly Dictionary<int, Action> ByMatchCount = new()
    {
        [5] = playedMatches_5,
        [10] = playedMatches_10,
        [25] = playedMatches_25,
        [50] = playedMatches_50,
        [75] = playedMatches_75,
        [100] = playedMatches_100,
    };

    private static AchievementIds Ids => Services.Settings.GamesService.Achievements;

    public static void UnlockRegularAchievements_Solkar() => Unlock(Ids.OwnSolkar);
    public static void UnlockRegularAchievement_Healer() => Unlock(Ids.OwnHealer);
    public static void UnlockRegularAchievement_Shield() => Unlock(Ids.OwnShield);
    public static void playedMatches_5() => Unlock(Ids.Matches5);
    public static void playedMatches_10() => Unlock(Ids.Matches10);
    public static void playedMatches_25() => Unlock(Ids.Matches25);
    public static void playedMatches_50() => Unlock(Ids.Matches50);
    public static void playedMatches_75() => Unlock(Ids.Matches75);

    public static void playedMatches_100()
    {
        Services.Log.LogInformation("Hurrayyy you completed 100 matches !!!");
        Unlock(Ids.Matches100);
    }

    /// <summary>One step for each finished match.</summary>
    public static void UpdateIncremental() => Services.GamesService.Increment(Ids.Incremental, 1);

    public static void ShowAchievementUI() => Services.GamesService.Show(GamesServiceScreen.Achievements);

    /// <summary>
    /// Only an exact count unlocks: 10 runs playedMatches_10, while 11 finds no entry, gets null
    /// and does nothing. A count that skips from 9 to 11 therefore leaves the milestone at 10
    /// unreported.
    /// </summary>
    internal static void ReachMatchCount(int matches) => ByMatchCount.GetValueOrDefault(matches)?.Invoke();

    private static void Unlock(string id) => Services.GamesService.Unlock(id);
}
