namespace Dodozav.Lobby;

/// <summary>Escape on the main menu.</summary>
public sealed class ExitGame : QuitConfirmation
{
    public required CoinControl CoinControl { get; init; }

    public DailyLoginAnimation? DailyLoginAnimation { get; set; }

    /// <summary>The bare main menu shows. Whatever opens over it clears this, and sets it again on closing.</summary>
    public bool IsOnMenu { get; set; }

    /// <summary>The quit confirmation is open.</summary>
    public bool MenuActive { get; private set; }

    public void OpenLogoutConfirm() => Ask();

    public void CloseLogoutConfirm() => Dismiss();

    protected override void Update()
    {
        if (EscapePressed && IsOnMenu && !MenuActive)
        {
            OpenLogoutConfirm();
        }
        else if (EscapePressed && DailyLoginAnimation is { isActive: true })
        {
            DailyLoginAnimation.Close_WhatsNew();
        }
    }

    protected override void Ask()
    {
        MenuActive = true;
        CoinControl.Hide();
        base.Ask();
    }

    protected override void Dismiss()
    {
        MenuActive = false;
        CoinControl.Show();
        base.Dismiss();
    }
}
