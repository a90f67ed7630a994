/*
 * Ends a match in one of two ways, on the rounds won or on a knockout, and both meet in EndMatch.
 * That stops play, fills the result cards, updates the player's data, then shows and reports the
 * result. The order matters, since the cards add the match just ended to the profile's stored
 * counts. Much of the state set here outlasts the call: the rematch code reads matchOver and the
 * knockout flags, and clears them before the next match.
 */
namespace Dodozav.Battle;

// The end of a match, and its result screen.
public sealed partial class winnerLooker
{
    private const int ResultCameraPriority = 30;

    /// <summary>Long enough to watch an ad without losing the seat.</summary>
    private const float ResultKeepAliveSeconds = 80;

    /// <summary>From the result until a rematch's lead-in ends.</summary>
    public bool matchOver;

    /// <summary>
    /// The knockout flags stay up behind the result screen. This one and the bot's last until a
    /// rematch is agreed, because they let a knocked-out top drop below DeepestFall before
    /// PutBackFallenTops returns it; the winner's flag is cleared as soon as play again is pressed.
    /// </summary>
    public bool thrownOutOfArenaIlost;
    public bool thrownOutOfArenaIwon;
    public bool botThrownOutOfArenaLost;

    /// <summary>1 when the local player won the match just ended.</summary>
    private int matchesIWon;

    public required AudioSource audioSource { get; init; }

    /// <summary>Victory, then defeat.</summary>
    public required AudioClip[] audios { get; init; }

    public required AudioSource audienceAudio { get; init; }

    public required AudioClip matchOverAudienceClip { get; init; }

    private bool EndedByKnockout => thrownOutOfArenaIwon || thrownOutOfArenaIlost;

    /// <summary>A side's percentage of wins, with the match just ended counted in.</summary>
    public float CalculateWinRatio(bool myPlayer) => !myPlayer && otherPlayerBattleScript is { } other
        ? MatchRewards.WinRatio(other.myPlayerWinCount + 1L - matchesIWon, other.myMatchCount + 1L)
        : MatchRewards.WinRatio(FirebaseSaveLoad.winnerCounter + matchesIWon, FirebaseSaveLoad.myPlayerMatchCount + 1);

    private void checkForMatchOver()
    {
        // Comes first because ILead is evaluated only afterwards, with this round scored.
        ScoreRound();
        EndMatch(ILead);
    }

    /// <summary>
    /// Skips ScoreRound: the knockout flag alone names the winner, so a player behind on rounds can
    /// still take the match.
    /// </summary>
    private void MatchOverBySolkarKnockout()
    {
        myCurrScore = Mine.myScore;
        EndMatch(thrownOutOfArenaIwon);
    }

    private void EndMatch(bool iWon)
    {
        StopMatch();
        matchOver = roundOver = true;
        // Set before any ratio is worked out: after a win, 4 wins in 9 matches become 5 in 10, or
        // 50%, while the opponent's wins grow by 1 - 1 = 0.
        matchesIWon = iWon ? 1 : 0;
        AllEventsHandler.TriggerEvent(EventID.VS_HIDE);
        HoldPlayer();
        DriveBot(false);
        Inform.Hide();
        Hud.canvas0.SetActive(false);
        Manager.Versus.vsInfoPanel.Close();

        // Read before the profile counts this match.
        float winRatio = CalculateWinRatio(myPlayer: true);
        FillCards(winRatio);
        UpdatePlayerDataAfterGame(iWon);
        Log.LogInformation(
            "Match Finished!!! {Outcome} at {Mine}-{Theirs}. TOTAL HITS: {Hits}",
            iWon ? "You Won" : "You Lost", roundsIwon, roundsOtherWon, Mine.hitscounterForScore);
        ShowResult(iWon);
        ReportResult(iWon, winRatio);
    }

    private void StopMatch()
    {
        // From here on falls, exits and knockouts are ignored, so a top that tumbles out behind
        // the result screen can't change the winner.
        IsMatchRunning = false;
        StopRoundTimer();
        StopRoutines(nameof(nextRoundCountDown));
        Manager.CancelAnnouncement();
        Manager.Versus.roundControl.Close();
    }

    private void FillCards(float winRatio)
    {
        var (name, matches, ratio, level) = otherPlayerBattleScript is { } other
            ? (other.myPlayerName, other.myMatchCount + 1, CalculateWinRatio(myPlayer: false), other.myPlayerLevell)
            : (Manager.offlineBotName, Manager.botMatchCount, Manager.x, Manager.botRandomLevel);
        Result.OpponentPlayerStats.AssignData(matches, ratio, name.ToUpperInvariant(), level, false);

        int myMatches = FirebaseSaveLoad.myPlayerMatchCount + 1;
        if (SignInScript.IS_GUEST_USER)
        {
            Result.MyPlayerStats.AssignData(myMatches, 0, SignInScript.userName ?? "", 0, false);
        }
        else
        {
            Result.MyPlayerStats.AssignData(myMatches, winRatio, Mine.myPlayerName.ToUpperInvariant(), XP_Levels.mylevel, false);
        }
    }

    private void ShowResult(bool iWon)
    {
        UltimatePowerCam.Priority = ResultCameraPriority;
        Mine.ui_2d_Gameobject.SetActive(false);
        Services.Rooms.KeepAliveSeconds = ResultKeepAliveSeconds;
        Result.BattleResultCanvas.SetActive(true);
        Result.BattleResultControl.StartAnimation(iWon, roundsIwon, myCurrScore, coinsAfterMatch, XP_afterMatch);
        if (iWon)
        {
            showVictoryEffect();
        }
        else
        {
            showLostEffect();
        }

        Manager.confirmQuit.HasGameStarted = true;
        Manager.penaltyManager.PostPenaltyValue(0);
    }

    private void showVictoryEffect()
    {
        Result.victoryEffectGameObject.SetActive(true);
        audioSource.Play(audios[0]);
        audienceAudio.PlayOneShot(matchOverAudienceClip);
        audioClipsScript.PlayWinAudio();
    }

    private void showLostEffect()
    {
        Result.lostEffectGameObject.SetActive(true);
        audioSource.Play(audios[1]);
        // StartRematchIfAgreed starts the crowd again when it finds it silent.
        audienceAudio.Stop();
        audioClipsScript.PlayLossAudio();
    }

    /// <summary>
    /// The ratio is handed in because working it out again after the profile's update would count
    /// this match twice. With no bot, the other player's script must still be there to name the
    /// opponent's Gyrolet.
    /// </summary>
    private void ReportResult(bool iWon, float winRatio) => AnalyticsUtils.Send(
        AnalyticsID.gameplay_match_result,
        ("PlayerType", Mine.GYROLET_TYPE.ToString()),
        ("IsWinner", iWon),
        ("Coins", coinsAfterMatch),
        ("SolkarKnockout", EndedByKnockout),
        ("XP_Earned", XP_afterMatch),
        ("RoundWon", roundsIwon),
        ("WinRatio", winRatio),
        ("OpponentType", Manager.OpponentType),
        ("OpponentGyrolet", (Bot?.BotType ?? otherPlayerBattleScript!.GYROLET_TYPE).ToString()),
        ("Ultimate_Used_Counter", Mine.UltimateUsedInAMatchCounter),
        ("Ping", Services.Rooms.Ping));
}
