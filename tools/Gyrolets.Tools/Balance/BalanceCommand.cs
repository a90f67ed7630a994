using System.CommandLine;
using System.Diagnostics;
using Dodozav.Foundation;

namespace Gyrolets.Tools;

/// <summary>Plays seeded matches of a simple chasing player against every bot, and prints how they went.</summary>
internal static class BalanceCommand
{
    public static Command Create()
    {
        var matches = new SeededMatches("Matches of each Gyrolet against each bot, easy and hard", defaultSeeds: 4);
        var noPowers = new Option<bool>("--no-powers") { Description = "The player never presses a power" };
        var command = new Command("balance", "Play many matches against the bots and print round length, hits, wins and falls.");
        foreach (var option in matches.Options.Append(noPowers))
        {
            command.Options.Add(option);
        }

        command.SetAction(given =>
        {
            var pairings =
                from mine in matches.Gyrolets(given)
                from bot in Enumerable.Range(0, Gyrolet.Count)
                from hard in (bool[])[false, true]
                from seed in matches.Seeds(given)
                select new Pairing(mine, bot, hard, seed, UsesPowers: !given.GetValue(noPowers));

            var watch = Stopwatch.StartNew();
            var played = matches.PlaySideBySide(given, pairings.GroupBy(pairing => (pairing.Mine, pairing.Hard)), TrialMatch.PlayAll);
            BalanceReport.Print(played, watch.Elapsed);
        });
        return command;
    }
}
