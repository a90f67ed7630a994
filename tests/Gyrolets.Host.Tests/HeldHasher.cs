using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Gyrolets.Host.Tests;

/// <summary>
/// A password hasher that a test holds: each hash begins, is noted, and waits for the test to let it go on. It tells which
/// passwords were hashed and in what order, with no clock involved.
/// </summary>
public sealed class HeldHasher : IPasswordHasher<string>
{
    private readonly PasswordHasher<string> real = new(Options.Create(new PasswordHasherOptions { IterationCount = 1000 }));
    private readonly SemaphoreSlim turns = new(0);
    private readonly Lock gate = new();
    private readonly List<string> begun = [];
    private readonly List<string> ended = [];
    private bool holding;

    /// <param name="holding">Whether hashes wait for <see cref="Let"/> from the start.</param>
    public HeldHasher(bool holding = true) => this.holding = holding;

    /// <summary>The passwords whose hashing has begun, in order.</summary>
    public List<string> Begun
    {
        get
        {
            lock (gate)
                return [.. begun];
        }
    }

    /// <summary>The passwords whose hashing has ended, in order.</summary>
    public List<string> Ended
    {
        get
        {
            lock (gate)
                return [.. ended];
        }
    }

    /// <summary>Lets so many waiting hashes, or hashes yet to come, go on.</summary>
    public void Let(int count = 1) => turns.Release(count);

    /// <summary>Holds no hash from now on.</summary>
    public void LetAll()
    {
        lock (gate)
            holding = false;
        turns.Release(10_000);
    }

    /// <summary>Waits until so many hashes have begun, or ended.</summary>
    public async Task Until(Func<HeldHasher, bool> done)
    {
        while (!done(this))
            await Task.Delay(1, TestContext.Current.CancellationToken);
    }

    public string HashPassword(string user, string password)
    {
        Begin(password);
        return End(password, real.HashPassword(user, password));
    }

    public PasswordVerificationResult VerifyHashedPassword(string user, string hashedPassword, string providedPassword)
    {
        Begin(providedPassword);
        return End(providedPassword, real.VerifyHashedPassword(user, hashedPassword, providedPassword));
    }

    private void Begin(string password)
    {
        bool wait;
        lock (gate)
        {
            begun.Add(password);
            wait = holding;
        }

        if (wait)
            turns.Wait();
    }

    private T End<T>(string password, T result)
    {
        lock (gate)
            ended.Add(password);
        return result;
    }
}
