namespace Dodozav.Account;

/// <summary>Brings a form back with its error when its request fails. After a success the flag stays set.</summary>
public sealed class AsyncManager : Component
{
    // A worker thread may clear these.
    public volatile bool taskRunning;
    public volatile bool taskRunningSU;
    public volatile bool resetPassword;

    /// <summary>The frames of the sign-in form's e-mail and password.</summary>
    public required InputFieldControl[] SignInFrames { get; init; }

    /// <summary>The frames of the sign-up form's e-mail, password and confirmation.</summary>
    public required InputFieldControl[] SignUpFrames { get; init; }

    public required ErrorText ErrorText { get; init; }

    private SignUpControl SignUpControl => Node.Require<SignUpControl>();

    public void StartChecking() => Watch(
        () => taskRunning,
        () => Reopen(SignUpControl.OpenSignIn_Dodozav, SignInFrames, "Check your Login Details properly"));

    public void StartCheckingSignUp() => Watch(
        () => taskRunningSU,
        () => Reopen(
            SignUpControl.OpenSignUp_Dodozav, SignUpFrames, "Entered email already exists or Unmatched Password. Try Again"));

    public void ResetPasswordMethod() => Watch(
        () => resetPassword,
        () => SignUpControl.RecoverResult(false, "You do not have a Dodozav Account with this email!"));

    private static Routine AwaitFailure(Func<bool> running, Action report)
    {
        do
        {
            yield return Wait.Frame;
        }
        while (running());
        report();
    }

    // One request runs at a time, so an earlier wait belongs to one that succeeded.
    private void Watch(Func<bool> running, Action report)
    {
        StopRoutines(nameof(AwaitFailure));
        StartRoutine(AwaitFailure(running, report));
    }

    // Opening a form resets its frames, so they are marked afterwards.
    private void Reopen(Action open, InputFieldControl[] frames, string error)
    {
        open();
        Array.ForEach(frames, frame => frame.Error());
        ErrorText.StartAnimation(error);
        World.Audio.Play(Sounds.Error);
    }
}
