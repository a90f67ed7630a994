/*
 * Exercises accounts through test clients connected to a test host: sign-up, guests, sign-out,
 * password resets and limits on guessing. The shared device is one client; a further client stands
 * for another peer, or for a restart when it is given the same data folder. Requests return tasks,
 * and Await runs the client until the answer is in. Some tests leave requests unawaited on
 * purpose, because the order in which they were issued is what is being checked.
 */
namespace Gyrolets.Host.Tests;

public sealed class AccountTests : IDisposable
{
    private const string Email = "ada@example.org";
    private const string Password = "spin";

    private readonly TestHost host = new();
    private readonly TestClient device;

    public AccountTests() => device = host.Connect();

    private IAccounts Accounts => device.Services.Accounts;

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_account_is_new_until_it_signs_in_again()
    {
        // The game's sign-up form keeps the sign-in that made the account, so the next one is a return.
        Assert.True(IsNew(device.Await(Accounts.CreateWithEmail(Email, Password))));
        // The extra space and capitals must lead to the same account as the address used at
        // sign-up.
        Assert.False(IsNew(device.Await(Accounts.SignInWithEmail(" Ada@Example.org", Password))));

        static bool IsNew(Result<Account> account) => account.Value.CreatedAt == account.Value.LastSignInAt;
    }

    [Fact]
    public void A_guest_survives_a_restart_and_another_anonymous_sign_in()
    {
        var guest = device.Await(Accounts.SignInAnonymously()).Value;
        // The first client is closed before another opens its data folder, as in a restart.
        device.Dispose();

        using var again = host.Connect(device.Services.DataFolder);
        Assert.Equal(guest, again.Services.Accounts.Current);
        Assert.Equal(guest.Id, again.Await(again.Services.Accounts.SignInAnonymously()).Value.Id);
        // A write needs a token the host accepts, so this shows that the session was kept and not
        // only the account's details.
        Assert.True(again.Await(again.Services.Database.Profile(guest.Id).Child("coins").Write(1)).Succeeded);
    }

    [Fact]
    public void The_continuation_runs_on_a_worker_and_before_the_task_completes()
    {
        (int Thread, Account? Current, bool Completed) seen = default;
        // The callback captures this variable before the call returns, so it must be declared
        // first. It is read only when the callback runs, which the next check shows has not
        // happened yet.
        Task<Result<Account>> request = null!;
        request = Accounts.SignInAnonymously(
            _ => seen = (Environment.CurrentManagedThreadId, Accounts.Current, request.IsCompleted));
        Assert.Equal(default, seen);

        var account = device.Await(request).Value;

        Assert.NotEqual(Environment.CurrentManagedThreadId, seen.Thread);
        // The account is already current when the callback runs, although the task is still
        // incomplete.
        Assert.Equal((account, false), (seen.Current, seen.Completed));
    }

    [Fact]
    public void Signing_out_lets_earlier_writes_through_and_then_kills_the_token()
    {
        var id = device.Await(Accounts.SignInAnonymously()).Value.Id;
        var token = ((AccountsClient)Accounts).Token;
        var changes = 0;
        // Delivers the notice left over from signing in before the handler is attached, so that
        // only the sign-out is counted.
        device.Services.Pump();
        Accounts.StateChanged += () => changes++;

        // None of these three requests is awaited before the next is made. The write must still
        // arrive with its token valid, while the resume must not bring back the session that the
        // sign-out ends.
        device.Services.Database.Profile(id).Child("coins").Write(5);
        var resuming = Accounts.Resume();
        Accounts.SignOut();

        Assert.True(device.Await(resuming).Failed);
        Assert.Equal(5, host.GetProfile(id, "coins"));
        Assert.Null(host.Services.Authenticate(token));
        Assert.Null(Accounts.Current);
        // A client opened on the same folder finds no account, so the kept sign-in is gone from
        // storage too.
        Assert.Null(host.Connect(device.Services.DataFolder).Services.Accounts.Current);
        Assert.Equal(1, changes);
    }

    /// <summary>
    /// The rows cover a taken address, a password of three letters where the four of Password pass,
    /// text that is no address, one with a display name, and one whose line break would start a new
    /// mail header.
    /// </summary>
    [Theory]
    [InlineData(Email, "other", FailureKind.AlreadyExists)]
    [InlineData("new@example.org", "abc", FailureKind.Invalid)]
    [InlineData("no address", Password, FailureKind.Invalid)]
    [InlineData("Ada <new@example.org>", Password, FailureKind.Invalid)]
    [InlineData("new@example.org\r\nBcc: x@example.org", Password, FailureKind.Invalid)]
    public void A_bad_sign_up_is_refused(string email, string password, FailureKind expected)
    {
        var first = device.Await(Accounts.CreateWithEmail(Email, Password)).Value;

        Assert.Equal(expected, device.Await(Accounts.CreateWithEmail(email, password)).Failure?.Kind);
        // The refusal leaves the first account signed in and adds no second one.
        Assert.Equal(first, Accounts.Current);
        Assert.Single(host.Services.Accounts.All());
    }

