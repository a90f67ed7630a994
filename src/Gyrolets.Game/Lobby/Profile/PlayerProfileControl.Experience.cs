namespace Dodozav.Lobby;

// The level, its track, and the experience gained since the last visit.
public sealed partial class PlayerProfileControl
{
    public const int LevelsOnTrack = 10;

    private const float CountSeconds = 0.7f;
    private const float PassSeconds = 1;
    private const float GrowSeconds = 0.4f;

    /// <summary>When set, the gain is not prepared.</summary>
    public bool isDeveloper { get; init; }

    /// <summary>Filled rather than scaled, which would squash its slant.</summary>
    public required Image FillBarRT { get; init; }

    public required Element ExpBoxRT { get; init; }

    /// <summary>Where the experience figures rest.</summary>
    public required Vector2 Init { get; init; }

    /// <summary>Where they stand aside for the gain.</summary>
    public required Vector2 MoveTo { get; init; }

    public required Element AddExpCV { get; init; }

    public required Label XPAmountTxt { get; init; }

    public required Label AddXPAmtTxt { get; init; }

    public required Label LevelNumTxt { get; init; }

    public required Element LevelNumTxtRT { get; init; }

    public required Image ProgressBarWaveImage { get; init; }

    public required Element Marker { get; init; }

    /// <summary>The marker's places, by the level's last digit. The points and their numbers go by it too.</summary>
    public required Vector2[] MovePoints { get; init; }

    public required ProgressPointsControl[] ProgressPoints { get; init; }

    public required Label[] PointNumbers { get; init; }

    public int LevelNum { get; private set; }

    /// <summary>The experience shown inside the level.</summary>
    public float FinalXpAmount { get; private set; }

    /// <summary>The experience that the level spans.</summary>
    public float TotalXpAmount { get; private set; }

    /// <summary>Still to be counted in.</summary>
    public float XpToAdd { get; private set; }

    public bool HasToAddExp { get; private set; }

    private void ShowLastVisit()
    {
        if (!isDeveloper)
        {
            PrepareGain();
        }

        LevelNumTxt.Text = $"{LevelNum}";
        ShowExperience(FinalXpAmount);
        ShowGain(XpToAdd);
        FillBarRT.Fill = FinalXpAmount / TotalXpAmount;
    }

    private void PrepareGain()
    {
        // Less than last time cannot be counted in, and the old level is not the player's any more.
        if (XP_Levels.xpCoins < PlayerProfilePrevInfo.prevPPxp)
        {
            PlayerProfilePrevInfo.StoreMyProfileInfos();
        }

        LevelNum = PlayerProfilePrevInfo.prevPPlevel;
        FinalXpAmount = LevelHelper.GetExpForLevel(LevelNum, PlayerProfilePrevInfo.prevPPxp);
        TotalXpAmount = LevelHelper.GetTotalExpForLevel(LevelNum);
        XpToAdd = XP_Levels.xpCoins - PlayerProfilePrevInfo.prevPPxp;
        HasToAddExp = XpToAdd > 0;
        if (HasToAddExp)
        {
            PlayerProfilePrevInfo.StoreMyProfileInfos();
        }
    }

    private Routine CountGainIn()
    {
        ExpBoxRT.SlideTo(MoveTo, QuickSeconds);
        AddExpCV.FadeTo(1, QuickSeconds);
        yield return Wait.Seconds(0.15f);
        while (XpToAdd > 0)
        {
            float goal = Math.Min(FinalXpAmount + XpToAdd, TotalXpAmount);
            bool completesLevel = goal == TotalXpAmount;
            StartRoutine(Count(XpToAdd, FinalXpAmount + XpToAdd - goal, ShowGain));
            StartRoutine(Count(FinalXpAmount, goal, ShowExperience));
            FillBarRT.FillTo(goal / TotalXpAmount, completesLevel ? CountSeconds : CountSeconds / 2);
            yield return completesLevel ? Wait.For(LevelUp()) : Wait.Seconds(PassSeconds);
        }

        HasToAddExp = false;
        ExpBoxRT.SlideTo(Init, QuickSeconds);
        AddExpCV.FadeTo(0, QuickSeconds);
    }

    // The full bar is the old level's: the number grows over it and turns as the bar starts the new one. The marker gets
    // there with it, or at the end of a row of the track jumps to the next row with it.
    private Routine LevelUp()
    {
        LevelNum++;
        if (LevelNum % LevelsOnTrack is > 0 and var digit)
        {
            Marker.SlideTo(MovePoints[digit], PassSeconds);
        }

        yield return Wait.Seconds(PassSeconds - GrowSeconds);
        LevelNumTxtRT.ScaleTo(2, GrowSeconds);
        yield return Wait.Seconds(GrowSeconds);
        World.Audio.Play(Sounds.Reward);
        LevelNumTxt.Text = $"{LevelNum}";
        LevelNumTxtRT.ScaleTo(1, QuickSeconds);
        Marker.KillTweens();
        PlaceMarker();
        FillBarRT.Fill = 0;
        TotalXpAmount = LevelHelper.GetTotalExpForLevel(LevelNum);
        ShowExperience(0);
    }

    private Routine Count(float start, float target, Action<float> show)
    {
        for (float elapsed = Time.Delta; elapsed < CountSeconds; elapsed += Time.Delta)
        {
            show(MathF.Truncate(float.Lerp(start, target, elapsed / CountSeconds)));
            yield return Wait.Frame;
        }

        show(target);
    }

    private void PlaceMarker()
    {
        int digit = LevelNum % LevelsOnTrack;
        Marker.AnchoredPosition = MovePoints[digit];
        for (int i = 0; i < LevelsOnTrack; i++)
        {
            ProgressPoints[i].StatusControl(i <= digit);
            PointNumbers[i].Text = $"{LevelNum - digit + i}";
        }
    }

    private void ShowExperience(float amount) => XPAmountTxt.Text = $"{FinalXpAmount = amount} / {TotalXpAmount}";

    private void ShowGain(float amount) => AddXPAmtTxt.Text = $" + {XpToAdd = amount}";
}
