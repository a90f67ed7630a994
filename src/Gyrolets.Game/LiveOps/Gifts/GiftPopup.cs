namespace Dodozav.LiveOps;

/// <summary>A popup that greets the player and offers coins.</summary>
public abstract class GiftPopup : Component
{
    private const float Seconds = 0.25f;

    /// <summary>The gift is on offer, and no collecting of it is under way.</summary>
    private bool collectable;

    public required Element ContainerCG { get; init; }

    public required Element HeaderCG { get; init; }

    public required Element ContentCG { get; init; }

    public required Element LogoCG { get; init; }

    public required VortanLogoAnimation Logo { get; init; }

    public required Element PopupRT { get; init; }

    public required Label Username { get; init; }

    public required Label RewardAmt { get; init; }

    public string username => $"{StoryReveal.Greeting} ";

    /// <summary>Opens when no other popup that opened by itself is in the way.</summary>
    public virtual void ShowReward() => PopupTurns.Open(ContainerCG, () =>
    {
        Username.Text = username;
        collectable = true;
        World.Audio.Play(Sounds.Reward);
        StartRoutine(Reveal());
    });

    public virtual void Close() => FadeAway();

    /// <summary>
    /// Asks the ledger once, however often the button is clicked. Without an answer the gift stays on offer, so the grant
    /// must carry a condition that keeps it from being paid twice.
    /// </summary>
    /// <returns>Whether this call paid it.</returns>
    public async Task<bool> Collect(Func<Task<LedgerResult>> grant)
    {
        if (!collectable)
        {
            return false;
        }

        collectable = false;
        var result = await grant();
        if (!this.Exists())
        {
            return false;
        }

        if (result.Succeeded)
        {
            Close();
        }
        else if (result.Status == LedgerStatus.Failed)
        {
            collectable = true;
            RewardNotice.ShowUnpaid();
        }
        else
        {
            FadeAway();
        }

        return result.Succeeded;
    }

    protected Tween FadeAway()
    {
        collectable = false;
        StopRoutines(nameof(Reveal));
        return ContainerCG.FadeTo(0, 0.3f).Then(() =>
        {
            ContainerCG.TakesInput = false;
            Logo.CloseLogoAnimation();
            HeaderCG.Alpha = LogoCG.Alpha = 0;
            ContentCG.Closed();
            PopupRT.Scaled(0);
        });
    }

    protected virtual void OnRevealed()
    {
    }

    private Routine Reveal()
    {
        ContainerCG.FadeIn(0.35f);
        yield return Wait.Seconds(0.3f);
        Logo.StartLogoAnimation();
        HeaderCG.FadeTo(1, Seconds);
        PopupRT.ScaleTo(1, Seconds);
        yield return Wait.Seconds(Seconds);
        LogoCG.FadeTo(1, Seconds);
        ContentCG.FadeIn(Seconds);
        yield return Wait.Seconds(0.15f);
        OnRevealed();
    }
}

/// <summary>The first-join reward's popup.</summary>
public sealed class JoinReward : GiftPopup
{
    public override void ShowReward()
    {
        RewardAmt.Text = DefaultValues.initialCoinAmt.ToString();
        base.ShowReward();
    }
}

/// <summary>The operator reward's popup, which also gives the reason and can be shared.</summary>
public sealed class RewardSystem : GiftPopup
{
    public required Label ReasonMsg { get; init; }

    public required Element ShareRT { get; init; }

    public required CoinControl CoinControl { get; init; }

    public override void Close() => FadeAway().Then(() =>
    {
        ShareRT.Scaled(0);
        CoinControl.RewardAnimation(int.Parse(RewardAmt.Text));
    });

    public void Share() =>
        Services.Device.ShareText("Gyrolets", $"I earned {RewardAmt.Text} coins in Gyrolets: {ReasonMsg.Text}");

    protected override void OnRevealed() => ShareRT.ScaleTo(1, 0.35f);
}
