using static Dodozav.LiveOps.LoginRecord;

namespace Dodozav.LiveOps;

/// <summary>The login streak: a reward each host day that grows for seven days in a row, and a bonus on the seventh.</summary>
public sealed class DailyCoinsManager : Component
{
    public const string Path = "Daily Login";
    public const int WeeklyBonus = 1000;

    private const int FirstReward = 100;
    private const int RewardStep = 10;

    private static readonly LoginRecord Fresh = new(null, 0, 0, 0);

    private readonly CloudRecord<LoginRecord> record = new(Path, FormatToDate_N_Streaks, login => login.ToString())
    {
        ReadWarning = "wrong",
    };

    // The day and the week of the last load: what is on offer belongs to them.
    private DateOnly today;
    private int week;

    /// <summary>The row of today's reward.</summary>
    public required ChallangeLoader C3 { get; init; }

    /// <summary>The row of the bonus.</summary>
    public required ChallangeLoader C6 { get; init; }

    /// <summary>Shown for <see cref="timer"/> seconds after the seventh collect.</summary>
    public required Label statusText { get; init; }

    public required float timer { get; init; }

    /// <summary>The days collected in a row.</summary>
    public int _counter => Standing.Streak;

    private LoginRecord Standing => (record.Value ?? Fresh).On(today);

    /// <summary>The coins of the day that follows a streak of so many.</summary>
    public static int RewardAfter(int streak) => FirstReward + RewardStep * streak;

    public static LoginRecord? FormatToDate_N_Streaks(string s) => Parse(s);

    /// <summary>Reads the record, ends a streak that is over, and shows both rows. False if it is not to be had.</summary>
    public async Task<bool> GetLastDateStreak()
    {
        if (!await ReadStreak(ChallengesManager.Today))
        {
            return false;
        }

        await UpdateStreakCounter();
        ShowRows();
        Log.LogDebug("My daily login streak counter currently is: {Streak}", _counter);
        return true;
    }

    /// <summary>
    /// Reads the record, a missing one as a fresh start, and sees how the streak stands on the host's day. It shows no row and
    /// leaves a streak that is over for the screen to end. False if it is not to be had.
    /// </summary>
    public async Task<bool> ReadStreak(DateOnly hostDay)
    {
        if (await record.Read(Fresh.ToString()) is null || !this.Exists())
        {
            return false;
        }

        (today, week) = (hostDay, TimeManager.instance!._getCurrentWeekNumber());
        return true;
    }

    public bool CheckIfEligibleForDailyLogin() => Standing.Date != today;

    public void Collect() => Run(CollectToday());

    public void CollectWeeklyReward() => Run(C6.Pay(reward =>
        record.Change(login => OffersBonus(login.On(today)) ? new(today, FullStreak, CollectedStatus, week) : null, reward)));

    private bool OffersBonus(LoginRecord login) => login.Streak == FullStreak && login.BonusWeek != week;

    private Task<LedgerStatus> UpdateStreakCounter() =>
        record.Change(login => login.On(today) == login ? null : login.On(today));

    private async Task CollectToday()
    {
        if (!await C3.Pay(PostCurrentTime))
        {
            // The cloud may have known of a collect that this device had not.
            ShowRows();
        }
        else if (this.Exists())
        {
            ShowBonus();
            if (C6.State == ChallengeState.COMPLETED)
            {
                StartRoutine(StatusShow());
            }
        }
    }

    private Task<LedgerStatus> PostCurrentTime(int reward) => record.Change(
        login => login.On(today) is var (date, streak, _, bonusWeek) && date != today && RewardAfter(streak) == reward
            ? new(today, streak + 1, CollectedStatus, bonusWeek)
            : null,
        reward);

    private void ShowRows()
    {
        if (!this.Exists() || record.Value is null)
        {
            return;
        }

        bool eligible = CheckIfEligibleForDailyLogin();
        C3.ChallengeData.CoinAmount = RewardAfter(eligible ? _counter : _counter - 1);
        C3.Show(eligible ? ChallengeState.COMPLETED : ChallengeState.COLLECTED);
        ShowBonus();
    }

    private void ShowBonus()
    {
        var atFullStreak = OffersBonus(Standing) ? ChallengeState.COMPLETED : ChallengeState.COLLECTED;
        C6.Show(_counter < FullStreak ? ChallengeState.DEFAULT : atFullStreak, _counter, FullStreak);
    }

    private Routine StatusShow()
    {
        statusText.SetActive(true);
        yield return Wait.Seconds(timer);
        statusText.SetActive(false);
    }
}
