/*
 * Builds the monkey command, which plays a run of consecutive seeds in parallel and reports on
 * them. Its action makes one Coverage, which all runs share across threads, and prints it only
 * when the last run is over. A PlayException fails its own seed without stopping the others. The
 * exit code is 0 if all runs passed, otherwise 1.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Gyrolets.Testing;

namespace Gyrolets.Tools;

/// <summary>Lets random players loose on the game, and prints what failed and which buttons they never pressed.</summary>
internal static class MonkeyCommand
{
    public static Command Create()
    {
        var seeds = new Option<int>("--seeds") { Description = "Runs; an even seed has two players", DefaultValueFactory = _ => 12 };
        var firstSeed = new Option<int>("--first-seed") { DefaultValueFactory = _ => 1 };
        var minutes = new Option<double>("--minutes") { Description = "Virtual time of each run", DefaultValueFactory = _ => 20 };
        var jobs = new Option<int>("--jobs") { Description = "Runs played side by side", DefaultValueFactory = _ => 2 };

        var command = new Command("monkey", "Click, type and press keys at random, over links that fail, and look for faults.")
        {
            seeds, firstSeed, minutes, jobs,
        };
        command.SetAction(given =>
        {
            var coverage = new Coverage();
            var length = TimeSpan.FromMinutes(given.GetValue(minutes));
            // At least one run is played, so a count of 0 cannot pass without testing anything.
            int runs = Math.Max(given.GetValue(seeds), 1);
            // Without buffering, a worker takes one seed at a time and holds none back during a
            // long run. The number of jobs is clamped because PLINQ rejects values below 1.
            int passed = Partitioner.Create(Enumerable.Range(given.GetValue(firstSeed), runs), EnumerablePartitionerOptions.NoBuffering)
                .AsParallel()
                .WithDegreeOfParallelism(Math.Clamp(given.GetValue(jobs), 1, Environment.ProcessorCount))
                .Count(seed => Passes(seed, length, coverage));
            Print(coverage);
            // Only passed runs count as play: 11 passes of 20 minutes give 3.7 hours.
            Console.WriteLine($"{passed} of {runs} runs passed, {passed * length.TotalHours:0.0} hours of play.");
            return passed == runs ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// Turns a failed run into false and prints its message. Any other exception ends the whole
    /// query, and the coverage is not printed.
    /// </summary>
    private static bool Passes(int seed, TimeSpan length, Coverage coverage)
    {
        try
        {
            MonkeyRun.Play(seed, length, coverage);
            Console.WriteLine($"Seed {seed} passed.");
            return true;
        }
        catch (PlayException failure)
        {
            Console.WriteLine(failure.Message);
            return false;
        }
    }

    private static void Print(Coverage coverage)
    {
        foreach (var (scene, visits) in coverage.Scenes.OrderBy(scene => scene.Key))
        {
            Console.WriteLine($"{visits,6} visits to {scene}");
        }

        // A count of 0 marks a button that was met but not pressed. With 40 known and 3 of those,
        // the next line says 37 of 40.
        List<string> missed = [.. coverage.Buttons.Where(button => button.Value == 0).Select(button => button.Key).Order()];
        Console.WriteLine($"Pressed {coverage.Buttons.Count - missed.Count} of {coverage.Buttons.Count} buttons, {coverage.Buttons.Values.Sum()} times.");
        missed.ForEach(button => Console.WriteLine($"  never pressed: {button}"));
    }
}
