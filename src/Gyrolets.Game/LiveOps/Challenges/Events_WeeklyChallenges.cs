using Gyrolets.Platform;
using static Dodozav.Foundation.DefaultValues;
using static Dodozav.LiveOps.WeeklyRecord;

namespace Dodozav_DailyChallenges;

/// <summary>The weekly and the one-time challenges, which share a cloud record. They load as the lobby opens.</summary>
public sealed class Events_WeeklyChallenges : Component
{
    public const string Path = "Challenges/Weekly-OneTime";

    private const float JoinSeconds = 2;

    /// <summary>The last lobby's. It stays while a match runs.</summary>
    public static Events_WeeklyChallenges? instance;

    // Static, since the match end counts into the record that the lobby read.
    private static readonly CloudRecord<int[]> Record = new(Path, FormatingAccToNeed, Format)
    {
        ReadWarning = "Firebase error in Events_WeeklyChallenge script",
    };

    /// <summary>The record, as <see cref="WeeklyRecord"/> lays it out; null until this account's has been read.</summary>
    public static int[]? weekly_onetime => Record.Value;

    /// <summary>Matches, wins, join and rate: the order of their counts and states in the record.</summary>
    public required ChallangeLoader[] challengeLoaders { get; init; }

    /// <summary>The host's week at this visit to the lobby; -1 until it is known.</summary>
    public int weekIndexFromServer { get; private set; } = -1;

    /// <summary>At logout, so that nothing of this account's is counted for the next.</summary>
    public static void Forget() => Record.Forget();

    public static int[]? FormatingAccToNeed(string s) => Parse(s);

    /// <param name="change">Gives the new record, or null to leave it.</param>
    public static Task<LedgerStatus> PostWeeklyEventsToFirebase(Func<int[], int[]?> change, int reward = 0) =>
        Record.Change(change, reward);

    /// <summary>Whether a match can be counted into the record, which is read first if need be. Null if the read failed.</summary>
    internal static async Task<bool?> IsCountable() =>
        Record.Value is not null || await Record.Read(Fresh) is not null ? true
        : Record.IsMalformed ? false
        : null;

    /// <inheritdoc cref="CloudRecord{T}.Along"/>
    internal static bool ChangeAlong(ProfileUpdate update, Func<int[], int[]?> change) => Record.Along(update, change);

    internal static void Learn(UpdateOutcome outcome) => Record.Learn(outcome);

    public async Task GetWeekly_OneTime_Challenges()
    {
        if (await Record.Read(Fresh) is not null && this.Exists())
        {
            StartRoutine(callOtherMethods());
        }
    }

    /// <summary>Whether the record is of another week than the host's. While either week is unknown, it is not.</summary>
    public bool CheckIfWeekChange()
    {
        if (weekIndexFromServer == -1 && TimeManager.instance?._getCurrentWeekNumber() is > 0 and int week)
        {
            weekIndexFromServer = week;
        }

        return weekIndexFromServer > 0 && weekly_onetime?[Week] is > 0 and int stored && stored != weekIndexFromServer;
    }

    public static bool CheckIfWeeklyMatchesCompleted() => weekly_onetime?[Matches] >= WEEKLY_CHALLENGE_TARGET_MATCH_COUNT;

    public static bool CheckIfWeeklyWinsCompleted() => weekly_onetime?[Wins] >= WEEKLY_CHALLENGE_TARGET_WIN_COUNT;

    /// <summary>Done once the community's page opens: a link that has not been set up opens nothing, and pays nothing.</summary>
    public void JoinDiscord_OneTime()
    {
        Log.LogDebug("Button clicked");
        string link = Services.Settings.Links.Community;
        Services.Device.OpenLink(link);
        if (!LinkSettings.IsSetUp(link))
        {
            return;
        }

        Run(ChangeValueAndPost(Joined, ChallengeState.COMPLETED));
        StartRoutine(ChangeStateToCompleted(Joined));
        ChallengeAnalytics.Send(AnalyticsID.challenges_progress_update, CHALLENGE_TYPE.JOIN_DISCORD);
    }

    /// <summary>Done by any star, while there is a store page to rate the game at.</summary>
    public void RateGame_OneTime()
    {
        if (RateGameChallange.StoreIsSetUp)
        {
            Run(ChangeValueAndPost(Rated, ChallengeState.COMPLETED));
        }
    }

