namespace Dodozav.Battle;

// The three rounds: their timer, their decision and the breaks between them.
public sealed partial class winnerLooker
{
    private const int totalNumberOfRounds = 3;
    private const int scorePerRoundWin = 200;
    private const int WarningSeconds = 15;
    private const int TieExtensionSeconds = 30;
    private const float TieNoticeSeconds = 3;
    private const int BreakSeconds = 6;
    private const float ReadySeconds = 2.5f;

    public int roundsIwon;
    public int roundsOtherWon;

    /// <summary>A round has been decided and the next has not begun.</summary>
    public bool roundOver;

    /// <summary>The local player won the round just decided.</summary>
    private bool won;
    private bool roundOverByTimer;

    /// <summary>What is left of the round, or of its extension; null while none is being fought.</summary>
    public int? SecondsLeft { get; private set; }

    public bool ILead => roundsIwon > roundsOtherWon;

    private int RoundsDecided => roundsIwon + roundsOtherWon;

    /// <summary>Begins round 1, of a first match or of a rematch.</summary>
    public void StartMatch()
    {
        initializePlayerARR();
        ForgetEnds();
        solkarKnockout.Node.SetActive(true);
        (myPlayerPrevHealth, oppoPlayerPrevHealth) = ((int)Mine.startSpinSpeed, (int)OpponentHealth);
        IsMatchRunning = true;
        StartRound();
    }

    public void StartCoroutineRoundTimer(int roundTime)
    {
        StopRoundTimer();
        StartRoutine(RoundTimer(roundTime));
    }

    private void StartRound()
    {
        roundOver = Manager.initialStartDelay = false;
        Mine.Drive.Enabled = true;
        DriveBot(true);
        ProposeBell(DefaultValues.ROUND_TIME);
        StartCoroutineRoundTimer(DefaultValues.ROUND_TIME);
    }

    // Against another player it counts down to the bell on the room's clock, which both devices share.
    private Routine RoundTimer(int parameterTime)
    {
        Log.LogDebug("New round has started");
        for (SecondsLeft = parameterTime; SecondsLeft > 0;)
        {
            int before = SecondsLeft.Value;
            if (RingsOnRoomClock)
            {
                // The bell may be a little later than the round's length away, when the other device began later.
                yield return Wait.Frame;
                SecondsLeft = Math.Min(SecondsToBell, parameterTime);
            }
            else
            {
                yield return Wait.Seconds(1);
                SecondsLeft--;
            }

            if (SecondsLeft is { } left && left != before && left <= WarningSeconds)
            {
                Hud.roundgoingToEndTimerText.SetNumber(Math.Max(left, 0), "Round will be over in ", " seconds. Battle HARDER!!");
                Hud.roundgoingToEndTimerText.SetActive(true);
            }
        }

        Log.LogDebug("Round over");
        Hud.roundgoingToEndTimerText.SetActive(false);
        DecideOnTime();
    }

    private void StopRoundTimer()
    {
        SecondsLeft = null;
        StopRoutines(nameof(RoundTimer));
        StopRoutines(nameof(AwaitSpinAtBell));
        StopRoutines(nameof(AnnounceTie));
        Hud.roundgoingToEndTimerText.SetActive(false);
    }

    private void DecideOnTime()
    {
        if (RingsOnRoomClock)
        {
            AnnounceSpinAtBell();
        }
        else
        {
            DecideFromOwnCopies();
        }
    }

    // The slower top is only marked dead, and the next frame's decision counts it. A fall decides by itself.
    private void DecideFromOwnCopies()
    {
        if (Mine.isDead || OpponentIsDead)
        {
            return;
        }

        if (Mine.currentSpinSpeed == OpponentHealth)
        {
            ExtendForTie();
            return;
        }

        roundOverByTimer = true;
        Mine.isDead = Mine.currentSpinSpeed < OpponentHealth;
        OpponentIsDead = !Mine.isDead;
    }

