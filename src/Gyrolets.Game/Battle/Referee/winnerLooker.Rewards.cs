/*
 * Turns a finished match into coins, experience and match counts. UpdatePlayerDataAfterGame drives
 * it: the coin and experience steps fill the fields that the later steps read, so they come first.
 * Guests have each step written through the UpdatePP and XP_Levels calls, while for a signed-in
 * player both sums go to MatchEarnings.Keep, whose result is handed on to the challenge count.
 */
namespace Dodozav.Battle;

// Paying a match and counting it in the profile. A signed-in player's coins, experience and counts go to the cloud in one
// update, which is kept on the device until the host has answered it.
public sealed partial class winnerLooker
{
    /// <summary>Lets the profile's writers count a finished match.</summary>
    public static bool isMatchOver;
    public static bool isWinner;
    public static int XP_afterMatch;

    /// <summary>
    /// ScoreRound adds only new hits plus 200 per round: with Mine.myScore at 50 and then 120, this
    /// goes from 0 to 250 to 520.
    /// </summary>
    public int myCurrScore;
    public int coinsAfterMatch;

    /// <summary>The hit points that <see cref="myCurrScore"/> holds already.</summary>
    private int myPrevRoundHitScore;

    /// <summary>
    /// Score first, then coins: the reverse of the result screen's scoreUpdaters.
    /// </summary>
    public int[] returnCoinsScore() => [myCurrScore, coinsAfterMatch];

    public void OnRewardedAdsClicked()
    {
        Result.playAgainButton.Interactable = false;
        Result.playAgainButton.SetActive(false);
        Services.Rooms.Room?.IsVisible = false;
        AllEventsHandler.TriggerEvent(EventID.SHOW_REWARDED);
        AnalyticsUtils.Send(AnalyticsID.gameplay_2X_reward_clicked);
    }

    private void UpdatePlayerDataAfterGame(bool iWon)
    {
        IncreaseProgressIfEventActive(PlayerEventData.IsCounting, iWon);
        (isWinner, isMatchOver) = (iWon, true);
        ScoreConvert(iWon);
        CollectXP(iWon);
        // Reads both fields, so it must follow ScoreConvert and CollectXP; a guest gets null.
        string? kept = SignInScript.IS_GUEST_USER ? null : MatchEarnings.Keep(coinsAfterMatch, XP_afterMatch, iWon);
        CountMatch(iWon, kept);
        leaving = StartRoutine(WaitForOtherPlayer());
    }

    private void ScoreConvert(bool iWon)
    {
        // The last argument is true only for a knockout with the rounds at 1-0 or 0-1.
        coinsAfterMatch = MatchRewards.Coins(myCurrScore, Mine.hitscounterForScore, iWon, EndedByKnockout && RoundsDecided == 1);
        Log.LogDebug("COINS INCREASED: {Coins}", coinsAfterMatch);
        FirebaseSaveLoad.myCoinsAfterMatch = coinsAfterMatch;
        FirebaseSaveLoad.myCoins += coinsAfterMatch;
        AllEventsHandler.TriggerEvent(EventID.DOUBLE_COIN_ANIM, coinsAfterMatch);
        if (SignInScript.IS_GUEST_USER)
        {
            FirebaseSaveLoad.UpdatePPCoinsCountAfterMatch();
        }
    }

    private void CollectXP(bool iWon)
    {
        // Uses the level held before this match's experience is added.
        XP_afterMatch = MatchRewards.Experience(XP_Levels.mylevel, Mine.hitscounterForScore, iWon);
        XP_Levels.xpCoins += XP_afterMatch;
        if (SignInScript.IS_GUEST_USER)
        {
            XP_Levels.UpdateXPcoinsAfterMatch();
        }

        XP_Levels.CalculatePlayerLevel(XP_Levels.xpCoins);
    }

    private void CountMatch(bool iWon, string? kept)
    {
        if (SignInScript.IS_GUEST_USER)
        {
            FirebaseSaveLoad.UpdatePPMatchCountForAll();
            if (iWon)
            {
                FirebaseSaveLoad.UpdatePPWinCountForAll();
            }

            return;
        }

        // Guests have returned above with the flags still set; Start and OnDestroy clear them too.
        isMatchOver = isWinner = false;
        Services.World.Run(CountTowardChallenges(iWon, kept));
        if (SignInScript.IsGamesServiceAccount)
        {
            PostScoreToLeaderBoard();
            Achievements.UpdateIncremental();
        }
    }

    private void PostScoreToLeaderBoard()
    {
        if (myCurrScore != 0)
        {
            SignInScript.PostToLeaderBoard(myCurrScore);
        }
    }
}
