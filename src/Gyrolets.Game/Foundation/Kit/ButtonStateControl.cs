namespace Dodozav.AnimationComponents;

/// <summary>
/// Whether a form's button may go on, and the look that says so. Its action checks <see cref="isActive"/> first.
/// </summary>
public sealed class ButtonStateControl : Component
{
    public required Image Btn { get; init; }

    public required Sprite ActiveSprite { get; init; }

    public required Sprite InactiveSprite { get; init; }

    public bool isActive { get; private set; }

    public void StateActive() => (isActive, Btn.Sprite) = (true, ActiveSprite);

    public void StateInactive() => (isActive, Btn.Sprite) = (false, InactiveSprite);
}
