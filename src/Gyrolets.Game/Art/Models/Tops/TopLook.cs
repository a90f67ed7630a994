using SkiaSharp;
using static Dodozav.Art.Shape;

namespace Dodozav.Art;

/// <summary>The models of one type of Gyrolet, shared by every top of that type.</summary>
internal sealed class TopLook
{
    private const int EmblemPixels = 256;

    private static readonly TopLook[] All = [.. Enumerable.Range(0, Theme.Liveries.Count).Select(type => new TopLook(type))];

    private TopLook(int type)
    {
        var livery = Theme.Liveries[type];
        Fine = new(TopDesign.Materials, () => new TopDesign(type, fine: true).Pieces());
        Light = new(TopDesign.Materials, () => new TopDesign(type, fine: false).Pieces());
        Emblem = new(EmblemMaterial(livery), () => Disc(TopDesign.EmblemRadius).Moved(y: TopDesign.EmblemHeight));
        Swooshes = new(Material.Additive(livery.Color, 5), () => Swoosh(1.19f, 0.05f).Around(2));
        Wake = new(Material.Additive(Color.Lerp(livery.Color, livery.Glow, 0.6f), 2.6f), () => Swoosh(1.22f, 0.16f).Around(2));
        Blur = new(new Material { Shading = Shading.Unlit, Blend = Blend.Alpha }, () => Smear(livery));
    }

    public Model Fine { get; }

    /// <summary>A fraction of the triangles, for the match.</summary>
    public Model Light { get; }

    /// <summary><see cref="Fine"/>, but <see cref="Light"/> at the lowest level, where the processor works out every vertex.</summary>
    public MeshPart[] LightAtLow => field ??=
    [
        .. Fine.Parts.Select(part => part with { MinQuality = Quality.Medium }),
        .. Light.Parts.Select(part => part with { MaxQuality = Quality.Low }),
    ];

    public Model Emblem { get; }

    /// <summary>Thin arcs of light round a top on show.</summary>
    public Model Swooshes { get; }

    /// <summary>The bolder arcs round a top in the match.</summary>
    public Model Wake { get; }

    /// <summary>The attack ring as the eye sees it at speed.</summary>
    public Model Blur { get; }

    /// <summary>A type can come from a peer or a stored profile, so one out of range shows as the nearest.</summary>
    public static TopLook Of(int type) => All[Clamp(type)];

    public static int Clamp(int type) => Math.Clamp(type, 0, All.Length - 1);

    private static Material EmblemMaterial(Livery livery) => Material.Glowing(livery.Glow, 2.7f) with
    {
        Color = livery.Color,
        Brightness = 0.03f,
        EmissionMap = new Texture(EmblemPixels, EmblemPixels, canvas =>
        {
            using var outline = livery.Emblem.Outline(EmblemPixels * 0.69f, EmblemPixels / 2, EmblemPixels / 2);
            using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.Clear(SKColors.Black);
            canvas.DrawPath(outline, white);
        }),
    };

    private static Shape Swoosh(float radius, float width) =>
        Surface(32, 2, (u, v) => Polar(radius + (v - 0.5f) * width * float.SinPi(MathF.Pow(u, 2.2f)), u * 150, 0.9f))
            .Faded((u, v) => u * u * (v == 0.5f ? 1.2f : 0));

    private static Shape Smear(Livery livery)
    {
        (float Radius, float Y, Vector4 Color)[] rings =
        [
            (1.12f, 0.9f, livery.Color.WithAlpha(0).ToLinear()),
            (1.04f, 1, Theme.Steel.WithAlpha(0.9f).ToLinear(1.3f)),
            (0.94f, 1.07f, livery.Color.ToLinear(0.8f)),
            (0.8f, 1.12f, livery.Color.ToLinear(1.3f)),
            (0.72f, 1.14f, livery.Glow.ToLinear(1.8f)),
            (0.64f, 1.14f, livery.Color.ToLinear(0.7f)),
            (0.48f, 1.13f, livery.Color.WithAlpha(0).ToLinear(0.3f)),
        ];
        return Surface(24, rings.Length - 1, (u, v) => Polar(At(v).Radius, u * 360, At(v).Y))
            .Tinted(p => At(p.Uv.Y).Color * new Vector4(1, 1, 1, 0.72f + 0.28f * float.SinPi(4 * p.Uv.X + 3 * p.Uv.Y)));

        (float Radius, float Y, Vector4 Color) At(float v) => rings[(int)MathF.Round(v * (rings.Length - 1))];
    }
}
