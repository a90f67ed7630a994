namespace Dodozav.Selection;

/// <summary>Each Gyrolet's logo with its size and place. An unknown index, as a peer may send, gets the first one's.</summary>
public sealed class GyroletSpriteHandler : Component
{
    public required Sprite[] GyroletLogos { get; init; }

    public required Vector2[] ImageSize { get; init; }

    public required Vector2[] ImagePosition { get; init; }

    public Sprite getSprite(int i) => GyroletLogos[Known(i)];

    public Vector2 getImageSize(int i) => ImageSize[Known(i)];

    public Vector2 getImagePosition(int i) => ImagePosition[Known(i)];

    /// <summary>Makes an image show a Gyrolet's logo.</summary>
    public void Dress(Image image, int i, float scale = 1) =>
        (image.Sprite, image.Size, image.AnchoredPosition) = (getSprite(i), scale * getImageSize(i), getImagePosition(i));

    private int Known(int i) => i >= 0 && i < GyroletLogos.Length ? i : 0;
}
