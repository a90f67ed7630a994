using Dodozav.Foundation;

namespace Gyrolets.Testing;

/// <summary>
/// One or two random players on a host of their own, whose links fail now and then. The seed decides everything. A run fails
/// on an error in a log, on a screen from which the lobby cannot be reached, and on books that do not add up.
/// </summary>
public sealed class MonkeyRun : IDisposable
{
    private const int ActionsKept = 40;
    private const int ActionsBetweenMishaps = 50;

    private readonly TestHost host = new();
    private readonly Queue<string> actions = new();
    private readonly Auditor auditor;
    private readonly Coverage coverage;
    private readonly int seed;
    private TimeSpan skipped;

    private MonkeyRun(int seed, Coverage coverage)
    {
        (this.seed, this.coverage) = (seed, coverage);
        Dice = new Random(seed);
        auditor = new Auditor(host);
    }

    internal Random Dice { get; }

    internal List<Monkey> Monkeys { get; } = [];

    private TimeSpan Played => host.Clock.GetUtcNow() - TestHost.DefaultStart - skipped;

    /// <summary>An odd seed plays alone, an even one on two devices. A failure says the seed and the last actions.</summary>
    public static void Play(int seed, TimeSpan length, Coverage coverage)
    {
        using var run = new MonkeyRun(seed, coverage);
        try
        {
            run.Play(length);
        }
        catch (Exception error)
        {
            string cause = error is PlayException ? error.Message : error.ToString();
            throw new PlayException(string.Join(Environment.NewLine, [$"Seed {seed} failed after:", .. run.actions, cause]));
        }
    }

    public void Dispose()
    {
        Monkeys.ForEach(monkey => monkey.Device.Dispose());
        host.Dispose();
    }

    internal void Note(string action)
    {
        actions.Enqueue($"  {Played.TotalSeconds,8:0.00} {action}");
        if (actions.Count > ActionsKept)
        {
            actions.Dequeue();
        }
    }

    internal Device Follow(Device device)
    {
        coverage.Follow(device.World);
        return device;
    }

    internal void Mend()
    {
        Note("all links are sound");
        host.Start();
        foreach (var link in Monkeys.Select(monkey => monkey.Device.Link))
        {
            link.Restore();
            link.LoseNextAnswer(null);
            link.Delay = TimeSpan.FromMilliseconds(Math.Min(link.Delay.TotalMilliseconds, 100));
        }
    }

    private void Play(TimeSpan length)
    {
        if (Dice.OneIn(2))
        {
            host.StartEvent(gyrolet: Dice.Next(Gyrolet.Count));
        }

        foreach (string name in (string[])(seed % 2 == 0 ? ["ann", "bob"] : ["ann"]))
        {
            Monkeys.Add(new Monkey(this, name, Follow(Arrive())));
        }

        while (Played < length)
        {
            var monkey = Dice.Pick(Monkeys);
            if (Dice.OneIn(ActionsBetweenMishaps))
            {
                Befall(monkey);
            }
            else if (Dice.OneIn(ActionsBetweenMishaps / 3) && Monkeys.Exists(one => !one.Device.Link.IsUp))
            {
                Mend();
            }

            monkey.Act();
            auditor.CheckBooks();
        }

        Monkeys.ForEach(monkey => monkey.GoHome());
        auditor.CheckBooks();
    }

    private Device Arrive()
    {
        var options = new DeviceOptions { Seed = Dice.Next(), FramesPerSecond = Dice.Pick([20, 30, 30, 60]) };
        return Dice.OneIn(3) ? Device.Start(host, options) : Device.Returning(host, new Profile
        {
            Coins = Dice.Pick([50, 30_000, 900_000]),
            XP = Dice.Pick([0, 1000, 5000]),
            Owned = Dice.Pick<int[]>([[0], [0, 4], [0, 1, 2, 3, 4]]),
        }, options);
    }

    private void Befall(Monkey monkey)
    {
        var (device, link) = (monkey.Device, monkey.Device.Link);
        var (what, happen) = Dice.Pick<(string, Action)>(
        [
            ("the host stops", host.Stop),
            ("the link is cut", link.Cut),
            ("the room connection breaks", link.Rooms.Break),
            ("the next answer is lost", () => link.LoseNextAnswer(Dice.Pick(["profile/update", "\"coins\"", "accounts/"]))),
            ("the link changes its pace", () => link.Delay = TimeSpan.FromMilliseconds(Dice.Pick([0, 40, 150, 900]))),
            ("days go by", () => Skip(TimeSpan.FromDays(Dice.Pick([1, 1, 7])))),
            ("the operator leaves a reward", () => _ = device.Services.Accounts.Current is null ? null : device.GrantReward(500)),
        ]);
        monkey.Tell(what);
        happen();
    }

    private void Skip(TimeSpan time)
    {
        skipped += time;
        host.Clock.Advance(time);
    }
}
