namespace Dodozav.Battle;

// Between matches: the rematch, leaving, and starting over when the opponent has gone.
public sealed partial class winnerLooker
{
    private const float LeaveAfterSeconds = 18;
    private const int LeadInSeconds = 8;
    private const float LeadInTail = 0.65f;

    /// <summary>How far a top that was knocked out is left to fall, so that the other device sees it go too.</summary>
    private const float DeepestFall = -20;

    private static readonly Vector3 ResetPoint = new(0.3f, -0.9f, 1.5f);

    /// <summary>Round 1 of a rematch is on: a respawn from the match before must not heal anyone.</summary>
    public bool newMatchStarted;

    /// <summary>A rematch has been played with this opponent, so the result screen no longer times out.</summary>
    private bool otherPlayerJoined;
    private RunningRoutine? leaving;
    private RunningRoutine? leadIn;

    /// <summary>The match is over and no rematch has been agreed.</summary>
    public bool IsAtResult => matchOver && leadIn is not { IsRunning: true };

    public void OnPlayAgainButton()
    {
        if (!IsAtResult || Mine.pressedPlayAgain)
        {
            return;
        }

        Hud.canvas0.SetActive(true);
        Hud.playAgainPanel.SetActive(!Manager.isBOT);
        ResetToDefaultOnPlayAgain();
        Result.BattleResultControl.ResetBattleResult();
        Result.BattleResultCanvas.SetActive(false);
        Result.victoryEffectGameObject.SetActive(false);
        Result.lostEffectGameObject.SetActive(false);
        Mine.AskForRematch();
    }

    public void OnAnotherMatch()
    {
        LeaveForSelection();
        World.Scenes.Load(DefaultValues.SCENE_PLAYER_SELECTION);
        AnalyticsUtils.Send(AnalyticsID.gameplay_new_match_clicked);
    }

    /// <summary>The opponent has left after the match: there is no rematch to stay for.</summary>
    public void GiveUpOnRematch()
    {
        otherPlayerJoined = false;
        Result.playAgainButton.Interactable = false;
        Result.playAgainButton.Caption.Text = "Opponent left";
        Result.playAgainButton.SetTone(Tone.Normal);
        if (Mine.pressedPlayAgain)
        {
            Hud.playAgainPanel.SetActive(false);
            Inform.Show("Your opponent has left.", "Returning to your Gyrolets shortly");
        }

        if (leaving is not { IsRunning: true })
        {
            leaving = StartRoutine(WaitForOtherPlayer());
        }
    }

    /// <summary>Drops a match, a break or a lead-in, and hands the player their Gyrolet back to wait with.</summary>
    public void ResetForNewOpponent()
    {
        StopMatch();
        leadIn?.Stop();
        defaultValues();
        initializePlayerARR();
        myPlayerBattleScript?.ResetForNewOpponent();
        mypowerupManager?.disableCheckHitsAfterRound = false;
    }

    private void defaultValues()
    {
        matchOver = won = roundOver = newMatchStarted = otherPlayerJoined = roundOverByTimer = false;
        roundsIwon = roundsOtherWon = 0;
    }

    private Routine WaitForOtherPlayer()
    {
        Services.Rooms.Room?.IsVisible = false;
        yield return Wait.Seconds(LeaveAfterSeconds);
        if (!otherPlayerJoined)
        {
            Hud.playAgainPanel.SetActive(false);
            LeaveForSelection();
            SceneLoader.Instance?.LoadScene(DefaultValues.SCENE_PLAYER_SELECTION);
        }
    }

    private void LeaveForSelection()
    {
        AllEventsHandler.TriggerEvent(EventID.SHOW_INTERSTITIAL);
        Manager.LeaveRoom();
    }

    private void ResetToDefaultOnPlayAgain()
    {
        Mine.powerupManagerScript.ResetHitValues();
        Mine.ui_2d_Gameobject.SetActive(true);
        Mine.myScore = Mine.hitscounterForScore = Mine.UltimateUsedInAMatchCounter = 0;
        roundsIwon = roundsOtherWon = matchesIWon = 0;
        coinsAfterMatch = myCurrScore = myPrevRoundHitScore = XP_afterMatch = 0;
        won = thrownOutOfArenaIwon = false;
        isMatchOver = true;
    }

    private void StartRematchIfAgreed()
    {
        if (myPlayerBattleScript is not { pressedPlayAgain: true }
            || !(Manager.isBOT || otherPlayerBattleScript.IfExists() is { pressedPlayAgain: true }))
        {
            return;
        }

        leaving?.Stop();
        otherPlayerJoined = true;
        Mine.pressedPlayAgain = roundOverByTimer = false;
        otherPlayerBattleScript?.pressedPlayAgain = false;
        thrownOutOfArenaIlost = botThrownOutOfArenaLost = false;

        Hud.playAgainPanel.SetActive(false);
        UltimatePowerCam.Priority = RestingCameraPriority;
        audioSource.Stop();
        if (!audienceAudio.IsPlaying)
        {
            audienceAudio.Play();
        }

        Services.Rooms.KeepAliveSeconds = SpinningTopsGameManager.MatchKeepAliveSeconds;
        Bot?.Offline_Reborn();

        // The cards of the rematch count the match just played.
        FirebaseSaveLoad.WinRatioCalculate();
        Mine.PublishProperties();
        Mine.OpponentStatsDataSynching();
        leadIn = StartRoutine(RoundDelayAfterPlayAgain());
    }

    private Routine RoundDelayAfterPlayAgain()
    {
        Manager.initialStartDelay = true;
        Manager.AnnounceRoundIn(LeadInSeconds + LeadInTail);
        Mine.Drive.Enabled = true;
        Manager.Versus.vsInfoPanel.Reset();
        for (int left = LeadInSeconds - 1; left >= 0; left--)
        {
            yield return Wait.Seconds(1);
            Inform.Show($"Next match in {left}");
            Manager.PresentOpponents(left, isPlayAgain: true);
        }

        Mine.SendReBorn();
        Bot?.Offline_Reborn();
        Inform.Hide();
        newMatchStarted = true;
        matchOver = false;
        yield return Wait.Seconds(LeadInTail);

        // The opponent's rebirth may still be on its way.
        Mine.isDead = OpponentIsDead = false;
        Manager.MarkMatchRunning(true);
        Mine.powerupManagerScript.disableCheckHitsAfterRound = false;
        AllEventsHandler.TriggerEvent(EventID.VS_RESET);
        AllEventsHandler.TriggerEvent(EventID.VS_SHOW);
        AllEventsHandler.TriggerEvent(EventID.GM_UPDATE_ROUND_NUMBER, 1);
        StartMatch();
    }

    // Between matches a fall costs nothing.
    private void PutBackFallenTops()
    {
        PutBack(Manager.MyGyrolet?.rb, thrownOutOfArenaIlost);
        PutBack(Manager.isBOT ? Manager.OpponentBody : null, botThrownOutOfArenaLost);

        static void PutBack(RigidBody? top, bool knockedOut)
        {
            if (top is not null && (knockedOut ? top.Position.Y < DeepestFall : !Bowl.Holds(top.Position)))
            {
                top.Teleport(ResetPoint);
            }
        }
    }
}
