namespace Dodozav.Battle;

/// <summary>The result screen. It reveals the numbers that it is handed, and works none out itself.</summary>
public sealed partial class BattleResultControl : BusListener
{
    private const float PulseApart = 0.5f;

    /// <summary>A reveal has begun: of a win, or of a loss.</summary>
    public event Action<bool>? Started;

    public required Element PlayAgainRT { get; init; }

    public required Element RematchRT { get; init; }

    public required Element BG { get; init; }

    public required Label ResultTxt { get; init; }

    public string WinTxt { get; init; } = "You Win!!!";

    public string LoseText { get; init; } = "You Lose!!!";

    public float TimeBetweenCharacter { get; init; } = 0.05f;

    /// <summary>The player's card, then the opponent's.</summary>
    public required StatsManager[] statsManagers { get; init; }

    private StatsManager PlayerCard => statsManagers[0];

    public required StarsControl starsControl { get; init; }

    public required Element Footer { get; init; }

    public required Element TwoXBtn { get; init; }

    /// <summary>The coins, then the score.</summary>
    public required ScoreUpdater[] scoreUpdaters { get; init; }

    /// <summary>How often the 2X button pulses. The buttons that lead on come with the third pulse, so at least 3.</summary>
    public int count { get; init; } = 4;

    public required Color WinColor { get; init; }

    public required Color LoseColor { get; init; }

    /// <summary>The band behind the headline.</summary>
    public required Element BlackBGCenterCV { get; init; }

    public required Image CenterBorder { get; init; }

    public required Element PlayerContentCV { get; init; }

    public required Element OpponentContentCV { get; init; }

    /// <summary>Where the player's card swings out to; the opponent's mirrors it.</summary>
    public required Vector2 MoveTo1 { get; init; }

    /// <summary>Where it comes to rest.</summary>
    public required Vector2 MoveTo2 { get; init; }

    /// <summary>Where both cards start.</summary>
    public required Vector2 Init { get; init; }

    /// <summary>Plays a sample win and loss, for work on the screen.</summary>
    public bool isDeveloper { get; init; }

    protected override (EventID Id, Callback Handler)[] Listeners => [(EventID.DOUBLE_COIN_ANIM, DoubleCoins)];

    public void StartAnimation(bool status, int numStars, int score, int coins, int xp)
    {
        ShowExperience(xp);
        Started?.Invoke(status);
        StartRoutine(Reveal(status, numStars, score, coins));
    }

    public void DoubleCoins(object? args) => scoreUpdaters[0].StartCount(ScoreUpdater.Doubled);

    public void ResetBattleResult()
    {
        StopAllRoutines();
        XpToAdd = 0;
        BG.FadeTo(0, 0.25f).Then(Rewind);
    }

    protected override void OnCreate()
    {
        BG.Faded();
        Rewind();
    }

    protected override void Start()
    {
        if (isDeveloper)
        {
            Preview();
        }
    }

    private Routine Reveal(bool won, int stars, int score, int coins)
    {
        BG.FadeIn(0.35f);
        yield return Wait.Seconds(0.3f);
        ResultTxt.Color = won ? WinColor : LoseColor;
        BlackBGCenterCV.FadeTo(1, 0.25f);
        CenterBorder.FillTo(1, 0.25f);
        yield return Wait.Seconds(0.25f);
        StartRoutine(RevealText(won ? WinTxt : LoseText));
        yield return Wait.Seconds(0.4f);
        if (won)
        {
            starsControl.BringStars(stars);
        }

        scoreUpdaters[0].StartCount(coins);
        scoreUpdaters[1].StartCount(score);
        World.Audio.Play(Sounds.Coins);
        Array.ForEach(statsManagers, card => card.ShowStats());
        Footer.FadeIn(0.35f);
        StartRoutine(AddExp());
        yield return Wait.Seconds(0.4f);
        Deal(PlayerContentCV, Vector2.One);
        Deal(OpponentContentCV, new Vector2(-1, 1));
        yield return Wait.Seconds(0.5f);
        yield return Wait.For(Pulse(buttonsAfter: won ? 3 : 2));
    }

    private Routine RevealText(string headline)
    {
        for (int shown = 1; shown <= headline.Length; shown++)
        {
            ResultTxt.Text = headline[..shown];
            yield return Wait.Seconds(TimeBetweenCharacter);
        }
    }

    private void Deal(Element card, Vector2 side)
    {
        (card.Alpha, card.TakesInput) = (1, true);
        card.SlideTo(MoveTo1 * side, 0.45f).Then(() => card.SlideTo(MoveTo2 * side, 0.3f));
    }

    private Routine Pulse(int buttonsAfter)
    {
        for (int pulse = 1; pulse <= count; pulse++)
        {
            TwoXBtn.ScaleTo(1.2f, 0.35f).Then(() => TwoXBtn.ScaleTo(1, 0.35f));
            yield return Wait.Seconds(PulseApart);
            if (pulse == buttonsAfter)
            {
                PlayAgainRT.ScaleTo(1, 0.3f).Eased(Ease.Overshoot);
                RematchRT.ScaleTo(1, 0.3f).Eased(Ease.Overshoot);
            }
        }
    }

    private void Rewind()
    {
        // The buttons can be pressed while they are still growing.
        Array.ForEach([PlayAgainRT, RematchRT], button => button.Scaled(0).KillTweens());
        ResultTxt.Text = "";
        BlackBGCenterCV.Faded();
        CenterBorder.Fill = 0;
        starsControl.Reset();
        Array.ForEach(scoreUpdaters, counter => counter.Reset());
        Array.ForEach(statsManagers, card => card.HideStats());
        Footer.Closed();
        FillBarRT.Fill = 0;
        AddXpCV.Faded();
        PlayerContentCV.Closed().AnchoredPosition = OpponentContentCV.Closed().AnchoredPosition = Init;
        TwoXBtn.Scaled(1);
    }

    // Timed by tweens: a reset stops every routine here, and a task would go on after the scene had closed.
    private void Preview()
    {
        LoadExperience(CurrentLevel, 0);
        StartAnimation(true, 3, 2500, 600, 118);
        At(13, () => DoubleCoins(null));
        At(20, ResetBattleResult);
        At(26, () => StartAnimation(false, 0, 2500, 600, 900));

        void At(float seconds, Action step) => Node.TweenValue(0, 1, seconds, _ => { }).Then(step);
    }
}
