using System.Diagnostics;
using static Gyrolets.Testing.WindowlessGame;

namespace Gyrolets.Host.Tests;

public sealed class KilledGameTests : IDisposable
{
    private static readonly string Journal = Store.FileName + "-wal";
    private static readonly string Preferences = FilePreferences.FileName;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_game_killed_while_it_writes_buys_or_fights_comes_back_with_its_account_and_books_that_add_up()
    {
        // Each life ends as a file of that name is touched for the so-manieth time after the game has printed a line that begins
        // so: first at its making, then in full flow; while the host takes a payment and as the device stores the answer; in a
        // round, and while the rewards of the match are saved, at the host or on the device.
        Death[] deaths =
        [
            new(Earning, "device-id", 1), new(Earning, Journal, 2), new(Earning, AccountsClient.FileName, 1),
            new(Earning, Preferences, 300), new(Earning, Journal, 200), new(Earning, Preferences, 101),
            new(Shopping, Journal, 1, "PAYING"), new(Shopping, Preferences, 1, "PAYING"), new(Shopping, Journal, 2, "PAYING"),
            new(Shopping, Preferences, 2, "PAYING"), new(Shopping, Journal, 1, "GIVEN"), new(Shopping, Journal, 3, "PAYING"),
            new(Fighting, Journal, 3, "BEATING"), new(Fighting, Preferences, 1, "BEATING the bot in round 2"),
            new(Fighting, Journal, 1, "BEATING the bot in round 2"), new(Fighting, Journal, 1, "RESULT"),
            new(Fighting, Preferences, 1, "RESULT"), new(Fighting, Journal, 2, "RESULT"),
            new(Resting, "", 0, "BOOKS"),
        ];
        List<string[]> lives = [];
        foreach (var death in deaths)
        {
            lives.Add(await Live(death));
        }

        var said = lives.SelectMany(lines => lines).Select(line => line.Split(' ')).ToList();
        Assert.Single(said.Where(line => line[0] is "EARNED" or "WORTH" or "BOOKS" or "RESULT").DistinctBy(line => line[1]));
        Assert.All(said.Where(line => line[0] == "BOOKS"), line => Assert.Equal("agree", string.Join(' ', line[2..])));
        var balances = said.Where(line => line[0] == "EARNED").Select(line => int.Parse(line[2])).ToList();
        Assert.All(balances.Zip(balances.Skip(1)), step => Assert.True(step.First < step.Second, $"The balance went {step}."));
        CheckWorth(said);
        CheckMatchesCounted(lives);
        Assert.Contains(lives, lines => lines.LastOrDefault("").StartsWith("PAYING", StringComparison.Ordinal));
        Assert.Contains(lives, lines => lines.LastOrDefault("").StartsWith("BEATING", StringComparison.Ordinal));

        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged*", SearchOption.AllDirectories));
        using var store = new Store(Path.Combine(DataFolders.Host(folder.Path), Store.FileName));
        Assert.Equal("ok", store.Text("PRAGMA integrity_check"));
    }

    /// <summary>A purchase leaves the worth as it was; a gift may have been made or not, if the game died while it was asked.</summary>
    private static void CheckWorth(List<string[]> said)
    {
        long? worth = null;
        long given = 0;
        foreach (var line in said)
        {
            if (line[0] == "GIVEN")
            {
                given = long.Parse(line[1]);
            }
            else if (line[0] == "WORTH")
            {
                long now = long.Parse(line[2]);
                Assert.True(worth is null || now == worth || now == worth + given, $"The worth went from {worth} to {now}.");
                (worth, given) = (now, 0);
            }
        }

        Assert.NotNull(worth);
    }

    /// <summary>
    /// Every match that reached its result is counted in the cloud by the next life; one whose life ended just after it, while
    /// its rewards were being saved, is counted exactly once.
    /// </summary>
    private static void CheckMatchesCounted(List<string[]> lives)
    {
        int reached = 0;
        foreach (var (life, next) in lives.Zip(lives.Skip(1)))
        {
            var results = life.Where(line => line.StartsWith("RESULT", StringComparison.Ordinal)).ToList();
            reached = results.Count > 0 ? int.Parse(results[^1].Split(' ')[2]) : reached;
            var counted = next.Where(line => line.StartsWith("COUNTED", StringComparison.Ordinal)).Select(line => int.Parse(line.Split(' ')[2]));
            if (counted.FirstOrDefault(-1) is var count and >= 0)
            {
                Assert.True(count >= reached, $"The cloud counts {count} matches after {reached} had reached their result.");
                Assert.True(
                    !life.LastOrDefault("").StartsWith("RESULT", StringComparison.Ordinal) || count == reached,
                    $"A match that ended as the game was killed is counted as {count - reached + 1}.");
            }
        }

        Assert.Contains(lives, lines => lines.LastOrDefault("").StartsWith("RESULT", StringComparison.Ordinal));
    }

    private async Task<string[]> Live(Death death)
    {
        var due = new TaskCompletionSource();
        var (touches, armed) = (death.Touches, death.After is null);
        List<string> lines = [];
        Directory.CreateDirectory(DataFolders.Host(folder.Path));
        Directory.CreateDirectory(DataFolders.Player(folder.Path, server: null));
        using var watcher = new FileSystemWatcher(folder.Path, $"{death.File}*") { IncludeSubdirectories = true };
        string[] arguments = [typeof(WindowlessGame).Assembly.Location, folder.Path, death.Errand];
        using var game = Process.Start(new ProcessStartInfo(HostProcess.Dotnet, arguments)
        {
            // The game lives while its input is open: until it is killed here, or this test process goes away.
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        watcher.Changed += (_, _) => _ = Volatile.Read(ref armed) && Interlocked.Decrement(ref touches) == 0 && due.TrySetResult();
        watcher.EnableRaisingEvents = death.Touches > 0;
        game.OutputDataReceived += (_, output) =>
        {
            if (output.Data is not { } line)
            {
                return;
            }

            lock (lines)
            {
                lines.Add(line);
            }

            if (death.After is { } after && line.StartsWith(after, StringComparison.Ordinal))
            {
                Volatile.Write(ref armed, true);
                _ = death.Touches == 0 && due.TrySetResult();
            }
        };
        game.BeginOutputReadLine();
        var errors = game.StandardError.ReadToEndAsync();

        var first = await Task.WhenAny(due.Task, errors);
        game.Kill();
        await game.WaitForExitAsync();
        string[] said;
        lock (lines)
        {
            said = [.. lines];
        }

        Assert.True(first == due.Task, $"The game did not get as far as {death}. {await errors}{string.Join(Environment.NewLine, said)}");
        return said;
    }

    /// <param name="Errand">What the game does in this life.</param>
    /// <param name="File">Its death comes as this file is touched.</param>
    /// <param name="Touches">For the so-manieth time, or 0 for as soon as it has said <paramref name="After"/>.</param>
    /// <param name="After">The beginning of a line that it prints, from which the touches count.</param>
    private sealed record Death(string Errand, string File, int Touches, string? After = null);
}
