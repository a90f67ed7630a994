namespace Dodozav.AnimationComponents;

/// <summary>A popup's title: a flame rises, and two words drop onto it.</summary>
public sealed class VortanLogoAnimation : Component
{
    /// <summary>The scale from which the words drop.</summary>
    public const float RaisedScale = 3;

    private const float CloseSeconds = 0.25f;

    public required Image Fire { get; init; }

    public required Element Txt1 { get; init; }

    public required Element Txt2 { get; init; }

    public float FireTime { get; init; } = 0.5f;

    public float TextTime { get; init; } = 0.5f;

    public float InBetweenTime { get; init; } = 0.2f;

    public void StartLogoAnimation() => StartRoutine(PlayAnimation());

    // The words drop from either side of the seam between them, so that neither is ever drawn over the other.
    protected override void OnCreate() => (Txt1.Pivot, Txt2.Pivot) = (Align.Right, Align.Left);

    public void CloseLogoAnimation()
    {
        StopRoutines(nameof(PlayAnimation));
        Fire.FillTo(0, CloseSeconds);
        Withdraw(Txt1);
        Withdraw(Txt2);
    }

    private static void Withdraw(Element word)
    {
        word.KillTweens();
        word.FadeTo(0, CloseSeconds).Then(() => word.Scaled(RaisedScale));
    }

    private Routine PlayAnimation()
    {
        Fire.FillTo(1, FireTime);
        yield return Wait.Seconds(InBetweenTime);
        Drop(Txt1);
        Drop(Txt2);
    }

    private void Drop(Element word)
    {
        word.ScaleTo(1, TextTime);
        word.FadeTo(1, TextTime);
    }
}
