namespace Dodozav.AnimationControllers;

/// <summary>The selection screen: its opening, the current card, and where Back leads. It never spends coins.</summary>
public sealed partial class PlayerSelectionController : Component
{
    private const float RefillSeconds = 0.3f;

    private RunningRoutine? filling;

    public enum ScreenState
    {
        PLAYER_SELECTION,
        UPGRADE,
        PURCHASE,
        VIDEO,
    }

    public ScreenState CurrentScreen { get; private set; }

    public ScreenState PreviousScreen { get; private set; }

    /// <summary>Null until the scene has started.</summary>
    public GyroletCard? Current { get; private set; }

    /// <summary>By Gyrolet index.</summary>
    public required IReadOnlyList<GyroletCard> infos { get; init; }

    public required DetailPanel Details { get; init; }

    /// <summary>The top on the pedestal, hidden under dialogs.</summary>
    public required Node GyroletModel { get; init; }

    public required PreviewPlayer VideoPlayer { get; init; }

    // What the opening brings in: the header, the subheader, two groups and the coins.
    public required Element rt1 { get; init; }
    public required Vector2 MoveHeaderTo { get; init; }
    public required Element rt2 { get; init; }
    public required Element cv1 { get; init; }
    public required Element cv2 { get; init; }
    public required Element coin_RT { get; init; }
    public required Element coin_CV { get; init; }

    public required UpgradeGyrolet UpgradeGyrolet { get; init; }
    public required playerSelectionManager playerSelectionManager { get; init; }
    public required UpgradeBarController UpgradeBarController { get; init; }

    public void Anim() => StartRoutine(Opening());

    public void RefreshAll()
    {
        foreach (var card in infos)
        {
            card.AssignImage();
        }
    }

    public void RefreshData() => AssignData(RefillSeconds);

    public void Select(GyroletCard info)
    {
        if (Current is not null && Current != info)
        {
            Current.DeSelect();
            Current.playerModel.SetActive(false);
            Details.Clear();
        }

        Current = info;
        info.Select();
        info.playerModel.SetActive(true);
        VideoPlayer.clip = info.clip;
        VideoPlayer.Play();
        RefreshData();
    }

    public void OpenUpgrade()
    {
        (CurrentScreen, PreviousScreen) = (ScreenState.UPGRADE, ScreenState.PLAYER_SELECTION);
        UpgradeGyrolet.Open();
        AnalyticsUtils.Send(
            AnalyticsID.gyrolet_upgrade_clicked, ("gyrolet", $"{Current!.GyroletIdentifier}"), ("coins_available", "YES"));
    }

    public void Back()
    {
        switch (CurrentScreen)
        {
            case ScreenState.PLAYER_SELECTION:
                playerSelectionManager.onBackButtonClicked();
                break;
            case ScreenState.UPGRADE when U_PState == PurchaseState.NO:
                CloseUpgradePurchase_No();
                break;
            case ScreenState.UPGRADE when U_PState == PurchaseState.YES:
                ResetValues();
                CloseUpgradePurchase_Yes();
                break;
            case ScreenState.UPGRADE:
                (PState, CurrentScreen) = (PurchaseState.NONE, ScreenState.PLAYER_SELECTION);
                UpgradeGyrolet.Close();
                break;
            case ScreenState.PURCHASE when PState == PurchaseState.NO:
                PurchaseAnim_No(false, 0);
                break;
            case ScreenState.PURCHASE when PState == PurchaseState.YES:
                PurchaseAnim_Yes(false);
                break;
            case ScreenState.VIDEO:
                CloseVideoAnim();
                break;
        }

        AnalyticsUtils.Send(AnalyticsID.gyrolet_selection_back_button_clicked);
    }

    public void ResetValues() => UpgradeBarController.Clear();

    // The saved Gyrolet stands on the pedestal, and the page holds it, from the first frame: the screen is never seen empty.
    protected override void Start()
    {
        Current = infos[playerSelectionManager.gyroSelectionIndex];
        Current.Select();
        GyroletModel.SetActive(true);
        Current.playerModel.SetActive(true);
        VideoPlayer.clip = Current.clip;
        VideoPlayer.Play();
        if (Current.isComingSoon)
        {
            AssignData(0);
        }
        else
        {
            Details.FillAtOnce(Current);
        }
    }

    // The screen comes in as one, the header sliding down as the page, the coins and the cards arrive, rather than piece by
    // piece over a bare stage.
    private Routine Opening()
    {
        yield return Wait.Seconds(0.2f);
        rt1.SlideTo(MoveHeaderTo, 0.8f);
        rt2.ScaleXTo(1, 0.35f);
        cv1.FadeIn(0.35f);
        cv2.FadeTo(1, 0.35f);
        coin_RT.ScaleTo(1, 0.35f);
        coin_CV.FadeTo(1, 0.35f);
        After(0.3f, () => cv2.TakesInput = true);
        foreach (var card in infos)
        {
            card.AssignImage();
        }
    }

    // A newer fill replaces one under way, which would show the card that has just been left.
    private void AssignData(float WaitTime)
    {
        filling?.Stop();
        filling = StartRoutine(Details.AssignData(Current!, WaitTime));
    }
}
