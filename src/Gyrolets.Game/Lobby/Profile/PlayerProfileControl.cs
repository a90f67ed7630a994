/*
 * Opens the profile screen in stages and folds it away again. An opening asked for while the
 * profile is still loading only starts the spinner, and ShowProfile repeats the call when the
 * loading event reports the end. The full opening copies the record into the labels, makes the
 * parent visible and lets Reveal bring in the parts one after another. Reveal relies on the folded
 * state that FoldAway sets on creation and after each closing fade.
 */
namespace Dodozav.Lobby;

/// <summary>The profile screen: its staged opening, the player's record, and the name and account that go with it.</summary>
public sealed partial class PlayerProfileControl : BusListener
{
    private const float StepSeconds = 0.25f;
    private const float QuickSeconds = 0.2f;

    /// <summary>
    /// Starts true, so an opening before the first loading event waits instead of showing counters
    /// that have not arrived.
    /// </summary>
    private bool loadingInProgress = true;

    /// <summary>The screen has been asked to open; it may still be waiting for the profile.</summary>
    private bool isOpen;

    public required ExitGame ExitGameControl { get; init; }

    public required CoinControl CoinControl { get; init; }

    public required Rotate LoadingAnim { get; init; }

    public required Element ParentCV { get; init; }

    public required Element BG_CV { get; init; }

    public required Element HeaderCV { get; init; }

    public required Element SubHeaderRT { get; init; }

    public required Element BackBtnRT { get; init; }

    public required Element LevelDataCV { get; init; }

    public required Element InfoCV { get; init; }

    public required Element InfoRT { get; init; }

    public required Element RewardRT { get; init; }

    public required Element AchievementsButton { get; init; }

    public required Label MatchTxt { get; init; }

    public required Label WinsTxt { get; init; }

    public required Label LossTxt { get; init; }

    public required Label AbandonText { get; init; }

    public required Label RatioTxt { get; init; }

    public int MatchesPlayed { get; private set; }

    public int Wins { get; private set; }

    public int Abandon { get; private set; }

    /// <summary>
    /// Clamped, as the counters are kept separately and may disagree: 10 matches, 6 wins and 1
    /// abandoned give 3, while 2, 2 and 1 would give -1 and show 0.
    /// </summary>
    public int Loss => Math.Max(MatchesPlayed - Wins - Abandon, 0);

    /// <summary>The share of matches won, in percent.</summary>
    public float Ratio { get; private set; }

    /// <summary>
    /// A payload that is null or not a bool counts as loading having ended.
    /// </summary>
    protected override (EventID Id, Callback Handler)[] Listeners =>
        [(EventID.PLAYER_PROFILE_LOADING, loading => ShowProfile(loading is true))];

    public void OpenPlayerProfile()
    {
        isOpen = true;
        if (loadingInProgress)
        {
            LoadingAnim.StartAnimation();
            return;
        }

        LoadingAnim.CloseAnimation();
        CoinControl.Hide();
        ExitGameControl.IsOnMenu = false;
        ShowLastVisit();
        ShowRecord();
        UsernameIF.Text = ShownName;
        (ParentCV.Alpha, ParentCV.TakesInput, ParentCV.Interactable) = (1, true, true);
        StartRoutine(Reveal());
        AnalyticsUtils.Send(AnalyticsID.menu_profile_button_clicked);
    }

    public void ClosePlayerProfile()
    {
        // Stopped first, or a Reveal still under way would go on starting tweens on parts that are
        // being closed.
        StopAllRoutines();
        Marker.Scaled(0).KillTweens();
        CoinControl.Show();
        ParentCV.Interactable = false;
        // The parts are reset only once the fade has ended, so they do not vanish while still
        // visible.
        ParentCV.FadeTo(0, StepSeconds).Then(() =>
        {
            (ExitGameControl.IsOnMenu, isOpen) = (true, false);
            FoldAway();
        });
    }

    public void ShowProfile(bool loading)
    {
        // Read before the flag is overwritten: only a change from loading to loaded opens the
        // screen, so a repeated "loaded" does not replay the opening.
        bool awaited = isOpen && loadingInProgress;
        loadingInProgress = loading;
        if (awaited && !loading)
        {
            OpenPlayerProfile();
        }
    }

    protected override void OnCreate() => FoldAway();

    protected override void Start() =>
        AchievementsButton.SetActive(!SignInScript.IS_GUEST_USER && SignInScript.signSuccess != (int)SignInMethod.Email);

    /// <summary>
    /// The properties are filled before the labels, because Loss is computed from them.
    /// </summary>
    private void ShowRecord()
    {
        (MatchesPlayed, Wins) = (FirebaseSaveLoad.myPlayerMatchCount, FirebaseSaveLoad.winnerCounter);
        (Abandon, Ratio) = (PenaltyManager.counterForMatchAbandoned, FirebaseSaveLoad.myWinRatio);
        MatchTxt.Text = $"{MatchesPlayed}";
        WinsTxt.Text = $"{Wins}";
        LossTxt.Text = $"{Loss}";
        AbandonText.Text = $"{Abandon}";
        RatioTxt.Text = $"{Ratio}%";
    }

    /// <summary>
    /// The waits before the bar starts to fill add up to 0.8 seconds; each progress point then adds
    /// 0.05.
    /// </summary>
    private Routine Reveal()
    {
        BG_CV.FadeIn(0.3f);
        yield return Wait.Seconds(0.15f);
        HeaderCV.FadeIn(StepSeconds);
        yield return Wait.Seconds(QuickSeconds);
        SubHeaderRT.ScaleYTo(1, QuickSeconds);
        BackBtnRT.ScaleTo(1, QuickSeconds);
        yield return Wait.Seconds(0.15f);
        LevelDataCV.FadeTo(1, StepSeconds);
        yield return Wait.Seconds(0.3f);

        ProgressBarWaveImage.FillTo(1, 0.65f);
        InfoCV.FadeIn(StepSeconds);
        InfoRT.ScaleTo(1, StepSeconds);
        PlaceMarker();
        RewardRT.ScaleTo(1, StepSeconds);
        LogoutCV.FadeIn(QuickSeconds);
        RevealIDCV.FadeIn(QuickSeconds);
        foreach (var point in ProgressPoints)
        {
            point.Show();
            yield return Wait.Seconds(0.05f);
        }

        yield return Wait.Seconds(StepSeconds);
        // The marker has had scale zero until now, so it appears only after the last point.
        Marker.ScaleTo(1, StepSeconds);
        if (HasToAddExp)
        {
            // Runs as a routine of its own, which ClosePlayerProfile also stops. FoldAway clears
            // the flag, so a later opening counts only if it is set again.
            StartRoutine(CountGainIn());
        }
    }

    private void FoldAway()
    {
        // Comes first, as a tween still running would overwrite the values set below.
        ParentCV.KillTweensInTree();
        (XpToAdd, HasToAddExp) = (0, false);
        Array.ForEach([ParentCV, BG_CV, HeaderCV, LevelDataCV, InfoCV, AddExpCV, LogoutCV, RevealIDCV], group => group.Closed());
        Array.ForEach([BackBtnRT, Marker, InfoRT, RewardRT], part => part.Scaled(0));
        Array.ForEach(ProgressPoints, point => point.Reset());
        // Full width and no height, since Reveal stretches it along Y alone.
        SubHeaderRT.Scaled(1, 0);
        LevelNumTxtRT.Scaled(1);
        ProgressBarWaveImage.Fill = 0;
        ExpBoxRT.AnchoredPosition = Init;
    }
}
