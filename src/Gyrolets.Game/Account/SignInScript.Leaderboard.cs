/*
 * Posts scores to the games service's board named in the settings and opens its leaderboard
 * screen; a failed post is logged and not tried again.
 */
using Gyrolets.Platform;

namespace Dodozav.Account;

// The games service's leaderboard.
public sealed partial class SignInScript
{
    /// <summary>
    /// Starts the report without waiting, so the caller gets no word of its outcome.
    /// </summary>
    public static void PostToLeaderBoard(int newScore) => Services.World.Run(ReportScore(newScore));

    public static void ShowLeaderBoardUI() => Services.GamesService.Show(GamesServiceScreen.Leaderboard);

    private static async Task ReportScore(long score)
    {
        var report = await Services.GamesService.ReportScore(Services.Settings.GamesService.LeaderboardId, score);
        Services.Log.LogInformation("{Outcome}", report.Succeeded ? "Posted new Score to LeaderBoard" : "Unable to post to LeaderBoard");
    }
}
