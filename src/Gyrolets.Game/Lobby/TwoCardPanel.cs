namespace Dodozav.Lobby;

/// <summary>
/// A page over the main menu whose two cards unfold side by side, each with a button: the play panel and the info menu.
/// </summary>
public abstract class TwoCardPanel : Component
{
    protected const float OpenSeconds = 0.25f;
    protected const float CloseSeconds = 0.2f;

    public required ExitGame ExitGameControl { get; init; }

    public required CoinControl CoinControl { get; init; }

    public required Element Parent { get; init; }

    public required Element BGCV { get; init; }

    public required Element ContentLeftCV { get; init; }

    public required Element ContentRightCV { get; init; }

    public required Element LeftRT { get; init; }

    public required Element RightRT { get; init; }

    public required Element BackBtn { get; init; }

    public required Element PlayBtn1 { get; init; }

    public required Element PlayBtn2 { get; init; }

    public virtual void Close()
    {
        ExitGameControl.IsOnMenu = true;
        CoinControl.Show();
        FoldCards();
        BGCV.FadeTo(0, CloseSeconds).Then(() =>
        {
            BackBtn.Scaled(0);
            HideButtons();
            Parent.Closed();
            OnClosed();
        });
    }

    protected void Unfold()
    {
        ExitGameControl.IsOnMenu = false;
        CoinControl.Hide();
        (Parent.Alpha, Parent.TakesInput) = (1, true);
        Halt();
        StartRoutine(Reveal());
    }

    /// <returns>The fade of the left card's content.</returns>
    protected Tween FoldCards()
    {
        Halt();
        LeftRT.ScaleXTo(0, CloseSeconds);
        RightRT.ScaleXTo(0, CloseSeconds);
        BackBtn.ScaleTo(0, CloseSeconds);
        BackBtn.TakesInput = false;
        ContentRightCV.FadeOut(CloseSeconds);
        return ContentLeftCV.FadeOut(CloseSeconds);
    }

    protected void HideButtons()
    {
        PlayBtn1.Scaled(0);
        PlayBtn2.Scaled(0);
    }

    /// <summary>The cards stand open and their content has just appeared.</summary>
    protected abstract void OnRevealed();

    protected abstract void OnClosed();

    // An opening and a closing must not outlive each other.
    private void Halt()
    {
        StopRoutines(nameof(Reveal));
        Array.ForEach([BGCV, ContentLeftCV, ContentRightCV, PlayBtn1, PlayBtn2], part => part.KillTweens());
    }

    private Routine Reveal()
    {
        BGCV.FadeTo(1, OpenSeconds);
        yield return Wait.Seconds(OpenSeconds);
        LeftRT.ScaleXTo(1, OpenSeconds);
        RightRT.ScaleXTo(1, OpenSeconds);
        yield return Wait.Seconds(OpenSeconds);
        BackBtn.ScaleTo(1, 0.2f);
        BackBtn.TakesInput = true;
        (ContentRightCV.Alpha, ContentRightCV.TakesInput) = (1, true);
        (ContentLeftCV.Alpha, ContentLeftCV.TakesInput) = (1, true);
        PlayBtn1.ScaleTo(1, OpenSeconds);
        PlayBtn2.ScaleTo(1, OpenSeconds);
        OnRevealed();
    }
}
