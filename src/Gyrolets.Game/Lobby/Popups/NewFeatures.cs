/*
 * Opens and closes the feature introduction in answer to a bus event. ChangeState passes Show to
 * PopupTurns when the event carries true, and otherwise calls Hide. Show plays a staggered
 * entrance built from delayed tweens, and Hide fades the popup out. Both depend on Reset for the
 * starting state: Show calls it first, and Hide when its fade has ended.
 */
namespace Dodozav.Lobby;

/// <summary>The popup that introduces events and challenges after a device's first sign-in.</summary>
public sealed class NewFeatures : BusListener
{
    private const float Seconds = 0.25f;

    public required Element ContainerCG { get; init; }

    public required Image BlackBG { get; init; }

    public required Image GoldenBG { get; init; }

    public required Image BlueBG { get; init; }

    public required VortanLogoAnimation VortanLogoAnimation { get; init; }

    public required Element HeaderRT { get; init; }

    public required Element EventsRT { get; init; }

    public required Element ChallengesRT { get; init; }

    public required Element PlayBtnRT { get; init; }

    public required Element InfoBoxRT { get; init; }

    /// <summary>
    /// Reset puts the events card here, and Show slides it from here to EventsRTMoveToPos; the
    /// challenges card has a pair of its own.
    /// </summary>
    public required Vector2 EventsRTInitPos { get; init; }

    public required Vector2 ChallengesRTInitPos { get; init; }

    public Vector2 EventsRTMoveToPos { get; init; }

    public Vector2 ChallengesRTMoveToPos { get; init; }

    protected override (EventID Id, Callback Handler)[] Listeners => [(EventID.SHOW_WHATS_NEW, ChangeState)];

    public void ChangeState(object? args)
    {
        // Only a boixed true opens the popup; null, false and values of other types close it.
        if (args is true)
        {
            PopupTurns.Open(ContainerCG, Show);
        }
        else
        {
            Hide();
        }
    }

    public void Show()
    {
        // Also cancels the container's fade from a closing under way, which would otherwise end by
        // resetting the popup just opened.
        Reset();
        (ContainerCG.Alpha, ContainerCG.TakesInput) = (1, true);
        BlackBG.FadeColorTo(1, 0.3f);
        VortanLogoAnimation.StartLogoAnimation();
        // The delays count from the same moment, so the stages overlap: the panels fill from 0.2
        // to 0.45 seconds, the cards slide from 0.4 to 0.8, and the info box widens last, from 0.7
        // to 0.9.
        GoldenBG.FillTo(1, Seconds).Delayed(0.2f);
        BlueBG.FillTo(1, Seconds).Delayed(0.2f);
        HeaderRT.ScaleTo(1, 0.2f).Delayed(0.3f);
        EventsRT.SlideTo(EventsRTMoveToPos, 0.4f).Delayed(0.4f);
        ChallengesRT.SlideTo(ChallengesRTMoveToPos, 0.4f).Delayed(0.4f);
        PlayBtnRT.ScaleTo(1, 0.2f).Delayed(0.6f);
        InfoBoxRT.ScaleXTo(1, 0.2f).Delayed(0.7f);
    }

    public void Hide()
    {
        Array.ForEach([BlackBG, GoldenBG, BlueBG], image => image.FadeColorTo(0, Seconds));
        VortanLogoAnimation.CloseLogoAnimation();
        ContainerCG.FadeTo(0, Seconds).Then(Reset);
    }

    // Closing fades the panels and opening fills them, so each opening begins with them opaque and empty.
    private void Reset()
    {
        // Delayed tweens can outlast a quick closing. If Hide comes 0.1 seconds after Show, this
        // runs at about 0.35, and the info box, due at 0.7, would still widen in the closed popup.
        Array.ForEach([ContainerCG, GoldenBG, BlueBG, EventsRT, ChallengesRT, PlayBtnRT, InfoBoxRT], part => part.KillTweens());
        ContainerCG.Closed();
        GoldenBG.Filled(0).ColorFaded(1);
        BlueBG.Filled(0).ColorFaded(1);
        (EventsRT.AnchoredPosition, ChallengesRT.AnchoredPosition) = (EventsRTInitPos, ChallengesRTInitPos);
        HeaderRT.Scaled(0);
        PlayBtnRT.Scaled(0);
        // Only the width is zeroed, to match the ScaleXTo in Show.
        InfoBoxRT.Scaled(0, 1);
    }
}
