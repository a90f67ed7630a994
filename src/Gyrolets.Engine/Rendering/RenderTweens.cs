/*
 * Each animated value has one shared TweenProperty, whose two delegates carry it to and from a
 * Vector4. The extension methods pair that property with a node, an end value and a duration. The
 * component they are called on supplies only its node, since the property looks the component up
 * again by type.
 */
namespace Gyrolets.Engine.Rendering;

/// <summary>Tweens of a node's first mesh renderer or light. A missing one is a no-op.</summary>
public static class RenderTweens
{
    /// <summary>
    /// A scalar fills all four lanes but only X is read back: fading to 0.5 aims at (0.5, 0.5, 0.5,
    /// 0.5) and sets Alpha from the first.
    /// </summary>
    private static readonly TweenProperty Alpha = Of<MeshRenderer>(r => new(r.Alpha), (r, v) => r.Alpha = v.X);
    private static readonly TweenProperty Glow = Of<MeshRenderer>(r => new(r.Glow), (r, v) => r.Glow = v.X);
    private static readonly TweenProperty Tint = Of<MeshRenderer>(r => r.Tint.AsVector4(), (r, v) => r.Tint = Color.From(v));
    private static readonly TweenProperty Flash = Of<MeshRenderer>(r => r.Flash.AsVector4(), (r, v) => r.Flash = Color.From(v));
    private static readonly TweenProperty Intensity = Of<PointLight>(l => new(l.Intensity), (l, v) => l.Intensity = v.X);

    extension(MeshRenderer? renderer)
    {
        public Tween FadeTo(float alpha, float duration) => new(renderer?.Node, Alpha, new Vector4(alpha), duration);

        public Tween GlowTo(float glow, float duration) => new(renderer?.Node, Glow, new Vector4(glow), duration);

        public Tween TintTo(Color tint, float duration) => new(renderer?.Node, Tint, tint.AsVector4(), duration);

        public Tween FlashTo(Color flash, float duration) => new(renderer?.Node, Flash, flash.AsVector4(), duration);
    }

    public static Tween IntensityTo(this PointLight? light, float intensity, float duration) =>
        new(light?.Node, Intensity, new Vector4(intensity), duration);

    /// <summary>
    /// Without a T on the node, reading gives a zero vector and writing does nothing.
    /// </summary>
    private static TweenProperty Of<T>(Func<T, Vector4> get, Action<T, Vector4> set) where T : Component => new(
        node => node.Get<T>() is { } component ? get(component) : default,
        (node, value) =>
        {
            if (node.Get<T>() is { } component)
            {
                set(component, value);
            }
        });
}
