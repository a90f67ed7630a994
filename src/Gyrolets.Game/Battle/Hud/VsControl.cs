/*
 * Runs the VS panel: its opening and closing, the round marks, the countdown and both health bars.
 * Show starts Anim, which unfolds the panel in timed steps and calls Reset on the way; Close folds
 * it up again. The bus sets the round number, marks winners, starts the countdown and clears the
 * rounds, while ChangeAmountBar is called directly. Both sides share one count of marked rounds,
 * which must be cleared together with their slots.
 */
namespace Dodozav.Battle;

/// <summary>The player's or the opponent's half of the VS panel.</summary>
public sealed class VsSide
{
    /// <summary>What the health text shows after a reset.</summary>
    public float HealthValue { get; init; } = 100;

    public required Element LogoRT { get; init; }

    public required Image LogoImg { get; init; }

    public required Element NameRT { get; init; }

    public required Image BarBorderImg { get; init; }

    public required Image BarBGImg { get; init; }

    /// <summary>Its X scale is the bar's fraction.</summary>
    public required Image FillBarImg { get; init; }

    public required Label HealthText { get; init; }

    /// <summary>One slot for each round.</summary>
    public required Image[] MatchResultIndicator { get; init; }

    /// <summary>
    /// The fraction that the latest ChangeAmountBar aimed for, kept so that an unfinished tween can
    /// be completed at once.
    /// </summary>
    internal float LastAmount { get; set; } = 1;
}

/// <summary>The VS panel: who meets whom, which round comes next, and who took each round so far.</summary>
public sealed class VsControl : BusListener
{
    /// <summary>
    /// Index of the next slot, shared by both sides so that a slot's position stands for its round.
    /// If the player wins rounds 1 and 3 and the opponent round 2, the player's slots 0 and 2 are
    /// marked and the opponent's slot 1.
    /// </summary>
    private int roundsMarked;

    public required GyroletSpriteHandler SpriteHandler { get; init; }

    public required Element VsRT { get; init; }

    public required VsSide Player { get; init; }

    public required VsSide Opponent { get; init; }

    public required Element StatsContainerCG { get; init; }

    public required Label RoundText { get; init; }

    public required Label TimerText { get; init; }

    /// <summary>The look of a slot whose round was not won, or not yet fought.</summary>
    public required Sprite MatchLostSprite { get; init; }

    public required Sprite MatchWinSprite { get; init; }

    public required Node VSLogo { get; init; }

    /// <summary>Takes the place of <see cref="VSLogo"/> during a countdown.</summary>
    public required Node TimerObj { get; init; }

    public int PlayerLogoIndex
    {
        get;
        // The assignment passes the value on, so one step stores the index and dresses the logo;
        // Show dresses it again from the stored index.
        set => SpriteHandler.Dress(Player.LogoImg, field = value);
    }

    public int OpponentLogoIndex
    {
        get;
        set => SpriteHandler.Dress(Opponent.LogoImg, field = value);
    }

    protected override (EventID Id, Callback Handler)[] Listeners =>
    [
        (EventID.GM_UPDATE_ROUND_NUMBER, round => SetRoundNumber((int)round!)),
        (EventID.GM_UPDATE_ROUND_STATS, playerWon => SetStats((bool)playerWon!)),
        (EventID.GM_START_TIMER, seconds => StartTimer((float)seconds!)),
        (EventID.VS_RESET, _ => ClearRounds()),
    ];

    public void Show()
    {
        // The end of a closing that is still under way would fold the panel up again.
        StatsContainerCG.KillTweens();
        // Close made the fill transparent; its width comes back later, through Reset in Anim.
        Both(side => side.FillBarImg.ColorAlpha = 1);
        ShowTimer(false);
        SpriteHandler.Dress(Player.LogoImg, PlayerLogoIndex);
        SpriteHandler.Dress(Opponent.LogoImg, OpponentLogoIndex);
        StartRoutine(Anim());
    }

    public void Reset()
    {
        ClearRounds();
        Both(side =>
        {
            side.FillBarImg.ScaleXTo(1, 0.25f);
            side.HealthText.Text = $"{side.HealthValue}";
        });
    }

