/*
 * Requests the reset mail for the address in the form, and logs changes of account. A sent mail
 * goes straight to SignUpControl, while a failure is only noted in AsyncManager and clears its
 * resetPassword flag. The last logged id is kept, so that a repeated event for the same account
 * logs nothing.
 */
namespace Dodozav.Account;

/// <summary>Sends the password-reset mail, and logs who signs in and out.</summary>
public sealed class FirebaseUserInfo : Component
{
    private string? user;

    /// <summary>The reset form's field.</summary>
    public required InputField email { get; init; }

    public void SendVerificationEmail() => Run(SendResetMail(email.Text));

    protected override void Start()
    {
        Services.Accounts.StateChanged += AuthStateChanged;
        // Catches an account that is signed in already, for which no event may follow.
        AuthStateChanged();
    }

    protected override void OnDestroy() => Services.Accounts.StateChanged -= AuthStateChanged;

    private void AuthStateChanged()
    {
        string? current = Services.Accounts.Current?.Id;
        if (current != user)
        {
            // On a sign-out the current id is null, so the logged one comes from the field, which
            // must be overwritten only afterwards.
            Log.LogInformation("{Change} {Account}", current is null ? "Signed out" : "Signed in", current ?? user);
            user = current;
        }
    }

    private async Task SendResetMail(string emailAddress)
    {
        var waits = Node.Require<AsyncManager>();
        waits.resetPassword = true;
        waits.ResetPasswordMethod();

        var sent = await Services.Accounts.SendPasswordReset(emailAddress);
        if (sent.Failed)
        {
            Log.LogWarning("SendPasswordResetEmailAsync encountered an error: {Failure}", sent.Failure);
            waits.Note(sent.Failure);
            waits.resetPassword = false;
        }
        else if (IsRunning)
        {
            Log.LogInformation("Password reset email sent successfully.");
            Node.Require<SignUpControl>().RecoverResult(true, "");
        }
    }
}
