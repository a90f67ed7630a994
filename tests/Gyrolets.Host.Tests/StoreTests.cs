/*
 * Checks how the store orders reads, writes and commits on a database file. HeldWrite opens a
 * transaction on another thread, signals through writing that it is inside, and blocks on commit
 * until the test releases it. Meanwhile a test reads, or queues more works behind it, then lets it
 * go and compares the count of commits and the values that were kept.
 */
using Microsoft.Data.Sqlite;

namespace Gyrolets.Host.Tests;

/// <summary>Reads beside a write, and writes that come together, on a database file.</summary>
public sealed class StoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Store store;
    private readonly ProfileService profiles;
    private readonly SemaphoreSlim writing = new(0);
    private readonly SemaphoreSlim commit = new(0);

    public StoreTests()
    {
        store = new Store(Path.Combine(folder.Path, Store.FileName));
        profiles = new ProfileService(store);
    }

    public void Dispose()
    {
        // A test that failed halfway may have left its write blocked. It is let go before the
        // store, and then the folder, is taken away.
        commit.Release(100);
        store.Dispose();
        folder.Dispose();
    }

    [Fact]
    public async Task A_read_is_answered_while_another_account_is_written()
    {
        profiles.Write("ann", "coins", 5);
        var write = HeldWrite("bob");
        await writing.WaitAsync(TestContext.Current.CancellationToken);

        // A store that made a read wait for this write would never answer it: the test runner's hang guard names that.
        var read = await Task.Run(() => profiles.Read("ann", "coins"), TestContext.Current.CancellationToken)
            .WaitAsync(TestContext.Current.CancellationToken);
        Assert.Equal(5, read.AsInt);
        // The write is still held, so the read cannot have been answered by waiting for its
        // commit.
        Assert.False(write.IsCompleted);

        commit.Release();
        await write;
        Assert.Equal(1, profiles.Read("bob", "coins").AsInt);
    }

    [Fact]
    public async Task Writes_that_come_during_a_commit_are_committed_together_and_each_fails_alone()
    {
        // The held write cannot commit before the release below, so the count taken here does not
        // include it.
        var (write, before) = (HeldWrite("bob"), store.Commits);
        await writing.WaitAsync(TestContext.Current.CancellationToken);
        var others = Enumerable.Range(0, 10).Select(number => Task.Run(
            () => store.Transact(() =>
            {
                profiles.Write($"player{number}", "coins", number);
                Refusal.Unless(number != 3, FailureKind.Invalid, "Not this one.");
                return number;
            }),
            TestContext.Current.CancellationToken)).ToList();
        // A work that came after the release could miss the batch and cost a commit of its own, so
        // all ten must be queued first.
        while (store.Queued < others.Count)
            await Task.Delay(1, TestContext.Current.CancellationToken);

        commit.Release();
        await write;
        await Assert.ThrowsAsync<Refusal>(() => others[3]);
        // One commit is bob's and one carries the ten works; number 3 wrote before it refused, and
        // its write alone is undone.
        Assert.Equal(before + 2, store.Commits);
        int?[] kept = [0, 1, 2, null, 4, 5, 6, 7, 8, 9];
        Assert.Equal(kept, Enumerable.Range(0, 10).Select(number => profiles.Read($"player{number}", "coins").AsInt));
    }

    /// <summary>
    /// Each statement returns a row and also changes the table, so a returned row must not be taken
    /// as the sign of a plain read.
    /// </summary>
    [Theory]
    [InlineData("DELETE FROM nodes WHERE account = 'ann' RETURNING json")]
    [InlineData("UPDATE nodes SET path = 'spent' WHERE account = 'ann' RETURNING json")]
    [InlineData("SELECT json FROM nodes WHERE account = 'ann'; DELETE FROM nodes WHERE account = 'ann'")]
    public void A_statement_that_writes_is_committed_even_when_it_is_asked_for_its_rows(string sql)
    {
        profiles.Write("ann", "coins", 5);
        var before = store.Commits;
        Assert.Equal("5", store.Text(sql));
        Assert.Equal(before + 1, store.Commits);
        Assert.False(profiles.Read("ann", "coins").Exists);
    }

    [Fact]
    public async Task A_batch_that_SQLite_undoes_whole_tells_each_work_what_became_of_it()
    {
        // A full disk or an I/O error can make SQLite undo the whole transaction: a trigger does the same at will.
        store.Execute("""
            CREATE TEMP TRIGGER full BEFORE INSERT ON nodes WHEN NEW.account = 'doomed'
            BEGIN SELECT RAISE(ROLLBACK, 'database or disk is full'); END
            """);
        var write = HeldWrite("bob");
        await writing.WaitAsync(TestContext.Current.CancellationToken);
        // The order decides each outcome. The work of ann is done before the rollback and lost
        // with it, so it is refused as TooManyRequests; wrong keeps its own refusal; doomed gets
        // SQLite's error; cy comes after the rollback and is committed.
        string[] accounts = ["ann", "wrong", "doomed", "cy"];
        List<Task> works = [];
        foreach (var account in accounts)
        {
            works.Add(Task.Run(
                () => store.Transact(() =>
                {
                    profiles.Write(account, "coins", 1);
                    Refusal.Unless(account != "wrong", FailureKind.Invalid, "Not this one.");
                    return 0;
                }),
                TestContext.Current.CancellationToken));
            // Tasks started together could arrive in any order, so each is seen in the queue
            // before the next starts.
            while (store.Queued < works.Count)
                await Task.Delay(1, TestContext.Current.CancellationToken);
        }

        commit.Release();
        await write;
        Assert.Equal(FailureKind.TooManyRequests, (await Assert.ThrowsAsync<Refusal>(() => works[0])).Failure.Kind);
        Assert.Equal(FailureKind.Invalid, (await Assert.ThrowsAsync<Refusal>(() => works[1])).Failure.Kind);
        Assert.Contains("database or disk is full", (await Assert.ThrowsAsync<SqliteException>(() => works[2])).Message);
        await works[3];
        int?[] kept = [null, null, null, 1];
        Assert.Equal(kept, accounts.Select(account => profiles.Read(account, "coins").AsInt));
    }

    /// <summary>A write that is committed only when the test says.</summary>
    private Task HeldWrite(string account) => Task.Run(
        () => store.Transact(() =>
        {
            profiles.Write(account, "coins", 1);
            // The signal follows the write, so whoever has waited for it knows that the
            // transaction is open. The wait below takes no token: a release is what ends it.
            writing.Release();
            commit.Wait();
            return 0;
        }),
        TestContext.Current.CancellationToken);
}
