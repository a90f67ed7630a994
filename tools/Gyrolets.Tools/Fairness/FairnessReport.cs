/*
 * Turns a list of finished duels into text tables on the console. Print makes one list of columns,
 * each a heading with a function from a set of duels to a cell, and applies it to one grouping
 * after another, so that cells stay under their headings. PrintRoundEnds then counts rounds
 * instead of matches, pairing the two sides' records of a round by its index. Both lay out their
 * lines with Row and get shares from Percent.
 */
using Dodozav.Art;
using Dodozav.Foundation;

namespace Gyrolets.Tools;

/// <summary>Prints each side's wins and hits, by Gyrolet, powers and test player, and how the rounds ended.</summary>
internal static class FairnessReport
{
    public static void Print(Rates rates, List<Duel> duels, TimeSpan took)
    {
        // The more hits column is a ratio less 100: 120 hits against 100 give 120 - 100, printed
        // as +20.0%. Its format has three parts, so that a gain shows its plus sign and zero shows
        // none.
        var (a, b) = (rates.Name(sideA: true), rates.Name(sideA: false));
        (string Heading, Func<List<Duel>, string> Cell)[] columns =
        [
            ("matches", all => $"{all.Count}"),
            ($"{a} won", all => $"{Percent(all.Count(duel => duel.A.Won), all.Count):0}%"),
            ($"{b} won", all => $"{Percent(all.Count(duel => duel.B.Won), all.Count):0}%"),
            ($"{a} hits", all => $"{all.Average(duel => duel.A.Hits):0.0}"),
            ($"{b} hits", all => $"{all.Average(duel => duel.B.Hits):0.0}"),
            ("more hits", all => $"{Percent(all.Sum(duel => duel.A.Hits), all.Sum(duel => duel.B.Hits)) - 100:+0.0;-0.0;0.0}%"),
            ("disagreed", all => $"{all.Count(duel => !duel.Agreed)}"),
            ("rounds", all => $"{all.Sum(duel => duel.A.Rounds.Count)}"),
            ("round diffs", all => $"{all.Sum(duel => duel.RoundsDisagreed)}"),
        ];

        Console.WriteLine();
        Row("", columns.Select(column => column.Heading));
        // GroupBy yields no empty groups, so a Gyrolet without duels gets no row and the averages
        // here have at least one duel to work on.
        foreach (var group in duels.GroupBy(duel => duel.Seating.Gyrolet).OrderBy(group => group.Key))
            Row(Gyrolet.Names[group.Key], columns.Select(column => column.Cell([.. group])));

        Row("With powers", columns.Select(column => column.Cell([.. duels.Where(duel => duel.Seating.UsesPowers)])));
        Row("Without powers", columns.Select(column => column.Cell([.. duels.Where(duel => !duel.Seating.UsesPowers)])));
        foreach (var group in duels.GroupBy(duel => duel.Seating.Hands).OrderBy(group => group.Key))
            Row($"{group.Key} player", columns.Select(column => column.Cell([.. group])));

        Row("All", columns.Select(column => column.Cell(duels)));
        PrintRoundEnds(duels, a, b);

        Console.WriteLine();
        Console.WriteLine($"Hits are a match's mean; more hits is how many more the {a} side landed than the {b} side.");
        Console.WriteLine("A match whose two devices named different winners counts as won on each side that claimed it.");
        Console.WriteLine($"Rounds are as the {a} side's referee decided them; an exit ends the round in play, and the match.");
        Console.WriteLine(
            $"Solkar's shovers let {duels.Sum(duel => duel.RimBlasts)} shockwaves go beside a top near the rim, in "
            + $"{duels.Count(duel => duel.RimBlasts > 0)} matches, and a struck top went at most "
            + $"{duels.Select(duel => duel.FarthestStruck).DefaultIfEmpty().Max():0.00} m from the middle, the rim standing at "
            + $"{Bowl.Radius} m; "
            + $"{duels.Count(duel => duel.A.Rounds.Any(end => end.How == RoundEnd.Exit))} matches ended by an exit.");
        Console.WriteLine($"Took {took.TotalSeconds:0} s.");
    }

    // How each round ended, as side A saw it, and who won those rounds, by test player.
    private static void PrintRoundEnds(List<Duel> duels, string a, string b)
    {
        Console.WriteLine();
        Row("Round ended by", ["rounds", $"{a} won", $"{b} won", "disagreed"]);
        foreach (var hands in duels.Select(duel => duel.Seating.Hands).Distinct().Order())
        {
            foreach (string how in RoundEnd.Ways)
            {
                // The index is taken before the filter on how the round ended, so it is still the
                // round's place in the match and finds side B's record of the same round. Where
                // side B recorded fewer rounds, ElementAtOrDefault gives a default in place of a
                // record.
                var rounds = duels.Where(duel => duel.Seating.Hands == hands)
                    .SelectMany(duel => duel.A.Rounds.Select((end, index) => (End: end, Theirs: duel.B.Rounds.ElementAtOrDefault(index))))
                    .Where(round => round.End.How == how)
                    .ToList();
                int aWon = rounds.Count(round => round.End.Won);
                // A round that side B has no record of fails this pattern and so counts as not won
                // by B.
                int bWon = rounds.Count(round => round.Theirs is { Won: true });
                // Exactly one side should claim a round. It counts as disagreed when both claim
                // it, when neither does, or when side B's record is missing, which shows as no
                // How.
                int disagreed = rounds.Count(round => round.Theirs is not { How: not null } || round.Theirs.Won == round.End.Won);
                // The two shares come from separate claims and need not add up to 100: of 10
                // rounds, 6 claimed by A and 5 by B print as 60% and 50%.
                Row($"{how}, {hands}", [$"{rounds.Count}", $"{Percent(aWon, rounds.Count):0}%", $"{Percent(bWon, rounds.Count):0}%", $"{disagreed}"]);
            }
        }
    }

    /// <summary>
    /// Raising the whole to at least 1 makes 0 of 0 come out as 0 instead of NaN. Counts of 1 or
    /// more are unaffected: 3 of 4 gives 75.
    /// </summary>
    private static double Percent(double part, double whole) => 100 * part / Math.Max(whole, 1);

    /// <summary>
    /// Padding never cuts text, so a name over 16 characters or a cell over 14 pushes the rest of
    /// its line to the right.
    /// </summary>
    private static void Row(string name, IEnumerable<string> cells) =>
        Console.WriteLine(name.PadRight(16) + string.Concat(cells.Select(cell => cell.PadLeft(14))));
}
