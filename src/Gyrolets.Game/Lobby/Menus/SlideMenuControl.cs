namespace Dodozav.Lobby;

/// <summary>The info menu.</summary>
public sealed class SlideMenuControl : TwoCardPanel
{
    public required Image Line { get; init; }

    public void Open()
    {
        Unfold();
        AnalyticsUtils.Send(AnalyticsID.menu_info_button_clicked);
    }

    /// <summary>Folds the cards away for a screen that takes their place; the backdrop stays.</summary>
    public void NextMenuClose()
    {
        Line.FillTo(0, CloseSeconds);
        FoldCards().Then(HideButtons);
    }

    protected override void OnRevealed() => Line.FillTo(1, OpenSeconds);

    protected override void OnClosed()
    {
        Line.KillTweens();
        Line.Fill = 0;
    }
}