    [Fact]
    public void Guessing_is_slowed_for_each_account_and_for_each_peer()
    {
        device.Await(Accounts.CreateWithEmail(Email, Password));
        using var guesser = host.Connect();
        var guesses = guesser.Services.Accounts;
        // Uses up the whole burst allowed for this pair of address and peer, so that even the
        // right password is then turned away.
        for (var guess = 0; guess < host.Services.Options.GuessesPerEmailAndPeer.Burst; guess++)
            Assert.Equal(FailureKind.Denied, guesser.Await(guesses.SignInWithEmail(Email, "wrong")).Failure?.Kind);

        Assert.Equal(FailureKind.TooManyRequests, guesser.Await(guesses.SignInWithEmail(Email, Password)).Failure?.Kind);
        // The limit belongs to the pair, so the owner can still sign in from another peer.
        Assert.True(SignInElsewhere(Password).Succeeded);
        // One interval gives back at least one guess.
        host.Clock.Advance(host.Services.Options.GuessesPerEmailAndPeer.Interval);
        Assert.True(guesser.Await(guesses.SignInWithEmail(Email, Password)).Succeeded);

        // Each address is tried once, so no pair reaches its own limit; it is the limit on the
        // peer as a whole that refuses the last one.
        var flood = Enumerable.Range(0, 100).Select(n => Accounts.SignInWithEmail($"{n}@example.org", "x")).ToList();
        Assert.Equal(FailureKind.TooManyRequests, device.Await(flood[^1]).Failure?.Kind);
        Assert.True(SignInElsewhere(Password).Succeeded);
    }

    [Fact]
    public void A_reset_link_works_once_and_ends_every_session()
    {
        device.Await(Accounts.CreateWithEmail(Email, Password));
        // An unknown address gets the same success as a known one but no mail, so the answer does
        // not tell which addresses have accounts.
        Assert.True(device.Await(Accounts.SendPasswordReset("nobody@example.org")).Succeeded);
        Assert.Empty(host.Outbox);

        device.Await(Accounts.SendPasswordReset(Email));
        // By now the first link has expired, and a new one has to be requested.
        host.Clock.Advance(TimeSpan.FromMinutes(61));
        Assert.Throws<Refusal>(() => host.Services.Accounts.ResetPassword(host.ResetToken, "too late"));

        device.Await(Accounts.SendPasswordReset(Email));
        // The token from the mail only resets a password and must not pass for a session token.
        Assert.Null(host.Services.Authenticate(host.ResetToken));
        host.Services.Accounts.ResetPassword(host.ResetToken, "fresh");
        Assert.Throws<Refusal>(() => host.Services.Accounts.ResetPassword(host.ResetToken, "twice"));

        // The device's own session ended with the reset. A denial from the host clears the current
        // account, whereas an unreachable host leaves it in place.
        Assert.Equal(FailureKind.Denied, device.Await(Accounts.Resume()).Failure?.Kind);
        Assert.Null(Accounts.Current);
        Assert.True(SignInElsewhere(Password).Failed);
        Assert.True(SignInElsewhere("fresh").Succeeded);
    }

    [Fact]
    public void A_sign_out_ends_its_own_room_connection_and_a_reset_ends_them_all()
    {
        using var other = host.Connect();
        device.Await(Accounts.CreateWithEmail(Email, Password));
        other.Await(other.Services.Accounts.SignInWithEmail(Email, Password));
        Assert.Equal([true, true], Connected(each => each.Services.Rooms.Connect()));

        // Both clients use the same account but hold separate sessions, so only the device loses
        // its connection.
        Accounts.SignOut();
        Assert.Equal([false, true], Connected());

        device.Await(Accounts.SendPasswordReset(Email));
        host.Services.Accounts.ResetPassword(host.ResetToken, "fresh");
        Assert.Equal([false, false], Connected());

        // Runs the optional action on each client, gives it 0.2 seconds to connect or notice a
        // closed connection, and returns the states in the order device, other.
        bool[] Connected(Action<TestClient>? first = null) => Array.ConvertAll([device, other], each =>
        {
            first?.Invoke(each);
            each.Run(TimeSpan.FromSeconds(0.2));
            return each.Services.Rooms.IsConnected;
        });
    }

    [Fact]
    public void An_unreachable_host_does_not_end_the_kept_sign_in()
    {
        var account = device.Await(Accounts.CreateWithEmail(Email, Password)).Value;
        host.Stop();

        Assert.Equal(FailureKind.Unreachable, device.Await(Accounts.Resume()).Failure?.Kind);
        Assert.Equal(account, Accounts.Current);
    }

    /// <summary>
    /// Connects as a new peer each time, so guesses made by other clients do not count against it.
    /// </summary>
    private Result<Account> SignInElsewhere(string password)
    {
        using var other = host.Connect();
        return other.Await(other.Services.Accounts.SignInWithEmail(Email, password));
    }
}
