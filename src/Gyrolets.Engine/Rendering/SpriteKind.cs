namespace Gyrolets.Engine.Rendering;

public enum SpriteShape
{
    /// <summary>A soft point of light; stretched, a spark.</summary>
    Dot,
    Ring,
    Disc,

    /// <summary>A four-pointed glint.</summary>
    Star,

    /// <summary>A tongue that points along its quad's first axis.</summary>
    Flame,
    Smoke,
    Square,
    Shadow,

    /// <summary>For ribbons: soft across, even along.</summary>
    Band,

    /// <summary>For ribbons: a bright core in a haze, between two hairlines.</summary>
    Trail,
}

/// <summary>How a sprite joins the picture. Sprites are drawn in this order.</summary>
public enum SpriteBlend
{
    Shadow,
    Alpha,
    Additive,

    /// <summary>Additive, and never hidden by what is in front.</summary>
    Overlay,
}

/// <summary>The look of an effect's quads.</summary>
public readonly record struct SpriteKind(SpriteShape Shape, SpriteBlend Blend = SpriteBlend.Additive)
{
    public static SpriteKind Dot => new(SpriteShape.Dot);
    public static SpriteKind Band => new(SpriteShape.Band);
}

/// <summary>A cross-section of a ribbon. Its colour is linear and may exceed 1.</summary>
public record struct RibbonPoint(Vector3 Position, float HalfWidth, Vector4 Color);

/// <summary>An effect that hands over quads and ribbons, in world space, each time a camera draws it.</summary>
public abstract class SpriteSource : Drawable
{
    public abstract void Draw(SpriteBatch batch);
}
