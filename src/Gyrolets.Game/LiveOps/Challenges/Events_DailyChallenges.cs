using System.Globalization;

namespace Dodozav_DailyChallenges;

/// <summary>Play three matches and win three, each host day. The device counts; the cloud knows what is collected.</summary>
public sealed class Events_DailyChallenges : Component
{
    public const string Path = "Challenges/Daily";
    public const string TodaysMatchCount = "TodaysMatchCount";
    public const string TodaysWinCount = "TodaysWinCount";

    /// <summary>The host day to which both counts belong, "MM/dd/yyyy".</summary>
    public const string CountsDay = "TodaysCountsDay";

    private const int PlayRow = 0;
    private const int WinRow = 1;
    private const int target_matchCount = DefaultValues.DAILY_CHALLENGE_TARGET_MATCH_COUNT;
    private const int target_winCount = DefaultValues.DAILY_CHALLENGE_TARGET_WIN_COUNT;

    public static int todaysMatchCount;
    public static int todaysWinCount;

    private readonly CloudRecord<DailyRecord> record = new(Path, DecryptToProperFormat, daily => daily.ToString());

    /// <summary>The play row and the win row.</summary>
    public required ChallangeLoader[] challangeLoaders { get; init; }

    private static DailyRecord Fresh => new(0, 0, ChallengesManager.Today);

    public static void UpdateTodaysMatchCount(int x) => todaysMatchCount = Stored(TodaysMatchCount, x);

    public static void UpdateTodaysWinCount(int x) => todaysWinCount = Stored(TodaysWinCount, x);

    /// <summary>
    /// Makes the counts today's: those of an earlier day go back to 0. Counts kept before their day was noted belong to
    /// <paramref name="unnoted"/>, or else to today.
    /// </summary>
    public static void CountOn(DateOnly today, DateOnly? unnoted = null)
    {
        var day = RecordText.Day(Services.Preferences.GetString(CountsDay, "")) ?? unnoted ?? today;
        if (day > today)
        {
            return;
        }

        if (day < today)
        {
            UpdateTodaysMatchCount(0);
            UpdateTodaysWinCount(0);
        }

        Services.Preferences.SetString(CountsDay, today.ToString(RecordText.DateFormat, CultureInfo.InvariantCulture));
    }

    public static bool CalculateProgress_MatchCount() => todaysMatchCount >= target_matchCount;

    public static bool CalculateProgress_WinCount() => todaysWinCount >= target_winCount;

    public static DailyRecord? DecryptToProperFormat(string s) => DailyRecord.Parse(s);

    /// <summary>Reads the record, starts a new day if there is one, and shows both rows. False if the cloud failed it.</summary>
    public async Task<bool> GetDailyChallengeProgress()
    {
        if (await record.Read(Fresh.ToString()) is null || !this.Exists())
        {
            return false;
        }

        // The counts go first: with the record reset and its answer lost, counts of an unnoted day would pay again.
        CountOn(ChallengesManager.Today, unnoted: record.Value!.Date);
        if (CheckIfNewDay())
        {
            await ResetProgress();
        }

        if (!this.Exists())
        {
            return false;
        }

        KeepTrackOf_Matches();
        KeepTrackOf_Wins();
        return !CheckIfNewDay();
    }

    public bool CheckIfNewDay() => record.Value?.Date != ChallengesManager.Today;

    public void CollectButton_DailyMatches() => Collect(PlayRow);

    public void CollectButton_DailyWins() => Collect(WinRow);

    protected override void Start()
    {
        todaysMatchCount = Services.Preferences.GetInt(TodaysMatchCount);
        todaysWinCount = Services.Preferences.GetInt(TodaysWinCount);
    }

    private static int Stored(string key, int count)
    {
        Services.Preferences.SetInt(key, count);
        return Services.Preferences.GetInt(key);
    }

    private Task<LedgerStatus> ResetProgress() =>
        record.Change(daily => daily.Date == ChallengesManager.Today ? null : Fresh);

    private void KeepTrackOf_Matches() => KeepTrackOf(PlayRow, todaysMatchCount, target_matchCount);

    private void KeepTrackOf_Wins() => KeepTrackOf(WinRow, todaysWinCount, target_winCount);

    private void KeepTrackOf(int row, int count, int target)
    {
        var state = (CheckIfNewDay() ? 0 : record.Value![row]) switch
        {
            1 => ChallengeState.COLLECTED,
            0 when count >= target => ChallengeState.COMPLETED,
            _ => ChallengeState.DEFAULT,
        };
        challangeLoaders[row].Show(state, count, target);
    }

    private void Collect(int row) => Run(challangeLoaders[row].CollectCoin(reward => PostDailyChallengeProgress(row, 1, reward)));

    private Task<LedgerStatus> PostDailyChallengeProgress(int challengeIndex, int prog_value, int reward)
    {
        var offeredOn = record.Value?.Date;
        return record.Change(
            daily => daily.Date == offeredOn && daily[challengeIndex] != prog_value
                ? daily.With(challengeIndex, prog_value)
                : null,
            reward);
    }
}
