namespace Dodozav.Art;

/// <summary>What models are made of. All but <see cref="Haze"/> show their front faces only.</summary>
public static class Finishes
{
    public static readonly Material Steel =
        new() { Color = Theme.Steel, Metal = 1, Gloss = 110, Specular = 0.5f, Rim = 0.12f, Coat = 0, CullsBack = true };

    public static readonly Finish Gunmetal = new(Steel, Theme.Gunmetal.ToLinear(1.25f) / Theme.Steel.ToLinear());

    public static readonly Material Dark =
        new() { Color = Color.Hex("#151D3C"), Gloss = 70, Specular = 0.08f, Rim = 0.05f, Coat = 0.02f, CullsBack = true };

    /// <summary>White lacquer, to be coloured by <see cref="Paint"/>.</summary>
    public static readonly Material Lacquer =
        new() { Metal = 0.25f, Gloss = 140, Specular = 0.6f, Rim = 0.1f, Coat = 0.035f, CullsBack = true };

    /// <summary>White and cheap to draw, for large surfaces; coloured by <see cref="Matte"/>.</summary>
    public static readonly Material Plaster = new() { Shading = Shading.Matte, CullsBack = true };

    /// <summary>Solid white light, to be coloured by <see cref="Glow"/>.</summary>
    public static readonly Material Lamp = Material.Glowing(Color.White, 1) with { CullsBack = true };

    /// <summary>White light added to what is behind, to be coloured by <see cref="Halo"/>.</summary>
    public static readonly Material Haze = Material.Additive(Color.White);

    public static Finish Paint(Color color, float strength = 1) => new(Lacquer, color.ToLinear(strength));

    public static Finish Matte(Color color, float strength = 1) => new(Plaster, color.ToLinear(strength));

    public static Finish Glow(Color color, float strength) => new(Lamp, color.ToLinear(strength));

    public static Finish Halo(Color color, float strength) => new(Haze, color.ToLinear(strength));
}
