using Dodozav_DailyChallenges;
using static Dodozav.Foundation.DefaultValues;

namespace Dodozav.Battle;

// Counting a signed-in player's match towards the daily and weekly challenges.
public sealed partial class winnerLooker
{
    private static readonly WeeklyGoal WeeklyMatches =
        new(CHALLENGE_TYPE.PLAY_X_MATCHES, WeeklyRecord.Matches, WeeklyRecord.MatchesFlag, WEEKLY_CHALLENGE_TARGET_MATCH_COUNT);

    private static readonly WeeklyGoal WeeklyWins =
        new(CHALLENGE_TYPE.WIN_X_MATCHES, WeeklyRecord.Wins, WeeklyRecord.WinsFlag, WEEKLY_CHALLENGE_TARGET_WIN_COUNT);

    public static void TrackTodaysMatchCount()
    {
        if (!Events_DailyChallenges.CalculateProgress_MatchCount())
        {
            Events_DailyChallenges.UpdateTodaysMatchCount(Events_DailyChallenges.todaysMatchCount + 1);
            ReportProgress(CHALLENGE_TYPE.PLAY_X_MATCHES, ChallengeAnalytics.ChallengeType.DAILY);
        }
    }

    public static void TrackTodaysWinCount()
    {
        if (!Events_DailyChallenges.CalculateProgress_WinCount())
        {
            Events_DailyChallenges.UpdateTodaysWinCount(Events_DailyChallenges.todaysWinCount + 1);
            ReportProgress(CHALLENGE_TYPE.WIN_X_MATCHES, ChallengeAnalytics.ChallengeType.DAILY);
        }
    }

    /// <summary>Counts nothing if the lobby could not read the record.</summary>
    public static void WeeklyChallengesUpdate(bool IWon)
    {
        if (ReportWeekly(IWon) is { } week)
        {
            Services.World.Run(Events_WeeklyChallenges.PostWeeklyEventsToFirebase(stored => CountedInWeek(stored, week, IWon)));
        }
    }

    /// <summary>The weekly record with a match counted in the given host week; null if it counts for nothing there.</summary>
    internal static int[]? CountedInWeek(int[] stored, int week, bool won)
    {
        var goals = GoalsOf(won);
        return Events_WeeklyChallenges.InWeek(stored, week) is var record && goals.Any(goal => goal.IsRunning(record))
            ? goals.Aggregate(record, (counted, goal) => goal.Raised(counted))
            : null;
    }

    /// <summary>Tells analytics how far the match takes the weekly challenges.</summary>
    /// <returns>The host week, 0 if it is not known; null if the lobby could not read the record.</returns>
    private static int? ReportWeekly(bool iWon)
    {
        if (Events_WeeklyChallenges.weekly_onetime is not { } known)
        {
            return null;
        }

        // A match after the week's turn counts toward the new week, although no lobby may have started it yet.
        int week = TimeManager.instance?._getCurrentWeekNumber() ?? 0;
        var goals = GoalsOf(iWon);
        int[] current = Events_WeeklyChallenges.InWeek(known, week);
        foreach (var goal in goals.Where(goal => goal.IsRunning(current)))
        {
            string progress = $"{current[goal.Count] + 1}/{goal.Target}";
            ReportProgress(goal.Challenge, ChallengeAnalytics.ChallengeType.WEEKLY, ("progress", progress));
        }

        return week;
    }

    /// <summary>
    /// Counts a finished match toward the day and the week in which it ends, by the host's clock: the time is asked afresh,
    /// since the last answer may be of the lobby before the match. A failed request leaves the last answer. The week goes
    /// with the match's kept record, which is sent once the week is known.
    /// </summary>
    private static async Task CountTowardChallenges(bool iWon, string? kept)
    {
        if (TimeManager.instance is { } time)
        {
            await time.Refresh();
        }

        StartCountingToday();
        TrackTodaysMatchCount();
        if (iWon)
        {
            TrackTodaysWinCount();
        }

        ReportWeekly(iWon);
        if (kept is not null)
        {
            MatchEarnings.CountInWeek(kept, TimeManager.instance?._getCurrentWeekNumber() ?? 0);
        }
    }

    // The counts on the device belong to one host day; a match on a later day starts them afresh.
    private static void StartCountingToday()
    {
        if (TimeManager.instance is { } time && time._getCurrentWeekNumber() > 0)
        {
            Events_DailyChallenges.CountOn(DateOnly.FromDateTime(time.DateTimeFormat()));
        }
    }

    private static WeeklyGoal[] GoalsOf(bool won) => won ? [WeeklyMatches, WeeklyWins] : [WeeklyMatches];

    private static void ReportProgress(
        CHALLENGE_TYPE challenge, ChallengeAnalytics.ChallengeType type, params ReadOnlySpan<(string, object?)> details) =>
        ChallengeAnalytics.Send(
            AnalyticsID.challenges_progress_update, challenge, [("challenge_type", type.ToString()), .. details]);

    /// <summary>A weekly challenge, with the places of its count and its flag in the record.</summary>
    private sealed record WeeklyGoal(CHALLENGE_TYPE Challenge, int Count, int Flag, int Target)
    {
        public bool IsRunning(int[] record) => record[Flag] == 0 && record[Count] < Target;

        public int[] Raised(int[] record) =>
            !IsRunning(record) ? record
            : record[Count] + 1 < Target ? WeeklyRecord.With(record, Count, record[Count] + 1)
            : WeeklyRecord.With(WeeklyRecord.With(record, Count, 0), Flag, (int)ChallengeState.COMPLETED);
    }
}
