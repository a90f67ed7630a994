namespace Dodozav.Battle;

// Losing the connection, and leaving on purpose.
public sealed partial class SpinningTopsGameManager
{
    private const float ReconnectPollSeconds = 0.2f;

    /// <summary>The scene asked to go, and knows where to.</summary>
    private bool isLeaving;

    /// <summary>The player has been told that the connection is lost, and every failed attempt since would say it again.</summary>
    private bool isCutOff;

    public void onQuitMatchButtonClicked()
    {
        isLeaving = true;
        Rooms.Disconnect();
        AllEventsHandler.TriggerEvent(EventID.SHOW_INTERSTITIAL);
        World.Scenes.Load(DefaultValues.SCENE_MAIN_MENU);
        AnalyticsUtils.Send(AnalyticsID.gameplay_on_quit_clicked);
    }

    /// <summary>Gives up the seat. The caller opens the next scene.</summary>
    public void LeaveRoom()
    {
        isLeaving = true;
        Rooms.LeaveRoom();
    }

    public override void OnLeftRoom()
    {
        if (!isLeaving)
        {
            isLeaving = true;
            GyroletsGame.ShowNotice("You lost your seat: the arena could not be reached in time.");
            SceneLoader.Instance?.LoadScene(DefaultValues.SCENE_MAIN_MENU);
        }
    }

    public override void OnDisconnected(DisconnectReason reason)
    {
        if (isLeaving)
        {
            return;
        }

        if (!isCutOff && Room is not null)
        {
            isCutOff = true;
            GyroletsGame.ShowNotice("Connection lost. Trying to reconnect...");
        }

        StartRoutine(MainReconnect());
    }

    public override void OnRejoinedRoom()
    {
        isCutOff = false;
        GyroletsGame.ShowNotice("Connected again.");
    }

    // It waits at least once, or a host that refuses at once would be dialled every frame.
    private Routine MainReconnect()
    {
        yield return Wait.RealSeconds(ReconnectPollSeconds);
        Log.LogDebug("Client is disconnected!");
        SimpleTryToReconnectIfDisconnected();
    }

    private void SimpleTryToReconnectIfDisconnected()
    {
        if (Rooms.State != ConnectionState.Disconnected)
        {
            return;
        }

        if (Rooms.Rejoin())
        {
            Log.LogDebug("Successful reconnected and joined!");
            return;
        }

        Log.LogDebug("Failed to reconnect and rejoin. Attempting to reconnect...");
        bool dialled = Rooms.Reconnect();
        Log.LogDebug("{Outcome}", dialled ? "Successful reconnected!" : "Failed to reconnect.");
    }
}
