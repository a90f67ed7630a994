/*
 * Fades a login form in and out; showing first cancels a hide under way, whose last step would
 * switch off the reopened form's input.
 */
namespace Dodozav.Lobby;

/// <summary>Shows and hides a login form.</summary>
public sealed class UI_LoginControl : Component
{
    public required Element _Login_UI { get; init; }

    public float _duration { get; init; } = 0.8f;

    public void ShowUI_Login()
    {
        _Login_UI.KillTweens();
        _Login_UI.Interactable = true;
        _Login_UI.FadeIn(_duration);
    }

    public void HideUI_Login() =>
        _Login_UI.FadeTo(0, _duration / 2).Then(() => _Login_UI.Interactable = _Login_UI.TakesInput = false);
}
