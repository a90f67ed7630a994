namespace Dodozav.Lobby;

/// <summary>
/// The coin balance in the corner. It follows the profile by itself, and counts a reward in when it is told of one.
/// </summary>
public sealed class CoinControl : Component
{
    private const float MoveSeconds = 0.25f;
    private const float GrowSeconds = 0.4f;
    private const float PauseSeconds = 0.15f;

    /// <summary>The share of the count's last moments in which the added amount fades out.</summary>
    private const float LeavingShare = 0.8f;

    /// <summary>
    /// A grant may be answered just before its animation is asked for, so a rise waits this long to be counted in.
    /// </summary>
    private const float RiseGraceSeconds = 0.6f;

    private RunningRoutine? counting;
    private float behindFor;

    public required Element CoinRT { get; init; }

    public required Element CoinAmtTextRT { get; init; }

    /// <summary>Shown.</summary>
    public required Vector2 Pos1 { get; init; }

    /// <summary>Hidden.</summary>
    public required Vector2 Pos2 { get; init; }

    /// <summary>Parked beside the challenges.</summary>
    public required Vector2 SidePos { get; set; }

    public required Vector2 RewardSize { get; init; }

    public required Vector2 DefaultSize { get; init; }

    public required Vector2 RewardPos { get; init; }

    public required Vector2 DefaultPos { get; init; }

    public required Label CoinText { get; init; }

    public required Label AddedAmountText { get; init; }

    public required Element CoinAddCG { get; init; }

    public float duration { get; init; } = 1.5f;

    private int Shown => int.TryParse(CoinText.Text, out int shown) ? shown : 0;

    public void Show() => CoinRT.SlideTo(Pos1, MoveSeconds);

    public void Hide() => CoinRT.SlideTo(Pos2, MoveSeconds);

    public void MoveToSide() => CoinRT.SlideTo(SidePos, MoveSeconds);

    /// <summary>Whether the grant is answered before, during or never, the count ends on the true balance.</summary>
    public void RewardAnimation(int val)
    {
        StopAllRoutines();
        World.Audio.Play(Sounds.Coins);
        AddedAmountText.Text = $"+ {val}";
        CoinAmtTextRT.SizeTo(RewardSize, GrowSeconds);
        CoinAmtTextRT.SlideTo(RewardPos, GrowSeconds);
        CoinAddCG.FadeTo(1, GrowSeconds);
        counting = StartRoutine(CountIn(val));
    }

    protected override void Start() => CoinText.SetNumber(FirebaseSaveLoad.myCoins);

    protected override void Update()
    {
        int gap = counting is { IsRunning: true } ? 0 : FirebaseSaveLoad.myCoins - Shown;
        behindFor = gap > 0 ? behindFor + Time.UnscaledDelta : 0;
        if (gap < 0 || behindFor > RiseGraceSeconds)
        {
            CoinText.SetNumber(FirebaseSaveLoad.myCoins);
        }
    }

    private Routine CountIn(int val)
    {
        yield return Wait.Seconds(PauseSeconds);
        int start = Shown;
        bool leaving = false;
        for (float elapsed = 0; elapsed < duration; elapsed += Time.Delta)
        {
            double share = elapsed / duration;
            CoinText.SetNumber((long)double.Lerp(start, FirebaseSaveLoad.myCoins, share));
            AddedAmountText.SetNumber((long)double.Lerp(val, 0, share));

            // The added amount melts away as it runs out, so that it never stays behind reading 0.
            if (!leaving && duration - elapsed <= GrowSeconds)
            {
                leaving = true;
                CoinAddCG.FadeTo(0, LeavingShare * (duration - elapsed));
            }

            yield return Wait.Frame;
        }

        CoinText.SetNumber(FirebaseSaveLoad.myCoins);
        AddedAmountText.SetNumber(0);
        CoinAddCG.Alpha = 0;
        yield return Wait.Seconds(PauseSeconds);
        CoinAmtTextRT.SizeTo(DefaultSize, 0.3f);
        CoinAmtTextRT.SlideTo(DefaultPos, GrowSeconds);
    }
}
