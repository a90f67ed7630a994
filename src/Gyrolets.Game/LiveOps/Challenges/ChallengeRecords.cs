using System.Globalization;
using static Dodozav.LiveOps.RecordText;

namespace Dodozav.LiveOps;

/// <summary>Which daily rewards have been collected, and on which day: "0-1_03/07/2025".</summary>
public sealed record DailyRecord(int PlayFlag, int WinFlag, DateOnly Date)
{
    public int this[int challenge] => challenge == 0 ? PlayFlag : WinFlag;

    public static DailyRecord? Parse(string text) =>
        text.Split('_') is [var flags, var date] && Numbers(flags.Split('-')) is [var play, var win] && Day(date) is { } day
            ? new(play, win, day)
            : null;

    public DailyRecord With(int challenge, int flag) =>
        challenge == 0 ? this with { PlayFlag = flag } : this with { WinFlag = flag };

    public override string ToString() => $"{PlayFlag}-{WinFlag}_{Date.ToString(DateFormat)}";
}

/// <summary>The last collect, the streak, a status that no rule reads and the last bonus's week: "03/07/2025_3_2_9".</summary>
public sealed record LoginRecord(DateOnly? Date, int Streak, int Status, int BonusWeek)
{
    public const int FullStreak = 7;
    public const int CollectedStatus = 2;

    private const string Never = "0";

    public static LoginRecord? Parse(string text) =>
        text.Split('_') is [var date, .. var rest]
        && Numbers(rest) is [<= FullStreak and var streak, var status, var week]
        && (date == Never || Day(date) is not null)
            ? new(Day(date), streak, status, week)
            : null;

    /// <summary>The record as it stands on a day: a missed day ends the streak, and so does the day after its seventh.</summary>
    public LoginRecord On(DateOnly today)
    {
        bool goesOn = Date == today || (Streak < FullStreak && (Date is null || Date == today.AddDays(-1)));
        return goesOn ? this : this with { Streak = 0, Status = 0 };
    }

    public override string ToString() => $"{Date?.ToString(DateFormat) ?? Never}_{Streak}_{Status}_{BonusWeek}";
}

/// <summary>
/// The places in the seven numbers of the weekly and one-time record. A flag or a one-time state is a
/// <see cref="ChallengeState"/>.
/// </summary>
public static class WeeklyRecord
{
    public const int Matches = 0;
    public const int Wins = 1;
    public const int Joined = 2;
    public const int Rated = 3;
    public const int MatchesFlag = 4;
    public const int WinsFlag = 5;

    /// <summary>0 in a fresh record.</summary>
    public const int Week = 6;

    public const string Fresh = "0/0_0/0_0_0_0";

    public static int[]? Parse(string text) =>
        text.Split('_') is [var matches, var wins, .. var rest]
        && Numbers(matches.Split('/')) is [var played, var playedFlag]
        && Numbers(wins.Split('/')) is [var won, var wonFlag]
        && Numbers(rest) is [var joined, var rated, var week]
            ? [played, won, joined, rated, playedFlag, wonFlag, week]
            : null;

    public static string Format(int[] r) =>
        $"{r[Matches]}/{r[MatchesFlag]}_{r[Wins]}/{r[WinsFlag]}_{r[Joined]}_{r[Rated]}_{r[Week]}";

    public static int[] With(int[] record, int index, int value)
    {
        int[] changed = [.. record];
        changed[index] = value;
        return changed;
    }
}

/// <summary>The parts that records are made of. Each reader gives null for a malformed one.</summary>
internal static class RecordText
{
    public const string DateFormat = "MM/dd/yyyy";

    public static DateOnly? Day(string text) =>
        DateOnly.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : null;

    public static int[]? Numbers(string[] parts)
    {
        int[] numbers = Array.ConvertAll(parts, part => int.TryParse(part, out int number) ? number : -1);
        return numbers.Any(number => number < 0) ? null : numbers;
    }
}
