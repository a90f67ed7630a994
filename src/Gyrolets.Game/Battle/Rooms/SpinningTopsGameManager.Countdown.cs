/*
 * Leads from a filled room to the first round. StartCountdown ends the waiting and starts
 * DeactivateAfterSeconds, which hands each remaining second to PresentOpponents, then holds until
 * both sides are ready and starts the match. The voice runs beside it on its own timer, kept in
 * announcement, so StopCountdown has to end both. The public methods let a rematch or a later
 * round use the same presentation, banner and voice without this routine.
 */
namespace Dodozav.Battle;

// From two seated sides to round 1. Each device counts down by itself.
public sealed partial class SpinningTopsGameManager
{
    /// <summary>How long a silent player is waited for while a match is on.</summary>
    public const float MatchKeepAliveSeconds = 4;

    /// <summary>
    /// The first step comes after one second, with 7 left, so a presentation step set at 8 or more
    /// would not be reached.
    /// </summary>
    private const int CountdownSeconds = 8;

    // What happens with so many seconds left.
    private const int FillCardsAt = 7;
    /// <summary>
    /// The overlay opens after the cards are filled at 7, so it does not show the last opponent's
    /// data.
    /// </summary>
    private const int OpenOverlayAt = 6;
    private const int ShowVsPanelAt = 4;
    private const int AnnounceAt = 3;

    /// <summary>
    /// Kept so that a voice that is still pending can be called off.
    /// </summary>
    private RunningRoutine? announcement;

    /// <summary>Counts the last three seconds aloud.</summary>
    public required AudioSource hojayeshuruAudio { get; init; }

    /// <summary>One second of the presentation that leads into a match or a rematch.</summary>
    public void PresentOpponents(int secondsLeft, bool isPlayAgain)
    {
        var overlay = Versus.roundControl;
        switch (secondsLeft)
        {
            case FillCardsAt:
                VSpanelInfo(isPlayAgain);
                overlay.VSaudioSource.Play(isPlayAgain ? overlay.roundAudio : overlay.startingAudio);
                break;
            case OpenOverlayAt:
                (overlay.IsForVs, overlay.IsFinalRound) = (true, false);
                overlay.Open();
                winnerLooker.Result.BattleResultControl.DataRefresh();
                break;
            case ShowVsPanelAt:
                Versus.vsInfoPanel.Show();
                break;
        }
    }

    /// <summary>
    /// Clears IsForVs, which PresentOpponents sets on the same overlay. Both flags are set before
    /// Open.
    /// </summary>
    public void ShowRoundBanner(bool isFinalRound)
    {
        var overlay = Versus.roundControl;
        (overlay.IsForVs, overlay.IsFinalRound) = (false, isFinalRound);
        overlay.Open();
        overlay.VSaudioSource.Play(overlay.roundAudio);
    }

    /// <summary>Has the last seconds before a round counted aloud.</summary>
    public void AnnounceRoundIn(float seconds) => announcement = After(seconds - AnnounceAt, () => hojayeshuruAudio.Play());

    /// <summary>
    /// Stops the pending timer as well as a voice that is already sounding. Without a pending one
    /// it only stops the audio.
    /// </summary>
    public void CancelAnnouncement()
    {
        announcement?.Stop();
        hojayeshuruAudio.Stop();
    }

    private void StartCountdown()
    {
        initialStartDelay = true;
        StopWaitingForPlayersCoroutine();
        HideRoomControls();
        // A countdown still under way is ended first, or two would run side by side and each would
        // start the match.
        StopCountdown();
        StartRoutine(DeactivateAfterSeconds(Inform, CountdownSeconds));
    }

    private void StopCountdown()
    {
        StopRoutines(nameof(DeactivateAfterSeconds));
        CancelAnnouncement();
    }

    private Routine DeactivateAfterSeconds(InformPanel panel, int seconds)
    {
        // With 8 seconds the voice starts after 8 - 3 = 5, beside the loop below.
        AnnounceRoundIn(seconds);
        // For 8 seconds, left runs from 7 down to 0, with a one-second wait before each step.
        for (int left = seconds - 1; left >= 0; left--)
        {
            yield return Wait.Seconds(1);
            panel.Show($"Player joined to {Room?.Name}");
            PresentOpponents(left, isPlayAgain: false);
        }

        // The seconds may run out before both tops exist or the opponent's health has arrived. The
        // bot's health comes from a table, so it is not waited for.
        yield return Wait.Until(BothSidesAreReady);
        panel.Hide();
        ConfigureTopHealthBarData();
        MarkMatchRunning(true);
        Rooms.KeepAliveSeconds = MatchKeepAliveSeconds;
        // Nobody may join during the match. AbandonMatch opens the room again when it looks for a
        // new opponent.
        Room?.IsOpen = false;
        winnerLooker.StartMatch();
        DefaultValues.DOUBLE_COINS_ADS_OPENED = false;
        AllEventsHandler.TriggerEvent(EventID.GAMEPLAY_START);
        AnalyticsUtils.Send(AnalyticsID.gameplay_match_started, ("OpponentType", OpponentType));
    }

    private bool BothSidesAreReady() =>
        MyGyrolet is not null && OpponentBody is not null && (isBOT || PlayerProperties.HealthOf(Opponent) is not null);
}
