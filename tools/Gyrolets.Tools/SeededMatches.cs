using System.Collections.Concurrent;
using System.CommandLine;
using Dodozav.Foundation;

namespace Gyrolets.Tools;

/// <summary>
/// The options of a command that plays many seeded matches side by side: how many, from which seed, of whom, in how many jobs.
/// </summary>
internal sealed class SeededMatches
{
    private readonly Option<int> seeds;
    private readonly Option<int> firstSeed = new("--first-seed") { DefaultValueFactory = _ => 1 };
    private readonly Option<int?> gyrolet = new("--gyrolet") { Description = "Play only this Gyrolet, 0 to 4" };
    private readonly Option<int> jobs = new("--jobs") { Description = "Matches played side by side", DefaultValueFactory = _ => 3 };

    /// <param name="what">What one seed plays.</param>
    public SeededMatches(string what, int defaultSeeds)
    {
        seeds = new Option<int>("--seeds") { Description = what, DefaultValueFactory = _ => defaultSeeds };
        gyrolet.AcceptOnlyFromAmong([.. Enumerable.Range(0, Gyrolet.Count).Select(index => $"{index}")]);
    }

    public IEnumerable<Option> Options => [seeds, firstSeed, gyrolet, jobs];

    /// <summary>The Gyrolets to play: all, or the one asked for.</summary>
    public IEnumerable<int> Gyrolets(ParseResult given) =>
        Enumerable.Range(0, Gyrolet.Count).Where(each => each == (given.GetValue(gyrolet) ?? each));

    public IEnumerable<int> Seeds(ParseResult given) =>
        Enumerable.Range(given.GetValue(firstSeed), Math.Max(given.GetValue(seeds), 1));

    /// <summary>
    /// Plays each group of matches on a job of its own. Who shares a device does not depend on the number of jobs, so neither
    /// do the results.
    /// </summary>
    public List<TResult> PlaySideBySide<TGroup, TResult>(
        ParseResult given, IEnumerable<TGroup> groups, Func<TGroup, IEnumerable<TResult>> play) =>
        [.. Partitioner.Create(groups, EnumerablePartitionerOptions.NoBuffering)
            .AsParallel()
            .WithDegreeOfParallelism(Math.Clamp(given.GetValue(jobs), 1, Environment.ProcessorCount))
            .SelectMany(play)];
}
