namespace Gyrolets.Engine.Rendering;

/// <summary>One draw of a model.</summary>
public readonly record struct MeshPart(Mesh Mesh, Material Material)
{
    public Quality MinQuality { get; init; } = Quality.Low;
    public Quality MaxQuality { get; init; } = Quality.High;
}

/// <summary>Draws a model at its node.</summary>
public sealed class MeshRenderer(params MeshPart[] parts) : Drawable
{
    public MeshRenderer(Mesh mesh, Material material)
        : this(new MeshPart(mesh, material))
    {
    }

    public MeshPart[] Parts { get; set; } = parts;

    /// <summary>Multiplies the colour and emission of every part.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Below 1, opaque parts are blended too.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Multiplies what emissive and additive parts give off.</summary>
    public float Glow { get; set; } = 1;

    /// <summary>Light added all over, as much as its alpha says: a hit flash, a frost.</summary>
    public Color Flash { get; set; }

    public Vector2 UvOffset { get; set; }

    /// <summary>Lower is drawn first. Blended parts of one order are drawn far to near.</summary>
    public int Order { get; set; }
}
