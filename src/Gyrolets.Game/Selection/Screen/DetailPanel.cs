namespace Dodozav.Selection;

/// <summary>All that the selection screen says about the current card, and the buttons that go with owning it or not.</summary>
public sealed class DetailPanel
{
    public required Label Name { get; init; }
    public required Label price { get; init; }
    public required Label type { get; init; }
    public required Label power1 { get; init; }
    public required Label power2 { get; init; }
    public required Element Power_CV1 { get; init; }
    public required Element Power_CV2 { get; init; }
    public required Element LockedLogo { get; init; }

    /// <summary>Battle and Upgrade. Hiding it is all that keeps a locked Gyrolet out of the arena.</summary>
    public required Element one { get; init; }

    /// <summary>Buy and the price.</summary>
    public required Element two { get; init; }

    /// <summary>At least three.</summary>
    public required GyroletDisplayComponent[] GyroletDisplayComponents { get; init; }

    public required GyroletDisplayComponent ComingSoon { get; init; }
    public required Element ComingSoonWarning { get; init; }

    /// <summary>Dresses the panel in a card's own colours and icons, as its name appears.</summary>
    public required Action<GyroletCard> Dress { get; init; }

    public Routine AssignData(GyroletCard card, float WaitTime) =>
        card.isComingSoon ? Tease(card, WaitTime) : Fill(card, WaitTime);

    /// <summary>Between two cards.</summary>
    public void Clear()
    {
        FadePowers(0, 0.15f);
        ComingSoon.StopAnimation();
        ComingSoonWarning.Alpha = 0;
        Array.ForEach(GyroletDisplayComponents, widget => widget.StopAnimation());
    }

    /// <summary>Under the loading overlay.</summary>
    public void Suspend()
    {
        Array.ForEach(GyroletDisplayComponents, widget => widget.JustStopAnimation());
        one.SetActive(false);
        FadePowers(0, 0.15f);
    }

    public void Resume(GyroletCard card)
    {
        ShowButtons(card);
        StartWidgets();
        FadePowers(1, 0.15f);
    }

    public void StartWidgets() => Array.ForEach(GyroletDisplayComponents, widget => widget.StartAnimation());

    /// <summary>Fills the panel whole for a screen that is yet to show, so that its reveal plays over what it holds.</summary>
    public void FillAtOnce(GyroletCard card)
    {
        ShowButtons(card);
        ShowName(card);
        ShowTexts(card);
        Array.ForEach(GyroletDisplayComponents, widget => widget.FullOpen());
        Power_CV1.KillTweens();
        Power_CV2.KillTweens();
        Power_CV1.Alpha = Power_CV2.Alpha = 1;
    }

    private Routine Fill(GyroletCard card, float wait)
    {
        ShowButtons(card);
        yield return Wait.Seconds(wait);

        ShowName(card);
        ShowTexts(card);
        yield return Wait.Seconds(0.15f);

        StartWidgets();
        FadePowers(1, 0.2f);
    }

    private void ShowTexts(GyroletCard card)
    {
        price.SetNumber(card.Cost);
        type.Text = card.Type.ToString();
        power1.Text = card.Power1;
        power2.Text = card.Power2.Replace("[n]", "\n");
    }

    private Routine Tease(GyroletCard card, float wait)
    {
        ShowButtons(card);
        Power_CV1.Alpha = Power_CV2.Alpha = 0;
        yield return Wait.Seconds(0.15f);

        ShowName(card);
        yield return Wait.Seconds(wait);

        GyroletDisplayComponents[0].StartAnimation();
        GyroletDisplayComponents[1].FullClose();
        GyroletDisplayComponents[2].FullClose();
        ComingSoon.StartAnimation();
        ComingSoonWarning.FadeTo(1, 0.15f);
    }

    private void ShowName(GyroletCard card)
    {
        Name.Text = card.Name;
        LockedLogo.SetActive(card.isComingSoon || !card.isPurchased);
        Dress(card);
    }

    private void ShowButtons(GyroletCard card)
    {
        one.SetActive(!card.isComingSoon && card.isPurchased);
        two.SetActive(!card.isComingSoon && !card.isPurchased);
        one.FadeTo(one.ActiveSelf ? 1 : 0, 0.2f);
        two.FadeTo(two.ActiveSelf ? 1 : 0, 0.2f);
    }

    private void FadePowers(float alpha, float seconds)
    {
        Power_CV1.FadeTo(alpha, seconds);
        Power_CV2.FadeTo(alpha, seconds);
    }
}