    /// <summary>
    /// Takes about a second: the parts shrink together for half of it, and the end of the stats'
    /// fade then folds the panel itself.
    /// </summary>
    public void Close()
    {
        const float Seconds = 0.5f;
        Both(side =>
        {
            side.FillBarImg.ColorFaded().Scaled(0, 1);
            side.BarBGImg.FadeColorTo(0, Seconds);
            side.BarBorderImg.FillTo(0, Seconds);
            side.LogoRT.ScaleTo(0, Seconds);
            side.NameRT.ScaleYTo(0, Seconds);
        });
        StatsContainerCG.FadeTo(0, Seconds).Then(() => VsRT.ScaleTo(0, Seconds));
    }

    public void SetRoundNumber(int n) => RoundText.Text = $"Round {n}";

    /// <summary>Marks the winner of the round that has just ended.</summary>
    public void SetStats(bool PlayerWon)
    {
        var slots = (PlayerWon ? Player : Opponent).MatchResultIndicator;
        // Rounds beyond the last slot leave no mark.
        if (roundsMarked < slots.Length)
        {
            slots[roundsMarked++].Sprite = MatchWinSprite;
        }
    }

    public void StartTimer(float t)
    {
        ShowTimer(true);
        // A countdown that is still running would go on writing to the same label.
        StopRoutines(nameof(CountDown));
        StartRoutine(CountDown(t));
    }

    /// <summary>
    /// The amount is the bar's fraction, held between 0 and 1; currentAmount is only shown as text.
    /// </summary>
    public void ChangeAmountBar(bool isPlayer, float amount, float currentAmount)
    {
        var side = isPlayer ? Player : Opponent;
        if (side.FillBarImg.IsTweening())
        {
            // Finishes the running change first. If 0.3 comes while the bar is moving to 0.6, it
            // jumps to 0.6 and then eases to 0.3.
            side.FillBarImg.Scaled(side.LastAmount, 1).KillTweens();
        }

        side.LastAmount = Math.Clamp(amount, 0, 1);
        side.HealthText.Text = $"{currentAmount}";
        side.FillBarImg.ScaleXTo(side.LastAmount, 0.15f).Linear();
    }

    private Routine Anim()
    {
        VsRT.ScaleTo(1, 0.2f);
        yield return Wait.Seconds(0.2f);
        Both(side => side.BarBGImg.FadeColorTo(1, 0.2f));
        Both(side => side.BarBorderImg.FillTo(1, 0.2f));
        yield return Wait.Seconds(0.1f);
        // Comes 0.3 s after Show, while the stats are still to fade in. It clears the marks and
        // puts the round back to 1, so whatever was set before this moment is replaced.
        Reset();
        StatsContainerCG.FadeTo(1, 0.25f);
        yield return Wait.Seconds(0.15f);
        Both(side => side.LogoRT.ScaleTo(1, 0.2f));
        Both(side => side.NameRT.ScaleYTo(1, 0.2f));
    }

    /// <summary>
    /// Writes the time once a second: 3 shows 3, 2, 1 and then 0, while 2.5 shows 2.5, 1.5, 0.5 and
    /// then 0. Zero or less shows 0 at once. The timer stays visible afterwards, until Show brings
    /// the logo back.
    /// </summary>
    private Routine CountDown(float left)
    {
        for (; left > 0; left--)
        {
            TimerText.Text = $"{left} <size=70%>sec";
            yield return Wait.Seconds(1);
        }

        TimerText.Text = "0 <size=70%>sec";
    }

    private void ClearRounds()
    {
        roundsMarked = 0;
        SetRoundNumber(1);
        Both(side => Array.ForEach(side.MatchResultIndicator, slot => slot.Sprite = MatchLostSprite));
    }

    private void ShowTimer(bool shown)
    {
        VSLogo.SetActive(!shown);
        TimerObj.SetActive(shown);
    }

    private void Both(Action<VsSide> step)
    {
        step(Player);
        step(Opponent);
    }
}
