/*
 * Shows a rating popup whose life is a single opening. OnCreate registers the first copy in a
 * static field and destroys a newcomer while that copy exists. Start then plays the staged reveal:
 * backdrop and logo, coloured panels, and finally the character with the title. Close stops the
 * reveal, fades the parts and destroys the node, after which another copy can register.
 */
namespace Dodozav.Lobby;

/// <summary>The popup that asks for a rating. It opens when it is spawned, and there is never more than one.</summary>
public sealed class RateBG : Component
{
    private const float CloseSeconds = 0.15f;

    /// <summary>
    /// Keeps its reference after the popup is destroyed, which is why OnCreate asks Exists before
    /// it turns a new copy away.
    /// </summary>
    public static RateBG? instance;

    public required Element Parent { get; init; }

    public required Element Title { get; init; }

    public required Image BlackBG { get; init; }

    public required Image Golden { get; init; }

    public required Image Blue { get; init; }

    public required Image CharacterImage { get; init; }

    public required VortanLogoAnimation VortanLogoAnimation { get; init; }

    public required Element Character { get; init; }

    public required Vector2 Character_MoveTo { get; init; }

    public void Close()
    {
        // Otherwise a reveal still waiting could bring the panels or the character back during the
        // fade.
        StopAllRoutines();
        BlackBG.FadeColorTo(0, CloseSeconds);
        VortanLogoAnimation.CloseLogoAnimation();
        Golden.FadeColorTo(0, 0.25f);
        Blue.FadeColorTo(0, 0.25f);
        Title.FadeTo(0, CloseSeconds);

        // It opens only once, so it makes way for the next copy.
        CharacterImage.FadeColorTo(0, CloseSeconds).Then(Node.Destroy);
    }

    protected override void OnCreate()
    {
        if (instance.Exists())
        {
            Node.Destroy();
            // Leaves before the assignment below, so that the copy already showing stays
            // registered.
            return;
        }

        instance = this;
    }

    protected override void Start() => StartRoutine(Reveal());

    private Routine Reveal()
    {
        (Parent.Alpha, Parent.TakesInput) = (1, true);
        BlackBG.FadeColorTo(1, 0.3f);
        VortanLogoAnimation.StartLogoAnimation();
        yield return Wait.Seconds(0.2f);
        Golden.FillTo(1, 0.25f);
        Blue.FillTo(1, 0.25f);
        // The waits add up, so the character and title start 0.35 seconds after the backdrop.
        yield return Wait.Seconds(0.15f);
        CharacterImage.FadeColorTo(1, 0.05f);
        Character.SlideTo(Character_MoveTo, 0.3f);
        Title.FadeIn(0.3f);
    }
}
