namespace Gyrolets.Engine.Rendering;

/// <summary>The light and air that a camera sees its scene in. The defaults are the night of a match.</summary>
public sealed record Atmosphere
{
    /// <summary>Points at the key light: up, left, and on the side of a camera that looks along Z.</summary>
    public Vector3 KeyDirection { get; set; } = new(-0.45f, 0.8f, -0.45f);

    /// <summary>Linear light, as are the two ambients.</summary>
    public Vector3 KeyLight { get; set; } = new(1.25f, 1.2f, 1.15f);

    public Vector3 AmbientAbove { get; set; } = new(0.14f, 0.17f, 0.3f);
    public Vector3 AmbientBelow { get; set; } = new(0.03f, 0.04f, 0.09f);

    public Color RimLeft { get; set; } = Color.Hex("#22D8FF");
    public Color RimRight { get; set; } = Color.Hex("#FFB890");

    /// <summary>What shows where nothing is drawn.</summary>
    public Color Sky { get; set; } = Color.Hex("#080F2A");

    public Color Fog { get; set; } = Color.Hex("#0A1233");
    public float FogStart { get; set; } = 3.8f;
    public float FogEnd { get; set; } = 13;

    /// <summary>Multiplies all light before the tone curve: below 1 dims the scene.</summary>
    public float Exposure { get; set; } = 1;

    /// <summary>Strength of the bloom at the quality levels that have it; 0 turns it off.</summary>
    public float Bloom { get; set; } = 0.11f;

    /// <summary>How far the corners sink into ink, from 0 to 1. Free here, unlike a gradient over the whole UI.</summary>
    public float Vignette { get; set; }
}
