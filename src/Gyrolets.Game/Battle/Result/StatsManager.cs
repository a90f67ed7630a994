namespace Dodozav.Battle;

/// <summary>One number of a player's card.</summary>
public sealed class ResultStatsControl : Component
{
    public required ScoreUpdater scoreUpdater { get; init; }

    public void BringContent(int val) => scoreUpdater.StartCount(val);

    public void BringContent(float val) => scoreUpdater.StartCount(val);

    public void Reset() => scoreUpdater.Reset();
}

/// <summary>A player's card on the result screen: name, level, matches played and win ratio.</summary>
public sealed class StatsManager : Component
{
    /// <summary>The matches played, then the win ratio.</summary>
    public required ResultStatsControl[] StatsControl { get; init; }

    public int MatchesPlayed { get; private set; } = 25;

    /// <summary>In percent.</summary>
    public float WinRatio { get; private set; } = 2.2f;

    public string Name { get; private set; } = "VORTAN";

    public int level { get; private set; } = 35;

    public required Element UsernameCV { get; init; }

    public required Element UserCV { get; init; }

    /// <summary>Shown instead of <see cref="UserCV"/> for a player who has not signed in.</summary>
    public required Element GuestCV { get; init; }

    public required Label LevelText { get; init; }

    public required Label Username { get; init; }

    public bool isAnonymous { get; set; } = true;

    /// <summary>Keeps <see cref="isAnonymous"/> as the scene set it.</summary>
    public bool isDeveloper { get; init; }

    public void AssignData(int MatchesPlayed, float WinRatio, string name, int level, bool status)
    {
        (this.MatchesPlayed, this.WinRatio, Name, this.level) = (MatchesPlayed, WinRatio, name, level);
        isAnonymous = isDeveloper ? isAnonymous : status;
    }

    /// <summary>Goes up with the experience bar, if the card showed the level that the bar has just left.</summary>
    public void LevelReached(int reached)
    {
        if (level == reached - 1)
        {
            LevelText.Text = $"{level = reached}";
        }
    }

    public void ShowStats()
    {
        // Whole, as the tags and the versus bar show it: a long name shrinks into the card.
        Username.Text = Name;
        LevelText.Text = $"{level}";
        UsernameCV.FadeTo(1, 0.25f);
        UsernameCV.ScaleXTo(1, 0.25f);
        if (isAnonymous)
        {
            GuestCV.FadeTo(1, 0.3f);
            return;
        }

        After(0.25f, () =>
        {
            UserCV.FadeTo(1, 0.2f);
            StatsControl[0].BringContent(MatchesPlayed);
            StatsControl[1].BringContent(WinRatio);
        });
    }

    public void HideStats()
    {
        Username.Text = LevelText.Text = "";
        UsernameCV.Faded().Scaled(0, 1);
        GuestCV.Faded();
        UserCV.Faded();
        Array.ForEach(StatsControl, number => number.Reset());
    }
}
