/*
 * Opens and closes the challenges screen and keeps the badges for waiting rewards. Rows announce
 * their state on the bus, Mark stores it as one flag per row, and CheckNotify works out the badges
 * from all the flags. OpenChallenge leaves the choice between rows and loading view to TabControl,
 * and SetLoading runs it again when the state changes on an open screen.
 */
namespace Dodozav.LiveOps;

/// <summary>The challenges screen: opening, loading and closing, and the badges of the rewards that wait in it.</summary>
public sealed class ChallengeControl : BusListener
{
    private const float OpenSeconds = 0.25f;
    private const int RowsOfATab = 3;

    /// <summary>
    /// One flag for each row, at the row's index in its tab, true while a reward waits. Rows repeat
    /// their announcements at each refresh; setting a flag twice changes nothing, where a running
    /// counter would drift.
    /// </summary>
    private readonly bool[] dailyChallengeStatus = new bool[RowsOfATab];
    private readonly bool[] weeklyChallengeStatus = new bool[RowsOfATab];
    private readonly bool[] oneTimeChallengeStatus = new bool[RowsOfATab];

    public required Element BlurCG { get; init; }

    public required Element ParentCG { get; init; }

    public required Element ContentRT { get; init; }

    /// <summary>Covers the rows while nobody is signed in.</summary>
    public required Element AnonymousLockGO { get; init; }

    public Vector2 ContentMoveTo { get; init; }

    public required Vector2 ContentInit { get; init; }

    public required CoinControl CoinControl { get; init; }

    public required ChallangeTabControl TabControl { get; init; }

    /// <summary>The badge on the lobby's button.</summary>
    public required Element ChallengeCollectNotify { get; init; }

    public required Element DailyNotify { get; init; }

    public required Element WeeklyNotify { get; init; }

    public required Element OneTimeNotify { get; init; }

    public required Label ActiveChallengeCountTxt { get; init; }

    /// <summary>The screen is open.</summary>
    public bool isOpenedOnce { get; private set; }

    public bool isLoading { get; private set; }

    protected override (EventID Id, Callback Handler)[] Listeners =>
        [(EventID.CHALLENGE_PENDING, PendingChallengeState), (EventID.CHALLENGE_COMPLETE, CompleteChallengeState)];

    public void OpenChallenge()
    {
        AnonymousLockGO.SetActive(SignInScript.IS_GUEST_USER);
        // SetLoading comes through here on an open screen as well, and must not restart the
        // opening animation.
        if (!isOpenedOnce)
        {
            // A closing that is still under way would hide the screen again when it ends.
            ParentCG.KillTweens();
            (ParentCG.Alpha, ParentCG.TakesInput) = (1, true);
            BlurCG.FadeTo(1, OpenSeconds);
            ContentRT.SlideTo(ContentMoveTo, OpenSeconds);
            CoinControl.MoveToSide();
            isOpenedOnce = true;
        }

        TabControl.DefaultSelect(isLoading);
        AnalyticsUtils.Send(AnalyticsID.menu_challenges_button_clicked);
    }

    public void SetLoading(bool val)
    {
        // Stored before OpenChallenge, which passes it on to the tabs. On a closed screen it waits
        // for the next opening.
        isLoading = val;
        if (isOpenedOnce)
        {
            OpenChallenge();
        }
    }

    public void CloseChallenge()
    {
        CoinControl.Show();
        // Cleared at once and not after the fade, so that an opening during those 0.2 seconds
        // enters the block that stops the fade.
        isOpenedOnce = false;
        // The reset waits for the end of the fade; done earlier, the content would jump back to
        // its start while still visible.
        ParentCG.FadeTo(0, 0.2f).Then(() =>
        {
            ParentCG.TakesInput = false;
            BlurCG.Alpha = 0;
            ContentRT.AnchoredPosition = ContentInit;
            TabControl.Close();
        });
    }

    public void OpenSignIn()
    {
        MatchEarnings.DeleteOtherPreferences();
        World.Scenes.Load(DefaultValues.SCENE_SIGNIN);
    }

    public void PendingChallengeState(object? args) => Mark(args, waiting: true);

    /// <summary>
    /// Means "nothing to collect", not only "collected": a row also sends it when its reward
    /// expires and it returns to DEFAULT.
    /// </summary>
    public void CompleteChallengeState(object? args) => Mark(args, waiting: false);

    public void CheckNotify()
    {
        DailyNotifyFunction(dailyChallengeStatus.Contains(true));
        WeeklyNotifyFunction(weeklyChallengeStatus.Contains(true));
        OneTimeNotifyFunction(oneTimeChallengeStatus.Contains(true));
        // Two daily rewards and one one-time reward light those two tabs' badges and the lobby's,
        // with the number 3.
        int rewards = dailyChallengeStatus.Count(true) + weeklyChallengeStatus.Count(true) + oneTimeChallengeStatus.Count(true);
        ChallengeCollectNotify.SetActive(rewards > 0);
        ActiveChallengeCountTxt.SetNumber(rewards);
    }

    public void DailyNotifyFunction(bool state) => DailyNotify.SetActive(state);

    public void WeeklyNotifyFunction(bool state) => WeeklyNotify.SetActive(state);

    public void OneTimeNotifyFunction(bool state) => OneTimeNotify.SetActive(state);

    private void Mark(object? args, bool waiting)
    {
        // Both events must carry a ChallengeTransferData; any other payload fails at this cast.
        var row = (ChallangeLoader.ChallengeTransferData)args!;
        bool[]? tab = row.ct switch
        {
            ChallengeType.DAILY => dailyChallengeStatus,
            ChallengeType.WEEKLY => weeklyChallengeStatus,
            ChallengeType.ONE_TIME => oneTimeChallengeStatus,
            _ => null,
        };
        // A row of type EVENT has no tab here, so its announcement changes no flag.
        tab?[row.index] = waiting;
        CheckNotify();
    }
}
