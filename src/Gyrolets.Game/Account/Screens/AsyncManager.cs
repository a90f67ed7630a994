using Gyrolets.Platform;

namespace Dodozav.Account;

/// <summary>Brings a form back with its error when its request fails. After a success the flag stays set.</summary>
public sealed class AsyncManager : Component
{
    private const string NoConnection = "The server cannot be reached. Check your connection and try again.";

    // A worker thread may clear these.
    public volatile bool taskRunning;
    public volatile bool taskRunningSU;
    public volatile bool resetPassword;

    private volatile bool unreachable;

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
        () => SignUpControl.RecoverResult(false, Explain("You do not have a Dodozav Account with this email!")));

    /// <summary>Call it before clearing the flag, so that what the player typed is not blamed for a host that gave no answer.</summary>
    public void Note(Failure failure) => unreachable = failure.Kind == FailureKind.Unreachable;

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
        unreachable = false;
        StopRoutines(nameof(AwaitFailure));
        StartRoutine(AwaitFailure(running, report));
    }

    private string Explain(string refusal) => unreachable ? NoConnection : refusal;

    // Opening a form resets its frames, so they are marked afterwards.
    private void Reopen(Action open, InputFieldControl[] frames, string error)
    {
        open();
        Array.ForEach(frames, frame => frame.Error());
        ErrorText.StartAnimation(Explain(error));
        World.Audio.Play(Sounds.Error);
    }
}
