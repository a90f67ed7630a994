/*
 * Turns the menu's buttons into requests to Rooms, whose answers arrive in the On... overrides. A
 * random search that fails leads to a room of the player's own, and a refused number leads back to
 * the number box. Once in a room, a player who finds someone there starts the countdown, and one
 * who is alone starts waiting for a player or the bot. createdRoom is set before the request and
 * read when the answer comes, so each path has to leave it right for the next.
 */
namespace Dodozav.Battle;

// Finding, creating and joining a room.
public sealed partial class SpinningTopsGameManager
{
    private const string RoomPrefix = "Room";
    private const int RoomNumbers = 1000;
    private const float RetypeAfterSeconds = 0.75f;

    /// <summary>The room being joined is this player's own, and has a seat for a friend.</summary>
    private bool createdRoom;

    /// <summary>Raised when the typed room number leads nowhere.</summary>
    public event Action? JoinRefused;

    public void JoinRandomRoom()
    {
        // Does nothing unless the client is disconnected; then it tries to rejoin, or else to
        // reconnect, before the request goes out.
        SimpleTryToReconnectIfDisconnected();
        HideWaysToPlay();
        Inform.Show(" Searching for available rooms..... ");

        // A new player's first opponent is always the bot.
        if (DefaultValues.FIRST_SIGN_IN)
        {
            // createdRoom is not set on this path, so the room gets a single seat that no other
            // player can share.
            CreateRoom();
        }
        else
        {
            Rooms.JoinRandomRoom();
        }

        AnalyticsUtils.Send(AnalyticsID.gameplay_search_for_matches_clicked);
    }

    public void onCreateRoomButtonClicked()
    {
        SimpleTryToReconnectIfDisconnected();
        HideWaysToPlay();
        CreateAndJoinRoom();
        AnalyticsUtils.Send(AnalyticsID.gameplay_create_room_clicked);
    }

    /// <summary>For the create button inside the room-number box.</summary>
    public void CreateRoonAfterJoinRoom() => onCreateRoomButtonClicked();

    public void onJoinRoomButtonClicked()
    {
        SimpleTryToReconnectIfDisconnected();
        HideWaysToPlay();
        AskForRoomNumber();
    }

    public void JoinRoom()
    {
        SimpleTryToReconnectIfDisconnected();
        HideWaysToPlay();
        Inform.Show(" Joining Room, Please Wait....");
        // Typing 42 asks for Room42, the same form of name that CreateRoom gives.
        Rooms.JoinRoom(RoomPrefix + Search.roomNumberInputField.Text);
        AnalyticsUtils.Send(AnalyticsID.gameplay_join_room_clicked);
    }

    public override void OnJoinRandomFailed(RoomRefusal refusal, string message)
    {
        SimpleTryToReconnectIfDisconnected();
        Log.LogDebug("{Message}", message);
        Inform.Show(message);
        // With no room to be found, the player opens one with two seats, which others can then
        // find.
        CreateAndJoinRoom();
        AnalyticsUtils.Send(AnalyticsID.gameplay_join_random_room_failed);
    }

    public override void OnJoinRoomFailed(RoomRefusal refusal, string message)
    {
        // Nothing is known to be wrong with a number that never reached the host.
        if (refusal == RoomRefusal.NotConnected)
        {
            // Comes before the message, because AskForRoomNumber hides the panel that shows it.
            AskForRoomNumber();
            Inform.Show(message);
            return;
        }

        StartRoutine(ReShowJoinRoomUI());
    }

    public override void OnCreateRoomFailed(RoomRefusal refusal, string message)
    {
        if (refusal == RoomRefusal.NameTaken)
        {
            // Draws another number. createdRoom is left as it was, so the new attempt asks for as
            // many seats as the first.
            CreateRoom();
            return;
        }

        // Cleared, or a later room for the bot alone would be created with two seats.
        createdRoom = false;
        ShowWaysToPlay();
        Inform.Show(message);
    }

    public override void OnJoinedRoom()
    {
        var room = Room!;
        Log.LogDebug("{Player} joined to {Room}", Rooms.Nickname, room.Name);
        // The second player to arrive starts counting here, and the one already seated does so in
        // OnPlayerEnteredRoom.
        if (room.PlayerCount > 1)
        {
            Inform.Show($" Joined to {room.Name}");
            StartCountdown();
            return;
        }

        Inform.Show($" Joined to {room.Name} waiting for other player");
        // The share button and the switch make sense only with a seat to offer, so a first
        // player's one-seat room goes without them.
        if (createdRoom)
        {
            createdRoom = false;
            Search.shareRoomText.Text = $"Joined {room.Name}";
            Search.shareRoomButton.SetActive(true);
            ShowSwitch();
        }

        // Starts the timer that brings the bot if nobody comes.
        StartWaiting();
    }

    public override void OnPlayerEnteredRoom(RoomPlayer player)
    {
        Log.LogDebug("{Player} joined to {Room}Player count {Count}", player.Nickname, Room?.Name, Room?.PlayerCount);
        Inform.Show($"Player joined to {Room?.Name}");
        StartCountdown();
    }

    /// <summary>
    /// Shows either the search button or the pair for playing with friends, as chosen in the menu.
    /// </summary>
    private void ShowWaysToPlay()
    {
        bool withFriends = UI_ManagerScript.withFriends;
        Search.searchForGamesButton.SetActive(!withFriends);
        Search.joinRoomButton.SetActive(withFriends);
        Search.createRoombutton.SetActive(withFriends);
        if (withFriends)
        {
            Search.WelcomeScreen.StartAnimation();
        }
        else
        {
            Inform.Show(" Search or join room to begin Battle! ");
        }
    }

    private void HideWaysToPlay()
    {
        Search.searchForGamesButton.SetActive(false);
        Search.joinRoomButton.SetActive(false);
        Search.createRoombutton.SetActive(false);
        // The number box goes too, since joining and creating can both be started from it.
        Search.roomNumberUIbox.SetActive(false);
    }

    private void CreateAndJoinRoom()
    {
        createdRoom = true;
        CreateRoom();
    }

    /// <summary>
    /// Reads createdRoom, so set that first: true gives two seats, false gives one.
    /// </summary>
    private void CreateRoom() => Rooms.CreateRoom(RoomPrefix + Random.Range(0, RoomNumbers), seats: createdRoom ? 2 : 1);

    private void AskForRoomNumber()
    {
        Inform.Hide();
        Search.roomNumberUIbox.SetActive(true);
        Search.roomNumberInputField.Focus();
    }

    /// <summary>
    /// Leaves the refusal readable for 0.75 seconds, because AskForRoomNumber hides it. JoinRefused
    /// is raised last, when the box is open and has the focus.
    /// </summary>
    private Routine ReShowJoinRoomUI()
    {
        Inform.Show("Invalid Room number.");
        yield return Wait.Seconds(RetypeAfterSeconds);
        AskForRoomNumber();
        JoinRefused?.Invoke();
    }
}
