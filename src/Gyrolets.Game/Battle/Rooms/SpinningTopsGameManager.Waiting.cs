namespace Dodozav.Battle;

// Waiting alone: the public or private room, and the bot that takes the seat when nobody comes.
public sealed partial class SpinningTopsGameManager
{
    private const int FirstBotSeconds = 32;
    private const int EarliestBotSeconds = 43;
    private const int LatestBotSeconds = 55;

    // Seconds before the bot comes. The room shuts early, so that no player is on the way in by then.
    private const int CloseBefore = 6;
    private const int HideBefore = 5;
    private const int OneSeatBefore = 4;
    private const int SealBefore = 1;

    /// <summary>Only a friend with the number can find the room, and no bot comes.</summary>
    public bool isPrivate { get; private set; }

    /// <summary>Makes a public room private, or a private one public.</summary>
    public void onToggleButtonPressed()
    {
        isPrivate = !isPrivate;
        Room?.IsVisible = !isPrivate;
        if (isPrivate)
        {
            StopWaitingForPlayersCoroutine();
        }
        else
        {
            StartWaiting();
        }
    }

    /// <summary>Gives the empty seat to the bot.</summary>
    public void BotSpawn()
    {
        isBOT = isPrivate = true;
        SealRoom();
        Inform.Hide();
        botSelecter.InstantiateBot();
        StartCountdown();
    }

    private void StartWaiting()
    {
        StopWaitingForPlayersCoroutine();
        StartRoutine(WaitingForOtherPlayersTimer());
    }

    private void StopWaitingForPlayersCoroutine()
    {
        StopRoutines(nameof(WaitingForOtherPlayersTimer));
        Search.timerTextGameObject.SetActive(false);
    }

    private Routine WaitingForOtherPlayersTimer()
    {
        bool isFirstMatch = DefaultValues.FIRST_SIGN_IN;
        int botSeconds = isFirstMatch ? FirstBotSeconds : Random.Range(EarliestBotSeconds, LatestBotSeconds + 1);
        Search.timerTextGameObject.SetActive(true);
        for (int waited = 0; waited < botSeconds; waited++)
        {
            Search.timerText.SetNumber(waited);
            ShutRoomFor(secondsToBot: botSeconds - waited, isFirstMatch);
            yield return Wait.Seconds(1);

            // The host cannot be told to shut the room meanwhile, and might give the bot's seat to a player.
            while (!Rooms.IsConnected)
            {
                yield return Wait.Frame;
            }
        }

        Log.LogDebug("Bot has arrived!!");
        DefaultValues.FIRST_SIGN_IN = false;
        BotSpawn();
    }

    private void ShutRoomFor(int secondsToBot, bool isFirstMatch)
    {
        switch (secondsToBot)
        {
            case CloseBefore when !isFirstMatch:
                Room?.IsOpen = false;
                HideRoomControls();
                break;
            case HideBefore when !isFirstMatch:
                Room?.IsVisible = false;
                break;
            case OneSeatBefore when !isFirstMatch:
                Room?.Seats = 1;
                break;
            case SealBefore:
                SealRoom();
                break;
        }
    }

    private void SealRoom()
    {
        HideRoomControls();
        if (Room is { } room)
        {
            (room.IsOpen, room.IsVisible, room.Seats) = (false, false, 1);
        }
    }

    private void ShowSwitch()
    {
        Search.publicPrivateButton.SetActive(true);
        Search.PrivatePublicToggle.ShowToggle();
    }

    private void HideRoomControls()
    {
        Search.publicPrivateButton.SetActive(false);
        Search.shareRoomButton.SetActive(false);
    }
}
