/*
 * Checks in which order a FairLane runs work from many addresses. Each test queues work through
 * Hash; the work notes its address in begun and then blocks on ends until the test releases it.
 * The tests wait with Until for work to begin before they let any more end, so the order in begun
 * comes from the lane and not from the speed of the machine. begun is shared with the lane's
 * threads and guarded by gate.
 */
using Microsoft.Extensions.Time.Testing;

namespace Gyrolets.Host.Tests;

/// <summary>
/// Whose request runs next, with few threads, work that ends when the test says, and a clock that moves only when it says.
/// </summary>
public sealed class FairLaneTests : IDisposable
{
    /// <summary>
    /// One hasher runs one piece of work at a time, which makes begun a strict order. Tests of work
    /// rather than hashes put another lane here before they queue anything.
    /// </summary>
    private FairLane lane = FairLane.ForHashes(hashers: 1);
    private readonly SemaphoreSlim ends = new(0);
    private readonly Lock gate = new();
    private readonly List<string> begun = [];

    /// <summary>
    /// Lets blocked work finish even when an assertion failed halfway, since it would otherwise
    /// hold its thread; 1000 is more than any test here queues.
    /// </summary>
    public void Dispose() => ends.Release(1000);

    [Fact]
    public async Task A_newcomer_goes_ahead_of_every_address_that_keeps_asking()
    {
        // Strangers from more addresses than there are places, each asking again whenever it is answered.
        var strangers = Enumerable.Range(1, 40).ToDictionary(number => number, number => Hash($"10.0.0.{number}"));
        Assert.Equal(FairLane.HashesWaiting, lane.Waiting);
        // Walks a copy, because entries of the dictionary are replaced on the way.
        foreach (var (number, hash) in strangers.ToList())
        {
            if (hash.IsCompleted)
            {
                Assert.True((await hash).Failed);
                strangers[number] = Hash($"10.0.0.{number}");
            }
        }

        await Until(() => begun.Count >= 1);
        for (var turn = 0; turn < 2 * FairLane.HashesWaiting; turn++)
        {
            // With one hasher the address noted last is the one that is running, and each stranger
            // has one request open at a time, so this finds the very task that EndOne will
            // complete.
            var (number, hash) = strangers.First(stranger => !stranger.Value.IsCompleted && Hashing(stranger.Key));
            EndOne();
            Assert.True((await hash).Succeeded);
            strangers[number] = Hash($"10.0.0.{number}");
            await Until(() => begun.Count >= turn + 2);
        }

        var player = Hash("192.168.1.20");
        EndOne();
        // One hash had begun before the loop and each turn added one, which makes 2 *
        // HashesWaiting + 1; the next to begin must be the player's.
        await Until(() => begun.Count >= (2 * FairLane.HashesWaiting) + 2);
        Assert.Equal("192.168.1.20", begun[^1]);
        EndOne();
        Assert.True((await player).Succeeded);
    }

    [Fact]
    public async Task An_address_with_many_hashes_waiting_takes_turns_with_the_others()
    {
        var crowd = Enumerable.Range(0, FairLane.HashesPerPeer + 1).Select(_ => Hash("10.0.0.1")).ToList();
        var (ann, bob) = (Hash("10.0.0.2"), Hash("10.0.0.3"));

        Assert.True((await crowd[^1]).Failed);
        // The first hash is already running, so HashesPerPeer + 1 endings bring the count to
        // HashesPerPeer + 2: the accepted crowd, ann and bob.
        for (var hash = 1; hash < FairLane.HashesPerPeer + 2; hash++)
        {
            EndOne();
            await Until(() => begun.Count >= hash + 1);
        }

        Assert.Equal(["10.0.0.1", "10.0.0.2", "10.0.0.3", "10.0.0.1", "10.0.0.1", "10.0.0.1"], begun);
        ends.Release(1000);
        Assert.All(await Task.WhenAll([.. crowd[..^1], ann, bob]), hash => Assert.True(hash.Succeeded));
    }

    [Fact]
    public async Task An_address_that_has_cost_little_goes_ahead_of_one_that_has_cost_much()
    {
        var clock = new FakeTimeProvider();
        lane = FairLane.ForWork(clock, workers: 1);
        await Run("10.0.0.1", TimeSpan.FromMilliseconds(300));
        await Run("10.0.0.2", TimeSpan.FromMilliseconds(1));
        await Run("10.0.0.3", TimeSpan.FromMilliseconds(100));

        // Takes the only worker, so that the other three wait together and the lane has to choose
        // among them by their past cost: 1, 100, then 300 ms.
        var first = Hash("10.0.0.4");
        var (heavy, light, middling) = (Hash("10.0.0.1"), Hash("10.0.0.2"), Hash("10.0.0.3"));
        ends.Release(1000);
        await Task.WhenAll(first, heavy, light, middling);
        Assert.Equal(["10.0.0.4", "10.0.0.2", "10.0.0.3", "10.0.0.1"], begun);

        Task Run(string peer, TimeSpan cost) => lane.Run(
            peer,
            () =>
            {
                // The fake clock moves only here, so the lane measures exactly this cost.
                clock.Advance(cost);
                return cost;
            },
            TestContext.Current.CancellationToken);
    }

    [Fact]
    public async Task One_address_runs_only_its_share_of_the_workers_and_a_newcomer_goes_ahead_of_the_rest()
    {
        lane = FairLane.ForWork(new FakeTimeProvider(), workers: 4);
        var crowd = Enumerable.Range(0, 5).Select(_ => Hash("10.0.0.1")).ToList();
        var ann = Hash("10.0.0.2");
        await Until(() => begun.Count >= FairLane.WorkersPerPeer + 1);
        // Sorted, because workers on different threads may note their addresses in either order.
        Assert.Equal(["10.0.0.1", "10.0.0.1", "10.0.0.2"], begun.Order());

        ends.Release(1000);
        Assert.All(await Task.WhenAll([.. crowd, ann]), work => Assert.True(work.Succeeded));
    }

    private bool Hashing(int number)
    {
        lock (gate)
            return begun[^1] == $"10.0.0.{number}";
    }

    private Task<Result<string>> Hash(string peer) => lane.Run(
        peer,
        () =>
        {
            lock (gate)
                begun.Add(peer);
            ends.Wait();
            return peer;
        },
        TestContext.Current.CancellationToken);

    private void EndOne() => ends.Release();

    /// <summary>
    /// Polls under gate, so a condition may read begun directly; it must not block, or work could
    /// not note its beginning.
    /// </summary>
    private async Task Until(Func<bool> done)
    {
        while (true)
        {
            lock (gate)
            {
                if (done())
                    return;
            }

            await Task.Delay(1, TestContext.Current.CancellationToken);
        }
    }
}
