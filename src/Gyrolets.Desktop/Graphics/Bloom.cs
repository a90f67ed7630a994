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

    private const int NarrowSpreads = 1;

    /// <summary>How much each level below the first adds, tightest first; the widest counts once.</summary>
    private static readonly float[] Weights = [2.5f, 1.4f, 1f, 0.7f];

    private readonly Surface[] down = Levels(gl, Weights.Length + 2);
    private readonly Surface[] up = Levels(gl, Weights.Length);
    private readonly Surface glow = new(gl, InternalFormat.Rgba16f);

    /// <summary>The glow, after the tone curve: ready to be screened over the scene.</summary>
    public Surface Of(Surface scene, Atmosphere atmosphere, bool wide)
    {
        int spreads = wide ? Weights.Length : NarrowSpreads;
        down[0].Bind(Rows * scene.Width / scene.Height, Rows);
        passes.Apply(Filter.Bright, scene, threshold: Threshold * FrameUniforms.ToneSlope * atmosphere.Exposure);
        for (int i = 1; i < spreads + 2; i++)
        {
            down[i].Bind(down[i - 1].Width / 2, down[i - 1].Height / 2);
            passes.Apply(Filter.Shrink, down[i - 1]);
        }

        var wider = down[spreads + 1];
        for (int i = spreads - 1; i >= 0; i--)
        {
            up[i].Bind(down[i + 1].Width, down[i + 1].Height);
            passes.Apply(Filter.Spread, wider, down[i + 1], Weights[i]);
            wider = up[i];
        }

        glow.Bind(wider.Width, wider.Height);
        passes.Apply(Filter.Glow, wider, weight: atmosphere.Bloom);
        return glow;
    }

    private static Surface[] Levels(GL gl, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => new Surface(gl, InternalFormat.Rgba16f))];
}
