using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using Dodozav.Foundation;

namespace Gyrolets.Tools;

/// <summary>Plays seeded matches of a simple chasing player against every bot, and prints how they went.</summary>
internal static class BalanceCommand
{
    public static Command Create()
    {
        var seeds = new Option<int>("--seeds")
        {
            Description = "Matches of each Gyrolet against each bot, easy and hard",
            DefaultValueFactory = _ => 4,
        };
        var firstSeed = new Option<int>("--first-seed") { DefaultValueFactory = _ => 1 };
        var gyrolet = new Option<int?>("--gyrolet") { Description = "Play only this Gyrolet, 0 to 4" };
        gyrolet.AcceptOnlyFromAmong([.. Enumerable.Range(0, Gyrolet.Count).Select(index => $"{index}")]);
        var noPowers = new Option<bool>("--no-powers") { Description = "The player never presses a power" };
        var jobs = new Option<int>("--jobs") { Description = "Matches played side by side", DefaultValueFactory = _ => 3 };

        var command = new Command("balance", "Play many matches against the bots and print round length, hits, wins and falls.")
        {
            seeds, firstSeed, gyrolet, noPowers, jobs,
        };
        command.SetAction(given =>
        {
            var pairings =
                from mine in Enumerable.Range(0, Gyrolet.Count)
                where mine == (given.GetValue(gyrolet) ?? mine)
                from bot in Enumerable.Range(0, Gyrolet.Count)
                from hard in (bool[])[false, true]
                from seed in Enumerable.Range(given.GetValue(firstSeed), Math.Max(given.GetValue(seeds), 1))
                select new Pairing(mine, bot, hard, seed, UsesPowers: !given.GetValue(noPowers));

            // Who shares a device does not depend on the number of jobs, so neither do the results.
            var sittings = pairings.GroupBy(pairing => (pairing.Mine, pairing.Hard));
            var watch = Stopwatch.StartNew();
            List<TrialMatch> matches = [.. Partitioner.Create(sittings, EnumerablePartitionerOptions.NoBuffering)
                .AsParallel()
                .WithDegreeOfParallelism(Math.Clamp(given.GetValue(jobs), 1, Environment.ProcessorCount))
                .SelectMany(TrialMatch.PlayAll)];
            BalanceReport.Print(matches, watch.Elapsed);
        });
        return command;
    }
}