    private void ExtendForTie()
    {
        ExtendBell(TieExtensionSeconds);
        StartRoutine(RoundTimer(TieExtensionSeconds));
        StartRoutine(AnnounceTie());
    }

    private Routine AnnounceTie()
    {
        Inform.Show("Time extended for this round due to TIE!");
        yield return Wait.Seconds(TieNoticeSeconds);
        Inform.Hide();
    }

    private void DecideRound()
    {
        if (roundOver || (timeVerdict ?? FallVerdict) is not { } iWon)
        {
            return;
        }

        won = iWon;
        int wins = iWon ? ++roundsIwon : ++roundsOtherWon;
        Log.LogDebug("Rounds {Side} won increased {Wins}", iWon ? "I" : "other", wins);
        roundOver = true;
        StopRoundTimer();
        DriveBot(false);
        AllEventsHandler.TriggerEvent(RoundsDecided switch
        {
            >= totalNumberOfRounds => EventID.GAMEPLAY_MATCH_OVER,
            2 => EventID.GAMEPLAY_ROUND_2_OVER,
            _ => EventID.GAMEPLAY_ROUND_1_OVER,
        });
        AllEventsHandler.TriggerEvent(EventID.VS_UPDATE_SCORE, iWon);
    }

    private void FinishRound(int round)
    {
        AllEventsHandler.TriggerEvent(EventID.GM_UPDATE_ROUND_NUMBER, round + 1);
        AllEventsHandler.TriggerEvent(EventID.GM_UPDATE_ROUND_STATS, won);
        Manager.Versus.roundText.Text = $"{roundsIwon}-{roundsOtherWon}";
        AudioForEachRound(round);
        ScoreRound();
        newMatchStarted = false;
        AnalyticsUtils.Send(round == 1 ? AnalyticsID.gameplay_round_one_over : AnalyticsID.gameplay_round_two_over);
        StartRoutine(nextRoundCountDown());
    }

    private void AudioForEachRound(int roundNumber)
    {
        if (roundNumber == 1)
        {
            audioClipsScript.PlayRound1OverAudio();
        }
        else
        {
            audioClipsScript.PlayRound2OverAudio();
        }
    }

    /// <summary>A round scores its hits and a fixed sum, won or lost.</summary>
    private void ScoreRound()
    {
        myCurrScore += Mine.myScore + scorePerRoundWin - myPrevRoundHitScore;
        myPrevRoundHitScore = Mine.myScore;
    }

    private Routine nextRoundCountDown()
    {
        HoldPlayer();
        Manager.initialStartDelay = true;
        Manager.AnnounceRoundIn(BreakSeconds + ReadySeconds);
        Inform.Hide();
        for (int left = BreakSeconds - 1; left >= 0; left--)
        {
            yield return Wait.Seconds(1);
            Inform.Show(secondLine: $"Starting round in {left} seconds!");

            // A second late, so that the top is seen to fall.
            if (left == BreakSeconds - 1)
            {
                Manager.ShowRoundBanner(isFinalRound: RoundsDecided == totalNumberOfRounds - 1);
            }
        }

        RestoreBothSides();
        Inform.Hide();
        yield return Wait.Seconds(ReadySeconds);

        // A rebirth that the network holds up must not lose its owner the next round as well.
        Mine.isDead = OpponentIsDead = false;
        Log.LogDebug("Next round countdown shuru !!!!");
        Mine.powerupManagerScript.ReEnablePowerUps();
        StartRound();
    }

    // A top that really fell is left to its owner's respawn.
    private void RestoreBothSides()
    {
        if (won || roundOverByTimer)
        {
            Mine.SendReBorn();
        }

        if (won && roundOverByTimer)
        {
            otherPlayerBattleScript?.SendReBorn();
        }

        if (!won || roundOverByTimer)
        {
            Bot?.Offline_Reborn();
        }

        DriveBot(true);
        roundOverByTimer = won = false;
    }

    private void HoldPlayer()
    {
        Mine.powerupManagerScript.AfterRoundPowerUpDisable();
        Mine.Drive.Enabled = false;
    }
}
