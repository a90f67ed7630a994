/*
 * Builds the fairness command, which turns its options into a list of seeded matches, has Duel
 * play them and passes the results to FairnessReport. The matches are grouped before they are
 * played, and each group goes to a single call of Duel, which decides whether devices are shared
 * or started afresh.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Gyrolets.Tools;

/// <summary>Plays seeded matches between two devices at given frame rates, each in both seats, and prints who won and hit.</summary>
internal static class FairnessCommand
{
    public static Command Create()
    {
        var matches = new SeededMatches("Matches of each Gyrolet in each seating, with powers and without", defaultSeeds: 5);
        // Text that Rates.Parse can't read as two positive whole numbers ends in its
        // FormatException.
        var rates = new Option<Rates>("--rates")
        {
            Description = "The frame rates of the two sides, such as 30/60, 60/60 or 30/30",
            CustomParser = given => Rates.Parse(given.Tokens.Single().Value),
            DefaultValueFactory = _ => new Rates(30, 60),
        };
        var hands = new Option<Hands[]>("--player")
        {
            Description = "The test players: Beat looks on a beat of the host's clock, Person after a reaction drawn at every look",
            DefaultValueFactory = _ => Enum.GetValues<Hands>(),
            AllowMultipleArgumentsPerToken = true,
        };
        var fresh = new Option<bool>("--fresh")
        {
            Description = "Start every match on two new devices, from the lobby through the selection and the search (slower)",
        };
        var command = new Command(
            "fairness",
            "Play matches between two devices at given frame rates, and print wins, hits and how each round ended.");
        foreach (var option in (Option[])[.. matches.Options, rates, hands, fresh])
        {
            command.Options.Add(option);
        }

        command.SetAction(given =>
        {
            var pair = given.GetValue(rates);
            // Every combination is played: 5 seeds, with and without powers, in both seatings,
            // make 20 matches for each Gyrolet and kind of player. Distinct keeps a kind named
            // twice from being played twice.
            var seatings =
                from player in given.GetValue(hands)!.Distinct()
                from both in matches.Gyrolets(given)
                from powers in (bool[])[true, false]
                from seed in matches.Seeds(given)
                from firstIsA in (bool[])[true, false]
                select new Seating(both, seed, powers, firstIsA, player);

            var watch = Stopwatch.StartNew();
            // Matches of one group share a Gyrolet and a kind of player. PlayAll runs them in
            // order on one pair of devices, while PlayEachFresh starts a new pair for each match.
            var duels = matches.PlaySideBySide(
                given, seatings.GroupBy(seating => (seating.Gyrolet, seating.Hands)), group => given.GetValue(fresh) ? Duel.PlayEachFresh(pair, group) : Duel.PlayAll(pair, group));
            FairnessReport.Print(pair, duels, watch.Elapsed);
        });
        return command;
    }
}
