using System.Security.Cryptography;

namespace Gyrolets.Testing;

/// <summary>
/// One or two random players on a host of their own, whose links fail now and then. The seed decides everything. A run fails
/// on an error in a log, on a screen from which the lobby cannot be reached, and on books that do not add up.
/// </summary>
public sealed partial class MonkeyRun : IDisposable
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

        // Neighbouring seeds would begin with much the same throws.
        Dice = new Random(BitConverter.ToInt32(SHA256.HashData(BitConverter.GetBytes(seed))));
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
        SetUpHost();
        foreach (string name in (string[])(seed % 2 == 0 ? ["ann", "bob"] : ["ann"]))
        {
            Monkeys.Add(new Monkey(this, name, Arrive()));
        }

        while (Played < length)
        {
            var monkey = Dice.Pick(Monkeys);
            if (Dice.OneIn(ActionsBetweenMishaps))
            {
                Befall(monkey, Mishaps(monkey));
            }
            else if (Dice.OneIn(ActionsBetweenMishaps) && monkey.Device.Services.Accounts.Current is not null)
            {
                Befall(monkey, News(monkey.Device));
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
}
