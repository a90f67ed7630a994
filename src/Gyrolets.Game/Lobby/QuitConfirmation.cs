namespace Dodozav.Lobby;

/// <summary>The question before the game closes.</summary>
public abstract class QuitConfirmation : Component
{
    public required Element LogoutConfirmRT { get; init; }

    public required Element LogoutConfirmCV { get; init; }

    /// <summary>A press that has just closed a page or a popup, or was meant for an ad, is not also a wish to quit.</summary>
    protected bool EscapePressed => World.Ui.PassedOn(Key.Escape) && !Time.Paused;

    public void Yes()
    {
        Dismiss();
        Services.Device.Quit();
    }

    protected virtual void Ask()
    {
        World.Audio.Play(Sounds.Popup);
        LogoutConfirmRT.ScaleTo(1, 0.25f);
        LogoutConfirmCV.FadeTo(1, 0.25f).Then(() => LogoutConfirmCV.TakesInput = true);
    }

    protected virtual void Dismiss()
    {
        LogoutConfirmCV.KillTweens();
        LogoutConfirmRT.ScaleTo(0, 0.2f);
        LogoutConfirmCV.FadeOut(0.2f);
    }
}

/// <summary>Escape in a scene other than the lobby.</summary>
public sealed class QuitGame : QuitConfirmation
{
    public void OpenExitConfirm() => Ask();

    public void CloseExitConfirm() => Dismiss();

    protected override void Update()
    {
        if (EscapePressed)
        {
            OpenExitConfirm();
        }
    }
}
