namespace Dodozav.Tutorial;

/// <summary>Hands the player the controls of the tutorial's top, and marks it as theirs.</summary>
public sealed class Tutorial_PlayerSetUp : Component
{
    public required Label playerNameText { get; init; }

    public void SetPlayerGraphics2D()
    {
        var drive = Node.Require<Movement_Controller>();
        drive.Enabled = true;
        drive.joystick.SetActive(true);
        playerNameText.Tinted(playerSetup.OwnName).Text = "You";
    }
}
