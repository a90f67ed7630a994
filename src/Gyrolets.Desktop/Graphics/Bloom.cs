using Gyrolets.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Gyrolets.Desktop.Graphics;

/// <summary>Gathers a scene's brightest light and spreads it, by halving the picture and adding the halves back up.</summary>
internal sealed class Bloom(GL gl, Passes passes)
{
    /// <summary>The light, in multiples of white, at which a surface begins to bloom.</summary>
    private const float Threshold = 1.5f;

    /// <summary>The first level's height. Fixed, so that a glow covers the same share of any window.</summary>
    private const int Rows = 180;

    /// <summary>How much each level adds, tightest first; the widest in use counts once.</summary>
    private static readonly float[] Weights = [1.4f, 2.2f, 1.3f, 0.9f, 0.6f];

    private readonly Surface[] down = Levels(gl, Weights.Length + 1);
    private readonly Surface[] up = Levels(gl, Weights.Length);
    private readonly Surface glow = new(gl, InternalFormat.Rgba16f);

    /// <summary>The glow, after the tone curve: ready to be screened over the scene.</summary>
    /// <param name="full">With the tight halo and the wide wash, not only what lies between.</param>
    public Surface Of(Surface scene, Atmosphere atmosphere, bool full)
    {
        var (tightest, widest) = full ? (0, Weights.Length) : (1, 3);
        down[0].Bind(Rows * scene.Width / scene.Height, Rows);
        passes.Apply(Filter.Bright, scene, threshold: Threshold * FrameUniforms.ToneSlope * atmosphere.Exposure);
        for (int i = 1; i <= widest; i++)
        {
            down[i].Bind(down[i - 1].Width / 2, down[i - 1].Height / 2);
            passes.Apply(Filter.Shrink, down[i - 1]);
        }

        var wider = down[widest];
        for (int i = widest - 1; i >= tightest; i--)
        {
            up[i].Bind(down[i].Width, down[i].Height);
            passes.Apply(Filter.Spread, wider, down[i], Weights[i]);
            wider = up[i];
        }

        glow.Bind(wider.Width, wider.Height);
        passes.Apply(Filter.Glow, wider, weight: atmosphere.Bloom);
        return glow;
    }

    private static Surface[] Levels(GL gl, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => new Surface(gl, InternalFormat.Rgba16f))];
}
