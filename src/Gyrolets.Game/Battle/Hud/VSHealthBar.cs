namespace Dodozav.UI;

/// <summary>One segment of a health bar. It eases its own fill, because a tween for every change would allocate.</summary>
public sealed class VSHealthBar : Component
{
    private const float FillSeconds = 0.15f;
    private const float TrailHoldSeconds = 0.25f;
    private const float TrailFadeSeconds = 0.35f;

    private float fillBefore = 1;
    private float trailBefore;
    private float sinceChange = FillSeconds;

    public required Image FillImg { get; init; }

    /// <summary>Lags behind the fill, and so shows what has just been lost.</summary>
    public required Image TrailImg { get; init; }

    public int CurrentAmount { get; private set; } = 1;

    public int TotalAmount { get; private set; } = 1;

    public void Init(int amt)
    {
        CurrentAmount = TotalAmount = amt;
        FillImg.Fill = TrailImg.Fill = fillBefore = 1;
    }

    public void Reset() => Hold(TotalAmount);

    /// <summary>Returns what this segment could not give.</summary>
    public int DecreaseAmt(int amt) => amt + Hold(Math.Max(CurrentAmount - amt, 0));

    /// <summary>Returns what did not fit.</summary>
    public int IncreaseAmt(int amt) => amt - Hold(Math.Min(CurrentAmount + amt, TotalAmount));

    protected override void Update()
    {
        sinceChange += Time.Delta;
        float share = Ease.Out.At(Math.Min(sinceChange / FillSeconds, 1));
        FillImg.Fill = float.Lerp(fillBefore, (float)CurrentAmount / TotalAmount, share);
        float trailLeft = 1 - Maths.Clamp01((sinceChange - TrailHoldSeconds) / TrailFadeSeconds);
        TrailImg.Fill = Math.Max(float.Lerp(FillImg.Fill, trailBefore, trailLeft), FillImg.Fill);
    }

    private int Hold(int amount)
    {
        int change = amount - CurrentAmount;
        if (change != 0)
        {
            (CurrentAmount, fillBefore, trailBefore, sinceChange) = (amount, FillImg.Fill, TrailImg.Fill, 0);
        }

        return change;
    }
}
