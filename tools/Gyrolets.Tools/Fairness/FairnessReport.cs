using Dodozav.Foundation;

namespace Gyrolets.Tools;

/// <summary>Prints each frame rate's wins and hits, by Gyrolet and with powers or without.</summary>
internal static class FairnessReport
{
    private static readonly string Slow = $"{Duel.SlowRate} fps";
    private static readonly string Fast = $"{Duel.FastRate} fps";

    private static readonly (string Heading, Func<List<Duel>, string> Cell)[] Columns =
    [
        ("matches", all => $"{all.Count}"),
        ($"{Slow} won", all => $"{Percent(all.Count(duel => duel.Slow.Won), all.Count):0}%"),
        ($"{Fast} won", all => $"{Percent(all.Count(duel => duel.Fast.Won), all.Count):0}%"),
        ($"{Slow} hits", all => $"{all.Average(duel => duel.Slow.Hits):0.0}"),
        ($"{Fast} hits", all => $"{all.Average(duel => duel.Fast.Hits):0.0}"),
        ("more hits", all => $"{Percent(all.Sum(duel => duel.Slow.Hits), all.Sum(duel => duel.Fast.Hits)) - 100:+0.0;-0.0}%"),
        ("disagreed", all => $"{all.Count(duel => !duel.Agreed)}"),
    ];

    public static void Print(List<Duel> duels, TimeSpan took)
    {
        Console.WriteLine();
        Row("", Columns.Select(column => column.Heading));
        foreach (var group in duels.GroupBy(duel => duel.Seating.Gyrolet).OrderBy(group => group.Key))
            Row(Gyrolet.Names[group.Key], Columns.Select(column => column.Cell([.. group])));

        Row("With powers", Columns.Select(column => column.Cell([.. duels.Where(duel => duel.Seating.UsesPowers)])));
        Row("Without powers", Columns.Select(column => column.Cell([.. duels.Where(duel => !duel.Seating.UsesPowers)])));
        Row("All", Columns.Select(column => column.Cell(duels)));

        Console.WriteLine();
        Console.WriteLine($"Hits are a match's mean; more hits is how many more the {Slow} side landed than the {Fast} side.");
        Console.WriteLine("A match whose two devices named different winners counts as won on each side that claimed it.");
        Console.WriteLine($"Took {took.TotalSeconds:0} s.");
    }

    private static double Percent(double part, double whole) => 100 * part / Math.Max(whole, 1);

    private static void Row(string name, IEnumerable<string> cells) =>
        Console.WriteLine(name.PadRight(16) + string.Concat(cells.Select(cell => cell.PadLeft(12))));
}
