/*
 * Signs in through the platform's games service, posts scores and shows the leaderboard. The
 * button and the stored sign-in share one path: Authenticate yields a code, which is exchanged for
 * an account. OnAnswer then raises a flag, on which Update calls FinishGamesServiceSignIn to store
 * the method and open the lobby.
 */
using Gyrolets.Platform;
using User = Gyrolets.Platform.Account;

namespace Dodozav.Account;

// Games-service accounts, and their leaderboard.
public sealed partial class SignInScript
{
    private bool signInWithGamesServiceComplete;

    /// <summary>
    /// Runs on the world, as a static method has no component to run it on.
    /// </summary>
    public static void PostToLeaderBoard(int newScore) => Services.World.Run(ReportScore(newScore));

    public static void ShowLeaderBoardUI() => Services.GamesService.Show(GamesServiceScreen.Leaderboard);

    /// <summary>The games service's button.</summary>
    public void OnSignInButtonClicked()
    {
        // A stored sign-in calls this method directly, so only real clicks are counted below.
        OnGooglePlayGamesButtonClicked();
        AnalyticsUtils.Send(AnalyticsID.signin_with_googleplay_clicked);
    }

    private static async Task ReportScore(long score)
    {
        var report = await Services.GamesService.ReportScore(Services.Settings.GamesService.LeaderboardId, score);
        string outcome = report.Succeeded ? "Posted new Score to LeaderBoard" : "Unable to post to LeaderBoard";
        Services.Log.LogInformation("{Outcome}", outcome);
    }

    private void OnGooglePlayGamesButtonClicked()
    {
        // Claimed before any screen closes, so a refused click changes nothing.
        if (Begin())
        {
            SignUpControl.WaitForService();
            Run(SignInWithPlayGames());
        }
    }

    private async Task SignInWithPlayGames()
    {
        var code = await Services.GamesService.Authenticate();
        // Evaluated left to right: a failed or empty code gives up without asking for an account.
        if (code.Failed || code.Value == "" || (await Services.Accounts.SignInWithGamesService(code.Value, OnAnswer)).Failed)
        {
            GiveUp($"Could not sign in with {Services.GamesService.Name}. Please try again.");
        }

        void OnAnswer(Result<User> answer)
        {
            if (answer.Failed)
            {
                Log.LogWarning("SignInWithCredentialAsync encountered an error: {Failure}", answer.Failure);
                Report(AnalyticsID.signin_failure, ACCOUNT_TYPE.GOOGLE_PLAY);
                return;
            }

            CheckNewExistingUser(answer.Value);
            Report(AnalyticsID.signin_success, ACCOUNT_TYPE.GOOGLE_PLAY);
            Raise(ref signInWithGamesServiceComplete);
        }
    }

    private void FinishGamesServiceSignIn()
    {
        Remember(SignInMethod.GamesService);
        // Must be read before LoadNextScene, which sets it to 1. Later sign-ins therefore skip the
        // display name.
        if (FirstTime.firstSignIn == 0)
        {
            SetPlayerUsername(Services.Accounts.Current?.DisplayName ?? "");
        }

        SignUpControl.EndLoading();
        FirstTime.LoadNextScene();
    }
}
