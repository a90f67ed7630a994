namespace Dodozav.AnimationControllers;

/// <summary>
/// Builds a popup up layer by layer around a character: the update prompt, notices and suspensions.
/// Its owner sets the text and says when it opens.
/// </summary>
public sealed class StoryReveal : Component
{
    /// <summary>Seconds from the opening to the panels, and what they hold, beginning to show.</summary>
    public const float ContentDelay = 0.3f;

    public required Element Parent { get; init; }

    public required Element Title { get; init; }

    public required Element ContentText { get; init; }

    public required Element[] Buttons { get; init; }

    public required Image BlackBG { get; init; }

    public required Image Golden { get; init; }

    public required Image Blue { get; init; }

    public required Image Border { get; init; }

    public required Image BlurBG { get; init; }

    public required Image CharacterImage { get; init; }

    public required Element Character { get; init; }

    public required Vector2 Character_Init { get; init; }

    public required Vector2 Character_MoveTo { get; init; }

    public required VortanLogoAnimation VortanLogoAnimation { get; init; }

    public float BlurAmount { get; init; } = 0.6f;

    /// <summary>"Hello", the player's name and a comma. Show it in a literal label.</summary>
    public static string Greeting => $"Hello {(string.IsNullOrEmpty(SignInScript.userName) ? "Vortan" : SignInScript.userName)},";

    public void Open()
    {
        // A closing that is still under way would hide the popup again when it ends.
        StopRoutines(nameof(PlayAnim));
        ContentText.KillTweens();
        ContentText.Alpha = 0;
        Restore(Golden);
        Restore(Blue);
        (Parent.Alpha, Parent.TakesInput) = (1, true);
        StartRoutine(PlayAnim());
    }

    public void Close()
    {
        StopRoutines(nameof(PlayAnim));
        BlackBG.FadeColorTo(0, 0.15f);
        VortanLogoAnimation.CloseLogoAnimation();
        Golden.FadeColorTo(0, 0.25f);
        Blue.FadeColorTo(0, 0.25f);
        ContentText.FadeTo(0, 0.25f).Then(() => Parent.Closed());
        Border.FillTo(0, 0.15f);
        Title.FadeTo(0, 0.15f);
        BlurBG.FadeColorTo(0, 0.15f);
        Character.KillTweens();
        CharacterImage.FadeColorTo(0, 0.15f).Then(() => Character.AnchoredPosition = Character_Init);
        Array.ForEach(Buttons, button => button.FadeOut(0.15f));
    }

    // Closing fades a panel and opening fills it, so each opening begins with it opaque and empty.
    private static void Restore(Image panel)
    {
        panel.KillTweens();
        panel.Filled(0).ColorFaded(1);
    }

    // The title and the text come with the panels that hold them, as an empty panel reads as a broken one.
    private Routine PlayAnim()
    {
        BlackBG.FadeColorTo(1, 0.4f);
        VortanLogoAnimation.StartLogoAnimation();
        yield return Wait.Seconds(ContentDelay);
        Golden.FillTo(1, 0.4f);
        Blue.FillTo(1, 0.4f);
        Title.FadeTo(1, 0.4f);
        ContentText.FadeTo(1, 0.4f);
        yield return Wait.Seconds(0.5f);
        Border.FillTo(1, 0.3f);
        yield return Wait.Seconds(0.4f);
        BlurBG.FadeColorTo(BlurAmount, 0.3f);
        CharacterImage.FadeColorTo(1, 0.05f);
        Character.SlideTo(Character_MoveTo, 0.3f);
        Array.ForEach(Buttons, button => button.FadeIn(0.3f));
    }
}
