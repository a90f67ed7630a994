/*
 * StartAnimation fades in the first row's group and starts RevealText, which types the title and
 * then hands over to display for the rows, the reward and the counters. The arrays work by shared
 * index, so canvasGroup and vectors need an entry for each of rectTransforms.
 */
namespace Dodozav.Battle;

/// <summary>A plain result panel: a typed title, three rows that slide in, and the score and coins counted up.</summary>
public sealed class Win_Loss_UI : Component
{
    public required Label text { get; init; }

    public required Element[] rectTransforms { get; init; }

    public required Element[] canvasGroup { get; init; }

    /// <summary>Where each of <see cref="rectTransforms"/> slides to.</summary>
    public required Vector2[] vectors { get; init; }

    public float duration { get; init; } = 0.5f;

    public required RewardAnimation anim { get; init; }

    /// <summary>The score, then the coins.</summary>
    public required ScoreUpdater[] scoreUpdaters { get; init; }

    /// <summary>The referee's <see cref="winnerLooker.returnCoinsScore"/>, or sample figures.</summary>
    public required Func<int[]> returnCoinsScore { get; init; }

    public required WarningGameplay warning { get; init; }

    public void StartAnimation()
    {
        canvasGroup[0].FadeTo(1, 0.5f);
        StartRoutine(RevealText());
    }

    public void UpdateCoins() => scoreUpdaters[1].StartCount(ScoreUpdater.Doubled);

    private Routine RevealText()
    {
        // The label itself supplies the title, so its text must be set before StartAnimation. An
        // empty title goes straight on to the rows.
        string title = text.Text;
        text.Text = "";
        for (int shown = 1; shown <= title.Length; shown++)
        {
            // A space gets no pause of its own: in "A B" the step after "A" shows "A B" at once. A
            // space at the very end is still written, so the label gets its whole title back.
            if (title[shown - 1] != ' ' || shown == title.Length)
            {
                text.Text = title[..shown];
                yield return Wait.Seconds(0.1f);
            }
        }

        StartRoutine(display());
    }

    private Routine display()
    {
        rectTransforms[0].SlideTo(vectors[0], duration);
        // Row 0 is left out because its fade began in StartAnimation.
        for (int row = 1; row < rectTransforms.Length; row++)
        {
            yield return Wait.Seconds(0.1f);
            canvasGroup[row].FadeTo(1, 0.4f);
            rectTransforms[row].SlideTo(vectors[row], duration);
        }

        anim.StartAnimation();
        // Read only once the rows are on their way; it must hold at least two figures, the score
        // before the coins.
        var earned = returnCoinsScore();
        scoreUpdaters[0].StartCount(earned[0]);
        scoreUpdaters[1].StartCount(earned[1]);
        if (SignInScript.IS_GUEST_USER)
        {
            warning.ShowError();
        }
    }
}
