namespace Dodozav.Battle;

// The experience bar. It advances only on screen: the stored experience is the account's.
public sealed partial class BattleResultControl
{
    /// <summary>How long each step of the bar is shown before the next.</summary>
    private const float PassSeconds = 1;

    /// <summary>How long the level's number takes to grow before it turns.</summary>
    private const float GrowSeconds = 0.4f;

    public required Element AddXpCV { get; init; }

    public required Image FillBarRT { get; init; }

    public required Label XPAmountTxt { get; init; }

    public required Label AddXpAmountTxt { get; init; }

    public required Label LevelTxt { get; init; }

    public required Element LevelNumTextRT { get; init; }

    public int CurrentLevel { get; private set; }

    /// <summary>What has been gained inside <see cref="CurrentLevel"/>.</summary>
    public int CurrentExp { get; private set; }

    /// <summary>What <see cref="CurrentLevel"/> spans.</summary>
    public int TotalExp { get; private set; } = LevelHelper.GetTotalExpForLevel(0);

    /// <summary>What the match earned and the bar does not show yet.</summary>
    public int XpToAdd { get; private set; }

    /// <summary>Notes where the bar stands. It is called before a match, whose experience is stored before it is shown.</summary>
    public void DataRefresh() => LoadExperience(XP_Levels.mylevel, XP_Levels.xpCoins);

    private void LoadExperience(int level, int total)
    {
        CurrentLevel = level;
        CurrentExp = LevelHelper.GetExpForLevel(level, total);
        TotalExp = LevelHelper.GetTotalExpForLevel(level);
    }

    private void ShowExperience(int earned)
    {
        ShowToAdd(earned);
        ShowGained(CurrentExp);
        LevelTxt.Text = $"{CurrentLevel}";
        FillBarRT.Fill = (float)CurrentExp / TotalExp;
    }

    private Routine AddExp()
    {
        yield return Wait.Seconds(0.8f);
        AddXpCV.FadeTo(1, 0.2f);
        yield return Wait.Seconds(0.15f);
        while (XpToAdd > 0)
        {
            int sum = CurrentExp + XpToAdd;
            bool levelsUp = sum >= TotalExp;
            Pour(Math.Min(sum, TotalExp), left: Math.Max(sum - TotalExp, 0), levelsUp ? 0.7f : 0.35f);
            if (!levelsUp)
            {
                yield return Wait.Seconds(PassSeconds);
                continue;
            }

            // The full bar is the old level's: the number grows over it and turns as the bar starts the new one.
            World.Audio.Play(Sounds.Reward);
            yield return Wait.Seconds(PassSeconds - GrowSeconds);
            LevelNumTextRT.ScaleTo(2, GrowSeconds);
            yield return Wait.Seconds(GrowSeconds);
            LevelUp();
        }

        AddXpCV.FadeTo(0, 0.2f);
    }

    private void Pour(int upTo, int left, float seconds)
    {
        FillBarRT.FillTo((float)upTo / TotalExp, seconds);
        StartRoutine(Counting.Whole(Time, CurrentExp, upTo, seconds, ShowGained));
        StartRoutine(Counting.Whole(Time, XpToAdd, left, seconds, ShowToAdd));
    }

    private void LevelUp()
    {
        CurrentLevel++;
        LevelTxt.Text = $"{CurrentLevel}";
        PlayerCard.LevelReached(CurrentLevel);
        LevelNumTextRT.ScaleTo(1, 0.2f);
        (FillBarRT.Fill, TotalExp) = (0, LevelHelper.GetTotalExpForLevel(CurrentLevel));
        ShowGained(0);
    }

    private void ShowGained(int amount) => XPAmountTxt.Text = $"{CurrentExp = amount} / {TotalExp}";

    private void ShowToAdd(int amount) => AddXpAmountTxt.Text = $"+ {XpToAdd = amount}";
}
