using Dodozav.Foundation;

namespace Gyrolets.Tools;

/// <summary>Prints trial matches as tables: by bot, by the player's Gyrolet, and by difficulty.</summary>
internal static class BalanceReport
{
    private static readonly (string Heading, Func<List<TrialMatch>, string> Cell)[] Columns =
    [
        ("matches", all => $"{all.Count}"),
        ("won", all => $"{100.0 * all.Count(match => match.Won) / all.Count:0}%"),
        ("round s", all => $"{Median(all.SelectMany(match => match.Rounds)):0}"),
        ("hits", all => $"{Median(all.Select(match => (double)match.Hits)):0}"),
        ("hits/min", all => $"{60 * all.Sum(match => match.Hits) / all.Sum(match => match.FightingSeconds):0}"),
        ("basics", all => $"{Median(all.Select(match => (double)match.BasicPowers)):0}"),
        ("ultimates", all => $"{Median(all.Select(match => (double)match.Ultimates)):0}"),
        ("I fell", all => $"{all.Count(match => match.PlayerFell)}"),
        ("bot fell", all => $"{all.Count(match => match.BotFell)}"),
    ];

    public static void Print(List<TrialMatch> matches, TimeSpan took)
    {
        Table("Against", matches, match => match.Pairing.Bot, bot => $"{Gyrolet.Names[bot]} bot");
        Table("Playing as", matches, match => match.Pairing.Mine, mine => Gyrolet.Names[mine]);
        Table("Difficulty", matches, match => match.Pairing.Hard, hard => hard ? "Hard" : "Easy");
        Row("All", Columns.Select(column => column.Cell(matches)));

        Console.WriteLine();
        Console.WriteLine("Round seconds are medians, as are a match's hits, basic powers and ultimates.");
        Console.WriteLine("A top fell when it went over the rim into the knockout volume, which ends the match against a bot.");
        Console.WriteLine("A shockwave ended the match when such a fall came within 3 s of its start.");
        int knockouts = Shockwaves("player", [.. matches.Select(match => match.MyShockwaves)])
            + Shockwaves("bot", [.. matches.Select(match => match.BotShockwaves)]);
        Console.WriteLine($"Other falls: {matches.Count(match => match.PlayerFell || match.BotFell) - knockouts}.");
        double speed = Median(matches.Select(match => match.Speed));
        Console.WriteLine($"Took {took.TotalSeconds:0} s; the median match ran at {speed:0} times real time.");
    }

    private static int Shockwaves(string side, List<ShockwaveTally> tallies)
    {
        var (uses, knockouts) = (tallies.Sum(tally => tally.Uses), tallies.Count(tally => tally.EndedMatch));
        double percent = 100.0 * knockouts / Math.Max(uses, 1);
        Console.WriteLine($"The {side}'s shockwaves that ended the match: {knockouts} of {uses} ({percent:0.0}%).");
        return knockouts;
    }

    private static void Table<TKey>(string title, List<TrialMatch> matches, Func<TrialMatch, TKey> key, Func<TKey, string> name)
    {
        Console.WriteLine();
        Row(title, Columns.Select(column => column.Heading));
        foreach (var group in matches.GroupBy(key).OrderBy(group => group.Key))
            Row(name(group.Key), Columns.Select(column => column.Cell([.. group])));
    }

    private static void Row(string name, IEnumerable<string> cells) =>
        Console.WriteLine(name.PadRight(18) + string.Concat(cells.Select(cell => cell.PadLeft(10))));

    private static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted.Length == 0 ? double.NaN : (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2;
    }
}
