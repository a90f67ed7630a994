namespace Dodozav.AnimationComponents;

/// <summary>The frame of an input field: at rest, being typed in, or holding a mistake.</summary>
public sealed class InputFieldControl : Component
{
    public required Image img { get; init; }

    public required Sprite DefaultSprite { get; init; }

    public required Sprite SelectedSprite { get; init; }

    public required Sprite ErrorSprite { get; init; }

    public void Default() => img.Sprite = DefaultSprite;

    public void Selected() => img.Sprite = SelectedSprite;

    public void Error() => img.Sprite = ErrorSprite;
}
