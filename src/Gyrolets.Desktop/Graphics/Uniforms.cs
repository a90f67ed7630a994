/*
 * Packs camera, light and material settings into structs of four-float vectors for the shaders. A
 * FrameUniforms is built from one camera with its light slots at zero, and then each candidate
 * light goes through Offer, which keeps the strongest ones. A PartUniforms is complete once
 * constructed, and takes one model matrix, renderer and material. Single numbers ride in the W of
 * a vector whose other three parts are in use.
 */
using System.Runtime.CompilerServices;
using Gyrolets.Engine.Rendering;

namespace Gyrolets.Desktop.Graphics;

/// <summary>What the shaders know of one camera's picture; mirrored in scene.glsl.</summary>
internal struct FrameUniforms(Camera camera)
{
    /// <summary>The steepness of the tone curve at an exposure of 1.</summary>
    public const float ToneSlope = 1.5f;

    public Matrix4x4 ViewProjection = camera.ViewProjection;
    /// <summary>
    /// W carries the exposure already multiplied by the slope: an exposure of 2 gives 3.
    /// </summary>
    public Vector4 EyeAndExposure = new(camera.Node.DrawPosition, camera.Atmosphere.Exposure * ToneSlope);
    public Vector4 KeyDirection = Vector3.Normalize(camera.Atmosphere.KeyDirection).AsVector4();
    public Vector4 KeyLight = camera.Atmosphere.KeyLight.AsVector4();
    public Vector4 AmbientAbove = camera.Atmosphere.AmbientAbove.AsVector4();
    public Vector4 AmbientBelow = camera.Atmosphere.AmbientBelow.AsVector4();
    public Vector4 RimLeftAndFogStart = camera.Atmosphere.RimLeft.ToLinear() with { W = camera.Atmosphere.FogStart };
    public Vector4 RimRightAndFogEnd = camera.Atmosphere.RimRight.ToLinear() with { W = camera.Atmosphere.FogEnd };
    public Vector4 Fog = camera.Atmosphere.Fog.ToLinear();
    public PerLight LightPositions;
    public PerLight LightColors;

    /// <summary>Takes the place of the weakest light so far, if it is stronger.</summary>
    public void Offer(PointLight light)
    {
        int weakest = 0;
        for (int i = 1; i < PointLight.MostAtOnce; i++)
        {
            weakest = LightColors[i].W < LightColors[weakest].W ? i : weakest;
        }

        // An unused slot has a W of 0, so it is filled before a lit one is replaced, and a light
        // of zero intensity is not stored. With intensities 3, 1 and 2 held, a light of 2 replaces
        // the 1; an equal light leaves the earlier one in place.
        if (light.Intensity > LightColors[weakest].W)
        {
            LightPositions[weakest] = light.Node.DrawPosition.AsVector4();
            LightColors[weakest] = light.Color.ToLinear(light.Intensity) with { W = light.Intensity };
        }
    }

    [InlineArray(PointLight.MostAtOnce)]
    public struct PerLight
    {
        private Vector4 first;
    }
}

/// <summary>What the shaders know of one draw; mirrored in mesh.glsl.</summary>
internal struct PartUniforms
{
    public Matrix4x4 Model;
    public Vector4 NormalX;
    public Vector4 NormalY;
    public Vector4 NormalZ;
    public Vector4 Color;
    public Vector4 EmissionAndFog;
    public Vector4 FlashAndFresnel;
    public Vector4 Finish;
    public Vector4 CoatAndCover;
    public Vector4 UvOffset;

    public PartUniforms(in Matrix4x4 model, MeshRenderer renderer, Material material)
    {
        Model = model;

        // Cofactors keep normals upright on a stretched model.
        Vector3 x = model.X.AsVector3(), y = model.Y.AsVector3(), z = model.Z.AsVector3();
        // Stretched to double along X, the three come out as (1,0,0), (0,2,0) and (0,0,2), so a
        // normal of (1,1,0) turns into (1,2,0), still square to the stretched surface. The results
        // are not of unit length.
        NormalX = Vector3.Cross(y, z).AsVector4();
        NormalY = Vector3.Cross(z, x).AsVector4();
        NormalZ = Vector3.Cross(x, y).AsVector4();

        bool additive = material.Blend == Blend.Additive;
        var tint = renderer.Tint.ToLinear();
        var flash = renderer.Flash.ToLinear();
        // Glow scales the base color only when blending is additive; the emission below takes it
        // either way.
        Color = material.Color.ToLinear(material.Brightness * (additive ? renderer.Glow : 1)) * tint;
        Color.W *= renderer.Alpha;
        EmissionAndFog = material.Emission.ToLinear(material.EmissionStrength * renderer.Glow) * tint;
        EmissionAndFog.W = material.Fogged ? 1 : 0;
        // The flash is scaled by its own W first, because that W is then overwritten with the
        // Fresnel value.
        FlashAndFresnel = (flash * flash.W) with { W = material.Fresnel };
        Finish = new Vector4(material.Metal, material.Gloss, material.Specular, material.Rim);
        CoatAndCover = new Vector4(material.Coat, additive ? 0 : 1, 0, 0);
        UvOffset = renderer.UvOffset.AsVector4();
    }
}
