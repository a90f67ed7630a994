/*
 * Brings the shop's parts in one after another and plays out the code box's answer. Start
 * schedules the entrance, while StartRedeem runs a separate chain: spinner, RedeemResult, then
 * ResultBlink, which ends by bringing the button back. The button's active state doubles as the
 * busy flag for that chain, so it has to be restored at the very end.
 */
namespace Dodozav.Lobby;

/// <summary>The shop's entrance and its code box. No codes have been issued, so every one is invalid.</summary>
public sealed class ShopAnimation : Component
{
    private const float CheckSeconds = 1;
    private const float Quick = 0.15f;
    private const float Beat = 0.25f;

    public required Element HeaderCV { get; init; }
    public required Element CodeCV { get; init; }
    public required Element SubHeaderRT { get; init; }
    public required Element BackBtnRT { get; init; }
    public required Element CoinRT { get; init; }

    // The code field's frame and its three looks.
    public required Image InputField { get; init; }
    public required Sprite Selected { get; init; }
    public required Sprite Error { get; init; }
    public required Sprite Default { get; init; }

    public required Element RewardBtn { get; init; }

    // The spinner, which turns by rot1 in each duration1.
    public required Element Loading { get; init; }
    public required Vector3 rot1 { get; init; }
    public required float duration1 { get; init; }

    public required Element ResultCV { get; init; }
    public required Element ResultLogo { get; init; }
    public required Image ResultLogoImg { get; init; }
    public required Label ResultTxt { get; init; }
    public required Sprite ResultOk { get; init; }
    public required Sprite ResultError { get; init; }
    public required Color ResultOkColor { get; init; }
    public required Color ResultErrorColor { get; init; }

    public void StartAnimation() => StartRoutine(Enter());

    public void OnSelectInput() => InputField.Sprite = Selected;

    public void OnDeSelectInput() => InputField.Sprite = Default;

    public void OnError() => InputField.Sprite = Error;

    /// <summary>
    /// Takes no code and looks none up: the result is a fixed refusal after CheckSeconds. One
    /// attempt lasts about 2.05 seconds: 1 of spinner, 0.15 to shrink it, 0.75 of blinking and 0.15
    /// to fade out.
    /// </summary>
    public void StartRedeem()
    {
        // Enter in the field redeems too, and the field is never hidden.
        if (!RewardBtn.ActiveSelf)
        {
            return;
        }

        RewardBtn.SetActive(false);
        // The spin starts once the spinner has grown, well inside the one-second check, and has no
        // end of its own.
        Loading.ScaleTo(1, Quick).Then(() => Loading.TurnBy(rot1, duration1).Linear().Forever(Loop.Incremental));
        After(CheckSeconds, () => RedeemResult(false));
    }

    public void RedeemResult(bool status)
    {
        // Ends the endless spin. It must precede the shrinking below, which it would otherwise
        // kill as well.
        Loading.KillTweens();
        World.Audio.Play(status ? Sounds.Reward : Sounds.Error);
        ResultLogoImg.Sprite = status ? ResultOk : ResultError;
        ResultTxt.Tinted(status ? ResultOkColor : ResultErrorColor).Text = status ? "Code Accepted!" : "Invalid Code!";
        Loading.ScaleTo(0, Quick).Then(() =>
        {
            ResultLogo.ScaleTo(1, Beat);
            ResultCV.FadeTo(1, Beat);
            StartRoutine(ResultBlink(1));
        });
    }

    protected override void Start()
    {
        AnalyticsUtils.Send(AnalyticsID.shop_scene_open);
        After(0.3f, StartAnimation);
    }

    /// <summary>
    /// The waits total 0.8 seconds before the code box fades in, each matching the longest tween
    /// just started except the first, which lets the header overlap.
    /// </summary>
    private Routine Enter()
    {
        HeaderCV.FadeTo(1, 0.35f);
        yield return Wait.Seconds(Beat);
        SubHeaderRT.ScaleYTo(1, Beat);
        BackBtnRT.ScaleTo(1, Beat);
        yield return Wait.Seconds(Beat);
        CoinRT.ScaleTo(1, 0.3f);
        yield return Wait.Seconds(0.3f);
        CodeCV.FadeIn(Beat);
    }

    private Routine ResultBlink(int num)
    {
        // Lets the fade-in from RedeemResult finish before the blinking pulls the same alpha down.
        yield return Wait.Seconds(Beat);
        for (; num > 0; num--)
        {
            ResultCV.FadeTo(0.7f, Beat);
            yield return Wait.Seconds(Beat);
            ResultCV.FadeTo(1, Beat);
            yield return Wait.Seconds(Beat);
        }

        ResultLogo.ScaleTo(0, Quick);
        // Reactivated only when the fade is over, so a new attempt cannot overlap the old result.
        ResultCV.FadeTo(0, Quick).Then(() => RewardBtn.SetActive(true));
    }
}
