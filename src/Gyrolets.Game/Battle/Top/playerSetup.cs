/*
 * Start runs on each copy of the top and lets View.IsMine decide whether Movement_Controller and
 * its joystick are on, so a device steers only its own top; SetPlayerName then picks "You" or the
 * owner's name.
 */
namespace Dodozav.Battle;

/// <summary>Gives a Gyrolet's owner the controls, and names both copies.</summary>
public sealed class playerSetup : ViewHolder
{
    public static readonly Color OwnName = new(1, 0, 0, 1);

    public required Label playerNameText { get; init; }

    public void SetPlayerName()
    {
        playerNameText.Literally().Text = View.IsMine ? "You" : PlayerProperties.NameOf(View.Owner);
        if (View.IsMine)
        {
            playerNameText.Color = OwnName;
        }
    }

    protected override void Start()
    {
        var drive = Node.Require<Movement_Controller>();
        drive.Enabled = View.IsMine;
        drive.joystick.SetActive(View.IsMine);
        SetPlayerName();
    }
}
