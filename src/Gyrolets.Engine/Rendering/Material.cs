namespace Gyrolets.Engine.Rendering;

public enum Shading
{
    /// <summary>Lit per pixel, with highlights, reflections and a rim. For models.</summary>
    Glossy,

    /// <summary>Diffuse light only, worked out per vertex. Several times cheaper: for whatever fills the screen.</summary>
    Matte,

    Unlit,
}

public enum Blend
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>How a surface looks. Shared freely; what differs between instances is on <see cref="MeshRenderer"/>.</summary>
public sealed record Material
{
    public Shading Shading { get; init; }
    public Blend Blend { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>Multiplies the colour, in linear light.</summary>
    public float Brightness { get; init; } = 1;

    public Texture? Map { get; init; }

    public Color Emission { get; init; } = Color.White;

    /// <summary>How many times its emission colour the surface gives off. Bloom starts at about 1.5.</summary>
    public float EmissionStrength { get; init; }

    public Texture? EmissionMap { get; init; }

    public float Metal { get; init; }

    /// <summary>The exponent of the highlight: higher is tighter.</summary>
    public float Gloss { get; init; } = 60;

    public float Specular { get; init; } = 0.6f;
    public float Rim { get; init; } = 0.5f;

    /// <summary>How much sky a clear coat reflects.</summary>
    public float Coat { get; init; } = 0.12f;

    /// <summary>For blended surfaces: at 1 only the edges that turn away from the viewer show, as on an orb or a shield.</summary>
    public float Fresnel { get; init; }

    public bool Fogged { get; init; } = true;

    /// <summary>Skips triangles seen from behind, which halves the cost of a closed shape.</summary>
    public bool CullsBack { get; init; }

    /// <summary>An opaque surface that only gives off light: neon, lamps, emblems.</summary>
    public static Material Glowing(Color color, float strength) =>
        new() { Shading = Shading.Unlit, Brightness = 0, Emission = color, EmissionStrength = strength };

    /// <summary>Light added to what is behind: beams, swirls, auras. Fade it with vertex colours or a map.</summary>
    public static Material Additive(Color color, float strength = 1) =>
        new() { Shading = Shading.Unlit, Blend = Blend.Additive, Color = color, Brightness = strength, Fogged = false };

    /// <summary>A bubble of light, bright at its edge.</summary>
    public static Material Orb(Color color, float strength = 2) => Additive(color, strength) with { Fresnel = 0.92f };
}
