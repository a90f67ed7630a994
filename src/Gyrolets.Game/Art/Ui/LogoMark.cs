namespace Dodozav.Art;

/// <summary>The game's name in two halves over a stroke, each of which a reveal can animate.</summary>
public sealed class LogoMark : Element
{
    private const float StampScale = 3;

    public LogoMark(float scale)
    {
        var style = TextStyles.Logo with { Size = TextStyles.Logo.Size * scale };
        FirstHalf = new Label("GYRO", style);
        SecondHalf = new Label("LETS", style);
        Stroke = new Image(Skins.Underline).Sized(490 * scale, Math.Max(5 * scale, 3)).Docked(Align.BottomLeft, 4 * scale);
        this.Named("Logo").Sized(524 * scale, 129 * scale)
            .Add(Widgets.Row(FirstHalf, SecondHalf).Spaced(style.LetterSpacing * style.Size).Docked(Align.TopLeft, 0, 5 * scale))
            .Add(Stroke);
    }

    public Label FirstHalf { get; }

    public Label SecondHalf { get; }

    public Image Stroke { get; }

    /// <summary>As it stands before a reveal: the stroke empty, the halves unseen and three times their size.</summary>
    public LogoMark Unrevealed()
    {
        Stroke.Fill = 0;
        FirstHalf.Faded().Scaled(StampScale);
        SecondHalf.Faded().Scaled(StampScale);
        return this;
    }
}
