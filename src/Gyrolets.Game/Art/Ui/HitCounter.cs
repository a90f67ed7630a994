namespace Dodozav.Art;

/// <summary>The count of hits that jumps up over the arena. Empty its text to take it away.</summary>
public sealed class HitCounter : Label
{
    private const float PopSeconds = 0.25f;
    private const string BeforeNumber = " <size=212%><color=#22D8FF>";
    private const string AfterNumber = "</color></size> HITS";

    public HitCounter()
        : base("", TextStyles.Callout)
    {
        var swell = Curve.Of((0, 1.7f), (0.5f * PopSeconds, 0.92f), (PopSeconds, 1)).Eased();
        Pop = new Timeline(new AnimationClip(PopSeconds).Track(swell, scale => this.Scaled(scale)));
        this.Turned(0, 0, -6).With(Pop);
    }

    public Timeline Pop { get; }

    public void Show(int hits)
    {
        SetNumber(hits, BeforeNumber, AfterNumber);
        Pop.Play();
    }
}