    /// <param name="x"><see cref="Joined"/> or <see cref="Rated"/>.</param>
    public void OneTimeCollect(int x) => Run(CollectOneTime(x));

    /// <param name="index"><see cref="MatchesFlag"/> or <see cref="WinsFlag"/>.</param>
    public void Collect_Weekly_Challenge_Complete(int index) =>
        Run(challengeLoaders[index - MatchesFlag].CollectCoin(reward => PostWeeklyEventsToFirebase(
            record => StateOf(record[index]) == ChallengeState.COMPLETED ? Raised(record, index, ChallengeState.COLLECTED) : null,
            reward)));

    protected override void Start()
    {
        if (!instance.Exists())
        {
            instance = this;
        }

        if (!SignInScript.IS_GUEST_USER)
        {
            After(0.25f, () => Run(GetWeekly_OneTime_Challenges()));
        }
    }

    private static ChallengeState StateOf(int stored) => (ChallengeState)Math.Min(stored, (int)ChallengeState.COLLECTED);

    // States only go forward, so a reward that has been collected never comes back.
    private static int[]? Raised(int[] record, int index, ChallengeState state) =>
        StateOf(record[index]) < state ? With(record, index, (int)state) : null;

    private static async Task<LedgerStatus> ChangeValueAndPost(int index, ChallengeState state, int reward = 0) =>
        (weekly_onetime ?? await Record.Read(Fresh)) is null
            ? LedgerStatus.Failed
            : await PostWeeklyEventsToFirebase(record => Raised(record, index, state), reward);

    private Routine callOtherMethods()
    {
        var time = TimeManager.instance;
        yield return time is null ? Wait.Frame : Wait.For(time.getTime());
        if (time is not { Succeeded: true })
        {
            yield break;
        }

        weekIndexFromServer = time._getCurrentWeekNumber();
        yield return Wait.For(PostWeeklyEventsToFirebase(InThisWeek));
        WeeklyMatchesChallengeCheck();
        WeeklyWinsChallengeCheck();
        yield return Wait.Seconds(0.1f);
        OneTimeChallengeCheck();
    }

    /// <summary>
    /// The record as it stands in a host week: a fresh one keeps what it has counted, and one of another week starts afresh
    /// with its one-time states. For week 0, not known, it is as it was.
    /// </summary>
    public static int[] InWeek(int[] record, int week) => record[Week] switch
    {
        var stored when stored == week || week <= 0 => record,
        0 => With(record, Week, week),
        _ => [0, 0, record[Joined], record[Rated], 0, 0, week],
    };

    /// <summary>Null for a record that is of this week already.</summary>
    private int[]? InThisWeek(int[] record) => InWeek(record, weekIndexFromServer) is var moved && moved != record ? moved : null;

    private void WeeklyMatchesChallengeCheck() => ShowWeekly(Matches, MatchesFlag, WEEKLY_CHALLENGE_TARGET_MATCH_COUNT);

    private void WeeklyWinsChallengeCheck() => ShowWeekly(Wins, WinsFlag, WEEKLY_CHALLENGE_TARGET_WIN_COUNT);

    private void ShowWeekly(int count, int flag, int target)
    {
        if (weekly_onetime is { } stored)
        {
            int[] record = InWeek(stored, weekIndexFromServer);
            var state = record[flag] == 0 && record[count] >= target ? ChallengeState.COLLECTED : StateOf(record[flag]);
            challengeLoaders[count].Show(state, record[count], target);
        }
    }

    private void OneTimeChallengeCheck()
    {
        if (weekly_onetime is { } record)
        {
            challengeLoaders[Joined].Show(StateOf(record[Joined]));
            challengeLoaders[Rated].Show(StateOf(record[Rated]));
        }
    }

    private Routine ChangeStateToCompleted(int x)
    {
        yield return Wait.Seconds(JoinSeconds);
        if (challengeLoaders[x].State == ChallengeState.DEFAULT)
        {
            challengeLoaders[x].Show(ChallengeState.COMPLETED);
        }
    }

    private async Task CollectOneTime(int x)
    {
        if (await challengeLoaders[x].CollectCoin(reward => ChangeValueAndPost(x, ChallengeState.COLLECTED, reward)))
        {
            var challenge = x == Rated ? CHALLENGE_TYPE.RATE_GAME : CHALLENGE_TYPE.JOIN_DISCORD;
            ChallengeAnalytics.Send(AnalyticsID.challenges_collect_clicked, challenge);
        }
    }
}
