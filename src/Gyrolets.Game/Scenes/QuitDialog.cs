/*
 * Builds the same closed popup for two kinds of scene and wires its two buttons to a different
 * component in each: QuitGame in general, ExitGame with the coin control in the lobby. Frame makes
 * the popup and hands back the buttons unwired, so each caller must connect both.
 */
using static Dodozav.Art.Widgets;

namespace Dodozav.Scenes;

/// <summary>The question that Escape asks on a bare menu.</summary>
internal static class QuitDialog
{
    /// <summary>For a scene other than the lobby.</summary>
    public static PopupFrame Create()
    {
        var popup = Frame(out var stay, out var leave);
        var quit = new QuitGame { LogoutConfirmCV = popup, LogoutConfirmRT = popup.Window };
        stay.OnClick(quit.CloseExitConfirm);
        leave.OnClick(quit.Yes);
        return popup.With(quit);
    }

    public static PopupFrame ForLobby(CoinControl coins, out ExitGame exit)
    {
        var popup = Frame(out var stay, out var leave);
        exit = new ExitGame { LogoutConfirmCV = popup, LogoutConfirmRT = popup.Window, CoinControl = coins };
        stay.OnClick(exit.CloseLogoutConfirm);
        leave.OnClick(exit.Yes);
        return popup.With(exit);
    }

    private static PopupFrame Frame(out TextButton stay, out TextButton leave)
    {
        var popup = Popup("Quit the game?",
            Body("The arena will be here when you come back."),
            Row(stay = Button("Stay", Tone.Primary).OnKey(Key.Escape), leave = Button("Quit", Tone.Danger)).Spaced(16));
        // The window starts at scale 0, and the component gets it as LogoutConfirmRT to bring it
        // up.
        popup.Window.Scaled(0);
        return popup.Closed();
    }
}
