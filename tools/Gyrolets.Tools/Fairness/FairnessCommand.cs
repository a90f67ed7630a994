using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using Dodozav.Foundation;

namespace Gyrolets.Tools;

/// <summary>Plays seeded matches between a slow and a fast device, each rate in both seats, and prints who won and hit.</summary>
internal static class FairnessCommand
{
    public static Command Create()
    {
        var seeds = new Option<int>("--seeds")
        {
            Description = "Matches of each Gyrolet in each seating, with powers and without",
            DefaultValueFactory = _ => 5,
        };
        var firstSeed = new Option<int>("--first-seed") { DefaultValueFactory = _ => 1 };
        var gyrolet = new Option<int?>("--gyrolet") { Description = "Play only this Gyrolet, 0 to 4" };
        gyrolet.AcceptOnlyFromAmong([.. Enumerable.Range(0, Gyrolet.Count).Select(index => $"{index}")]);
        var jobs = new Option<int>("--jobs") { Description = "Matches played side by side", DefaultValueFactory = _ => 3 };

        var command = new Command(
            "fairness",
            $"Play matches between a device at {Duel.SlowRate} and one at {Duel.FastRate} frames a second, and print wins and hits.")
        {
            seeds, firstSeed, gyrolet, jobs,
        };
        command.SetAction(given =>
        {
            var seatings =
                from both in Enumerable.Range(0, Gyrolet.Count)
                where both == (given.GetValue(gyrolet) ?? both)
                from powers in (bool[])[true, false]
                from seed in Enumerable.Range(given.GetValue(firstSeed), Math.Max(given.GetValue(seeds), 1))
                from firstIsSlow in (bool[])[true, false]
                select new Seating(both, seed, powers, firstIsSlow);

            // Who shares a pair of devices does not depend on the number of jobs, so neither do the results.
            var watch = Stopwatch.StartNew();
            List<Duel> duels = [.. Partitioner.Create(seatings.GroupBy(seating => seating.Gyrolet), EnumerablePartitionerOptions.NoBuffering)
                .AsParallel()
                .WithDegreeOfParallelism(Math.Clamp(given.GetValue(jobs), 1, Environment.ProcessorCount))
                .SelectMany(Duel.PlayAll)];
            FairnessReport.Print(duels, watch.Elapsed);
        });
        return command;
    }
}
