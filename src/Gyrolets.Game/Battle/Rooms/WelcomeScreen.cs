/*
 * Swaps a panel from its two buttons to the room number box, and flags a wrong number on the
 * header for a while. StartAnimation and CloseAnimation drive both buttons together, and
 * OpenJoinRoom closes them before it activates JoinRoomUI. InvalidRoom changes the header, and its
 * coroutine later puts the defaults back.
 */
namespace Dodozav.Battle;

/// <summary>The friends' panel: two big buttons, and the box in which a room number is typed.</summary>
public sealed class WelcomeScreen : Component
{
    public required BigButtonAnimation JoinRoom { get; init; }

    public required BigButtonAnimation CreateRoom { get; init; }

    public required Node JoinRoomUI { get; init; }

    public required Image JoinRoomHeader { get; init; }

    public required Sprite? Default { get; init; }

    public required Sprite? Wrong { get; init; }

    public required Label JoinHeaderText { get; init; }

    public required Color DefaultColor { get; init; }

    public required Color WrongColor { get; init; }

    /// <summary>How long the header complains of a wrong number.</summary>
    public float WaitTime { get; init; } = 3;

    public void StartAnimation()
    {
        JoinRoom.StartButtonAnimation();
        CreateRoom.StartButtonAnimation();
    }

    public void CloseAnimation()
    {
        JoinRoom.CloseButtonAnimation();
        CreateRoom.CloseButtonAnimation();
    }

    public void OpenJoinRoom()
    {
        CloseAnimation();
        JoinRoomUI.SetActive(true);
    }

    /// <summary>
    /// A repeated wrong number restarts the wait, or the earlier coroutine would restore the header
    /// too soon. With WaitTime at 3, a second call after 2 seconds shows until 5, not 3.
    /// </summary>
    public void InvalidRoom()
    {
        StopRoutines(nameof(InvalidRoomCoroutine));
        StartRoutine(InvalidRoomCoroutine());
    }

    private Routine InvalidRoomCoroutine()
    {
        (JoinRoomHeader.Sprite, JoinHeaderText.Text, JoinHeaderText.Color) = (Wrong, "Invalid Room!", WrongColor);
        yield return Wait.Seconds(WaitTime);
        (JoinRoomHeader.Sprite, JoinHeaderText.Text, JoinHeaderText.Color) = (Default, "Joining a Room", DefaultColor);
    }
}
