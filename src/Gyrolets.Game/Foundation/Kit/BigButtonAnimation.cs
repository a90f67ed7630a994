namespace Dodozav.AnimationComponents;

/// <summary>A big button that slides in past its place, with its logo and its caption, and settles.</summary>
public sealed class BigButtonAnimation : Component
{
    public required Element RT { get; init; }

    public required Element Logo_RT { get; init; }

    public required Vector2 Move1 { get; init; }

    public required Vector2 Move2 { get; init; }

    public required Vector2 Move_Logo { get; init; }

    public required Element Logo_CV { get; init; }

    public required Element Text_CV { get; init; }

    public float MoveTime { get; init; } = 0.5f;

    public Vector2 Move_Init { get; private set; }

    public Vector2 Move_Logo_Init { get; private set; }

    public void StartButtonAnimation() => StartRoutine(PlayAnimation());

    public void CloseButtonAnimation()
    {
        // Clicked while it is still arriving, its opening would otherwise bring it back.
        StopRoutines(nameof(PlayAnimation));
        RT.KillTweens();
        Logo_CV.KillTweens();

        Logo_CV.FadeTo(0, 0.1f);
        Logo_RT.SlideTo(Move_Logo_Init, 0.1f);
        Text_CV.FadeTo(0, 0.1f);
        RT.SlideTo(Move_Init, 0.15f);
    }

    // At creation, since its screen may close it before its own first frame.
    protected override void OnCreate() => (Move_Init, Move_Logo_Init) = (RT.AnchoredPosition, Logo_RT.AnchoredPosition);

    // The logo and the caption arrive in their places with the button, as an empty plate reads as a broken one.
    private Routine PlayAnimation()
    {
        Array.ForEach([Logo_CV, Logo_RT, Text_CV], part => part.KillTweens());
        (Logo_CV.Alpha, Text_CV.Alpha, Logo_RT.AnchoredPosition) = (1, 1, Move_Logo);
        RT.SlideTo(Move1, MoveTime).Then(() => RT.SlideTo(Move2, 0.2f));
        yield break;
    }
}
