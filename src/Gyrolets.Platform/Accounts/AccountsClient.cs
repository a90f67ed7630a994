/*
 * Keeps the current session in memory and in a JSON file, and replaces it as the host answers. The
 * sign-in methods and Resume go through SignIn, which sends the token held at that moment, has
 * Adopt store the session that comes back, and then has Finish run the continuation and complete
 * the task. Adopt comes first so that continuations and awaiting callers find Current up to date.
 * SignOut goes straight to Adopt.
 */
using Gyrolets.Platform.Wire;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Platform;

/// <summary>Signs in at the host and keeps the token in a file that only its owner can read.</summary>
public sealed class AccountsClient : IAccounts
{
    public const string FileName = "session.json";

    private readonly HostClient host;
    private readonly MainThreadQueue mainThread;
    private readonly ILogger log;
    private readonly JsonFile<Session> file;
    private volatile Session? session;

    public AccountsClient(HostClient host, MainThreadQueue mainThread, string folder, ILogger log)
    {
        this.host = host;
        this.mainThread = mainThread;
        this.log = log;
        file = new(Path.Combine(folder, FileName), WireJson.Default.Session, log);
        // A session kept from an earlier start makes its account Current before the host has been
        // asked about it.
        session = file.Load();
    }

    public event Action? StateChanged;

    public Account? Current => session?.Account;

    /// <summary>What the other clients show the host. Never log it.</summary>
    public string? Token => session?.Token;

    public Task<Result<Account>> CreateWithEmail(string email, string password, Action<Result<Account>>? continuation = null) =>
        SignIn(Operations.CreateAccount, new EmailLogin(email, password), continuation);

    public Task<Result<Account>> SignInWithEmail(string email, string password, Action<Result<Account>>? continuation = null) =>
        SignIn(Operations.SignInWithEmail, new EmailLogin(email, password), continuation);

    public Task<Result<Account>> SignInAnonymously(Action<Result<Account>>? continuation = null) =>
        SignIn(Operations.SignInAnonymously, default, continuation);

    public Task<Result<Account>> SignInWithGamesService(string serverCode, Action<Result<Account>>? continuation = null) =>
        SignIn(Operations.SignInWithCode, serverCode, continuation);

    /// <summary>
    /// Only here does a denial end the kept session; a refused password, for example, leaves the
    /// current account signed in.
    /// </summary>
    public Task<Result<Account>> Resume(Action<Result<Account>>? continuation = null) =>
        SignIn(Operations.Resume, default, continuation, forgetIfDenied: true);

    public Task<Result<Done>> SendPasswordReset(string email, Action<Result<Done>>? continuation = null)
    {
        var answer = new TaskCompletionSource<Result<Done>>();
        host.Send(Operations.SendPasswordReset, email, null, result => Finish(answer, result, continuation));
        return answer.Task;
    }

    public void SignOut() => Adopt(null);

    private Task<Result<Account>> SignIn<TRequest>(
        Operation<TRequest, Session> operation,
        TRequest request,
        Action<Result<Account>>? continuation,
        bool forgetIfDenied = false)
    {
        var answer = new TaskCompletionSource<Result<Account>>();
        // Compared with Token when the answer arrives, since a sign-out or another sign-in may
        // come in between.
        var shown = Token;
        host.Send(operation, request, shown, result =>
        {
            // The host confirmed a session that has been given up here since. If token A was sent
            // and SignOut ran before the answer, A comes back while Token is null, and adopting it
            // would undo the sign-out.
            if (result.Succeeded && result.Value.Token == shown && shown != Token)
                result = new Failure(FailureKind.Denied, "The account was signed out meanwhile.");
            else if (result.Succeeded)
                Adopt(result.Value);
            else if (forgetIfDenied && result.Failure.Kind == FailureKind.Denied && shown == Token)
                Adopt(null);

            Finish(answer, result.Select(signedIn => signedIn.Account), continuation);
        });
        return answer.Task;
    }

    private void Adopt(Session? next)
    {
        var previous = session;
        session = next;
        file.Save(next);

        // Only now, with the new token safely here: a lost answer must not leave the device with neither.
        if (previous is not null && previous.Token != next?.Token)
            host.Ask(Operations.SignOut, default, previous.Token);

        // Accounts are compared by id, so a new token for the same account raises nothing.
        if (previous?.Account.Id != next?.Account.Id)
            mainThread.Post(() => StateChanged?.Invoke());
    }

    /// <summary>Continuations only set flags, so the pump waits for the worker: a run then repeats exactly.</summary>
    private void Finish<T>(TaskCompletionSource<Result<T>> answer, Result<T> result, Action<Result<T>>? continuation)
    {
        if (continuation is not null)
        {
            // The calling thread is blocked in Join, so a continuation must not wait for anything
            // that thread has yet to do.
            var worker = new Thread(() =>
            {
                try
                {
                    continuation(result);
                }
                catch (Exception exception)
                {
                    // Left uncaught on this thread, the exception would end the process; once it
                    // is logged, the task still completes.
                    log.LogError(exception, "An account continuation failed");
                }
            });
            worker.Start();
            worker.Join();
        }

        answer.SetResult(result);
    }
}
