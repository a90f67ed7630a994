/*
 * Shows one tab at a time by swapping its button's sprite and fading its content, and exchanges
 * the whole content for a loading view. Select moves from the old tab to the new one, while
 * DefaultSelect brings up the current tab once loading is over. Both end in ShowSelected, which
 * also refreshes the rows.
 */
namespace Dodozav.LiveOps;

/// <summary>The three tabs of the challenges screen, and the loading view that stands in for them.</summary>
public sealed class ChallangeTabControl : Component
{
    private const float Seconds = 0.25f;

    public ChallengeType SelectedChallengeType { get; private set; }

    public required Sprite SelectedSprite { get; init; }

    public required Sprite DeselectedSprite { get; init; }

    public required IReadOnlyList<Image> ButtonImages { get; init; }

    /// <summary>
    /// Indexed by the value of ChallengeType, as ButtonImages is, so both must keep the order
    /// DAILY, WEEKLY, ONE_TIME.
    /// </summary>
    public required Element[] CG { get; init; }

    public required Element LoadingCG { get; init; }

    public required Element ContentCG { get; init; }

    public required ChallangeLoader[] DailyChallenges { get; init; }

    public required ChallangeLoader[] WeeklyChallenges { get; init; }

    public required ChallangeLoader[] OneTimeChallenges { get; init; }

    public required Rotate Loading { get; init; }

    public void Select(int t) => Select((ChallengeType)t);

    public void Select(ChallengeType t)
    {
        // Choosing the current tab again neither reports nor fades anything. The first tab
        // therefore becomes visible through DefaultSelect, not through here.
        if (t == SelectedChallengeType)
        {
            return;
        }

        AnalyticsUtils.Send(AnalyticsID.challenges_tabswitch, ("tabName", t.ToString()));
        // Needs the old selection, so it runs before the assignment; ShowSelected reads the new
        // one and runs after it.
        Deselect(SelectedChallengeType);
        SelectedChallengeType = t;
        ShowSelected();
    }

    public void Deselect(ChallengeType t)
    {
        ButtonImages[(int)t].Sprite = DeselectedSprite;
        CG[(int)t].FadeOut(Seconds);
    }

    public void DefaultSelect(bool isLoading)
    {
        (isLoading ? LoadingCG : ContentCG).FadeIn(Seconds);
        (isLoading ? ContentCG : LoadingCG).FadeOut(Seconds);
        if (isLoading)
        {
            Loading.StartAnimation();
        }
        else
        {
            Loading.CloseAnimation();
            ShowSelected();
        }
    }

    public void RefreshChallenges()
    {
        var rows = SelectedChallengeType switch
        {
            ChallengeType.DAILY => DailyChallenges,
            ChallengeType.WEEKLY => WeeklyChallenges,
            ChallengeType.ONE_TIME => OneTimeChallenges,
            _ => [],
        };
        // More than a redraw: RefreshState also announces rows on the bus, which is how
        // ChallengeControl's badges follow.
        Array.ForEach(rows, row => row.RefreshState());
    }

    /// <summary>
    /// Leaves SelectedChallengeType alone, so the screen reopens on the tab last used.
    /// </summary>
    public void Close()
    {
        ContentCG.Closed().KillTweens();
        LoadingCG.Closed().KillTweens();
        Loading.CloseAnimation();
    }

    private void ShowSelected()
    {
        ButtonImages[(int)SelectedChallengeType].Sprite = SelectedSprite;
        CG[(int)SelectedChallengeType].FadeIn(Seconds);
        RefreshChallenges();
    }
}
