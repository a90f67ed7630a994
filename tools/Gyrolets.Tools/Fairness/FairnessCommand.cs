using System.CommandLine;
using System.Diagnostics;

namespace Gyrolets.Tools;

/// <summary>Plays seeded matches between a slow and a fast device, each rate in both seats, and prints who won and hit.</summary>
internal static class FairnessCommand
{
    public static Command Create()
    {
        var matches = new SeededMatches("Matches of each Gyrolet in each seating, with powers and without", defaultSeeds: 5);
        var command = new Command(
            "fairness",
            $"Play matches between a device at {Duel.SlowRate} and one at {Duel.FastRate} frames a second, and print wins and hits.");
        foreach (var option in matches.Options)
        {
            command.Options.Add(option);
        }

        command.SetAction(given =>
        {
            var seatings =
                from both in matches.Gyrolets(given)
                from powers in (bool[])[true, false]
                from seed in matches.Seeds(given)
                from firstIsSlow in (bool[])[true, false]
                select new Seating(both, seed, powers, firstIsSlow);

            var watch = Stopwatch.StartNew();
            var duels = matches.PlaySideBySide(given, seatings.GroupBy(seating => seating.Gyrolet), Duel.PlayAll);
            FairnessReport.Print(duels, watch.Elapsed);
        });
        return command;
    }
}
