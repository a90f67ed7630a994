namespace Dodozav.Lobby;

// The name, the account's id and logging out.
public sealed partial class PlayerProfileControl
{
    public required InputField UsernameIF { get; init; }

    public required UniqueIDControl UniqueIDControl { get; init; }

    public required Element RevealIDCV { get; init; }

    public required Element LogoutCV { get; init; }

    public required Element LogoutConfirmCV { get; init; }

    public required Element LogoutConfirmRT { get; init; }

    private static string ShownName => SignInScript.userName is null or "" && SignInScript.IsGamesServiceAccount
        ? Services.Accounts.Current?.DisplayName ?? ""
        : SignInScript.userName ?? "";

    public void EditUsername() => UsernameIF.Focus();

    /// <summary>The name is kept on this device only, and rivals see it from the next connection on.</summary>
    public void OnEndEditUsername(string text)
    {
        string name = text.Trim();
        if (name.Length is >= InputFieldEdit.ShortestName and <= InputFieldEdit.LongestName)
        {
            SignInScript.SetPlayerUsername(name);
        }
        else if (name != "" && name != ShownName)
        {
            World.Audio.Play(Sounds.Error);
            GyroletsGame.ShowNotice(name.Length > InputFieldEdit.LongestName
                ? InputFieldEdit.NameTooLong
                : $"A name has {InputFieldEdit.ShortestName} to {InputFieldEdit.LongestName} characters.");
        }

        UsernameIF.Text = ShownName;
    }

    /// <summary>A guest has no achievements, and is told so by the games service's own screen.</summary>
    public void ExplainAchievements()
    {
        if (!SignInScript.IsGamesServiceAccount)
        {
            Achievements.ShowAchievementUI();
        }
    }

    public void RevealID()
    {
        RevealIDCV.FadeOut(QuickSeconds);
        UniqueIDControl.OpenID();
    }

    public void CloseID()
    {
        RevealIDCV.FadeIn(QuickSeconds);
        UniqueIDControl.CloseID();
    }

    public void OpenLogoutConfirm()
    {
        World.Audio.Play(Sounds.Popup);
        CoinControl.Hide();

        // The page must not be closed from under the question while that still takes no input.
        ParentCV.Interactable = false;
        LogoutConfirmRT.ScaleTo(1, StepSeconds);
        LogoutConfirmCV.FadeTo(1, StepSeconds).Then(() => LogoutConfirmCV.TakesInput = true);
    }

    public void CloseLogoutConfirm()
    {
        CoinControl.Show();
        ParentCV.Interactable = true;
        LogoutConfirmRT.ScaleTo(0, QuickSeconds);
        LogoutConfirmCV.FadeOut(QuickSeconds);
    }
}
