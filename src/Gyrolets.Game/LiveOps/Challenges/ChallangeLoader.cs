namespace Dodozav.LiveOps;

/// <summary>A row of the challenges screen, without rules: it shows the state it is given and announces it on the bus.</summary>
public sealed class ChallangeLoader : Component
{
    private bool announcedReward;
    private bool collecting;

    public event Action? Refreshed;

    /// <summary>The ledger has paid the reward.</summary>
    public event Action? Paid;

    public required Challenge ChallengeData { get; init; }

    /// <summary>The place within its tab, 0 to 2.</summary>
    public required int index { get; init; }

    public required Image Image { get; init; }

    public required Image BGImage { get; init; }

    public required Label Title { get; init; }

    public required Label Amt { get; init; }

    public required Element Progress { get; init; }

    public required Element Collect { get; init; }

    public required Color DisableColor { get; init; }

    public required Label ProgressText { get; init; }

    public required CoinControl coinControl { get; init; }

    public ChallengeState State { get; set; }

    /// <summary>The steps done, as <see cref="ProgressText"/> gives them.</summary>
    public int Count { get; private set; }

    public ChallengeTransferData TransferData => field ??= new(index, ChallengeData.ChallengeType);

    public void Show(ChallengeState state)
    {
        State = state;
        RefreshState();
    }

    public void Show(ChallengeState state, int count, int target)
    {
        Count = state == ChallengeState.DEFAULT ? count : target;
        ProgressText.Text = state == ChallengeState.COLLECTED ? "" : $"{Count}/{target}";
        Show(state);
    }

    public void RefreshState()
    {
        bool running = State == ChallengeState.DEFAULT;
        bool waiting = State == ChallengeState.COMPLETED;
        Amt.Text = ChallengeData.RewardText;
        Image.Sprite = running ? ChallengeData.DefaultIcon : ChallengeData.CompletedIcon;
        Image.Color = BGImage.Color = running || waiting ? Color.White : DisableColor;
        if (!running || !SignInScript.IS_GUEST_USER)
        {
            Progress.SetActive(running);
            Collect.SetActive(waiting);
        }

        // A row in progress has nothing to announce, unless its reward has just expired.
        if (!running || announcedReward)
        {
            AllEventsHandler.TriggerEvent(waiting ? EventID.CHALLENGE_PENDING : EventID.CHALLENGE_COMPLETE, TransferData);
        }

        announcedReward = waiting;
        Refreshed?.Invoke();
    }

    /// <summary>As <see cref="Pay"/>, and reports the collect.</summary>
    public async Task<bool> CollectCoin(Func<int, Task<LedgerStatus>> grant)
    {
        if (!await Pay(grant))
        {
            return false;
        }

        AnalyticsUtils.Send(AnalyticsID.challenges_collect_clicked,
            ("challenge_id", ChallengeData.ChallengeIdentifier.ToString()),
            ("challenge_type", ChallengeData.ChallengeType.ToString()),
            ChallengeAnalytics.HoursSinceStart);
        return true;
    }

    /// <summary>Collects a waiting reward, once however often it is asked. If the ledger fails, it goes on waiting.</summary>
    /// <param name="grant">Pays the coins that it is given and stores the reward as collected, both or neither.</param>
    /// <returns>Whether this call paid it.</returns>
    public async Task<bool> Pay(Func<int, Task<LedgerStatus>> grant)
    {
        if (State != ChallengeState.COMPLETED || collecting)
        {
            return false;
        }

        int amount = ChallengeData.CoinAmount;
        collecting = true;
        var status = await grant(amount);
        collecting = false;
        if (!this.Exists())
        {
            return status == LedgerStatus.Done;
        }

        if (status is not (LedgerStatus.Done or LedgerStatus.ConditionUnmet))
        {
            RewardNotice.ShowUnpaid();
            return false;
        }

        Show(ChallengeState.COLLECTED);
        if (status == LedgerStatus.Done)
        {
            coinControl.RewardAnimation(amount);
            Paid?.Invoke();
        }

        return status == LedgerStatus.Done;
    }

    protected override void Start()
    {
        Title.Text = ChallengeData.Title;
        RefreshState();
    }

    /// <summary>Names a row on the bus.</summary>
    public sealed record ChallengeTransferData(int index, ChallengeType ct);
}
