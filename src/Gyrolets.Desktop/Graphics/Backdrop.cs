/*
 * Decides for each frame whether the backdrop layer can come from a stored picture. It hashes what
 * shapes the layer, compares that with the hash of the last bake, and bakes again when they
 * differ, unless the same camera's state is changing on successive frames. A null result leaves
 * the caller to draw the layer with the rest of the scene.
 */
using Gyrolets.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Gyrolets.Desktop.Graphics;

/// <summary>The picture of a still camera's backdrop layer, supersampled, and redrawn only when it would differ.</summary>
/// <param name="beforeBaking">Frees memory: for a moment, the supersampled picture takes a great deal.</param>
internal sealed class Backdrop(GL gl, SceneRenderer scene, Passes passes, Bloom bloom, Action beforeBaking)
{
    private const int Layer = 1 << Layers.Backdrop;
    private const int WidestSupersampled = 1920;

    private readonly Surface large = new(gl, FrameRenderer.SceneFormat, hasDepth: true);
    private readonly Surface picture = new(gl, FrameRenderer.SceneFormat);
    private int baked;
    private int last;
    private Camera? justChanged;

    /// <summary>The picture, or null when the camera keeps none or it changes from frame to frame.</summary>
    public Surface? For(Camera camera, int width, int height, bool bakesBloom)
    {
        if (!camera.CachesBackdrop || (camera.LayerMask & Layer) == 0)
        {
            picture.Dispose();
            // The picture is given up here, so its mark goes too; an unchanged state would
            // otherwise count as still baked.
            baked = 0;
            return null;
        }

        int state = HashCode.Combine(StateOf(camera), width, height, bakesBloom);
        // One change is baked at once, a second in a row is not. Going from state A to B bakes B;
        // C on the next frame returns null; C again on the one after is steady, and is baked.
        bool changing = state != last && justChanged == camera;
        (justChanged, last) = (state != last ? camera : null, state);
        if (state != baked && !changing)
        {
            baked = state;
            Bake(camera, width, height, bakesBloom);
        }

        return state == baked ? picture : null;
    }

    private void Bake(Camera camera, int width, int height, bool bakesBloom)
    {
        // A width of 1280 is drawn at 2560, with four times the pixels; a width of 2560 is drawn
        // as it is.
        int scale = width <= WidestSupersampled ? 2 : 1;
        beforeBaking();
        large.Bind(width * scale, height * scale);
        scene.Clear(camera, transparent: false);
        scene.Draw(camera, Layer, Quality.High, large);
        var glow = bakesBloom ? bloom.Of(large, camera.Atmosphere, full: true) : null;
        picture.Bind(width, height);
        passes.Apply(Filter.Bake, large, glow);
        large.Dispose();
    }

    /// <summary>
    /// Whatever alters the baked layer has to be hashed here, or a stale picture stays up. The
    /// layer and quality tested match those that Bake draws with.
    /// </summary>
    private static int StateOf(Camera camera)
    {
        var hash = new HashCode();
        hash.Add((camera, camera.ViewProjection, camera.Atmosphere.GetHashCode()));
        foreach (var drawable in camera.World.Stage.Drawables)
        {
            if (drawable is GlowSprite sprite && sprite.IsSeen(Layer, Quality.High))
            {
                hash.Add((sprite.Node.DrawMatrix, sprite.Radii, sprite.Color, sprite.Strength));
            }
            else if (drawable is MeshRenderer renderer && renderer.IsSeen(Layer, Quality.High))
            {
                hash.Add((renderer.Parts, renderer.Node.DrawMatrix, renderer.Tint, renderer.Alpha, renderer.Glow));
                foreach (var part in renderer.Parts)
                {
                    // Versions reveal a mesh or texture whose content changed while the object
                    // stayed the same.
                    hash.Add((part.Mesh.Version, part.Material.Map?.Version, part.Material.EmissionMap?.Version));
                }
            }
        }

        return hash.ToHashCode();
    }
}
