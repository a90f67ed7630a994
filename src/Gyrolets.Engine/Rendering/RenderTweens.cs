using SkiaSharp;

namespace Gyrolets.Engine.Rendering;

/// <summary>Tweens of a node's first mesh renderer or light. A missing one is a no-op.</summary>
public static class RenderTweens
{
    private static readonly TweenProperty Alpha = Of<MeshRenderer>(r => new(r.Alpha), (r, v) => r.Alpha = v.X);
    private static readonly TweenProperty Glow = Of<MeshRenderer>(r => new(r.Glow), (r, v) => r.Glow = v.X);
    private static readonly TweenProperty Tint = Of<MeshRenderer>(r => Pack(r.Tint), (r, v) => r.Tint = Unpack(v));
    private static readonly TweenProperty Flash = Of<MeshRenderer>(r => Pack(r.Flash), (r, v) => r.Flash = Unpack(v));
    private static readonly TweenProperty Intensity = Of<PointLight>(l => new(l.Intensity), (l, v) => l.Intensity = v.X);

    extension(MeshRenderer? renderer)
    {
        public Tween FadeTo(float alpha, float duration) => new(renderer?.Node, Alpha, new Vector4(alpha), duration);

        public Tween GlowTo(float glow, float duration) => new(renderer?.Node, Glow, new Vector4(glow), duration);

        public Tween TintTo(SKColor tint, float duration) => new(renderer?.Node, Tint, Pack(tint), duration);

        public Tween FlashTo(SKColor flash, float duration) => new(renderer?.Node, Flash, Pack(flash), duration);
    }

    public static Tween IntensityTo(this PointLight? light, float intensity, float duration) =>
        new(light?.Node, Intensity, new Vector4(intensity), duration);

    private static TweenProperty Of<T>(Func<T, Vector4> get, Action<T, Vector4> set) where T : Component => new(
        node => node.Get<T>() is { } component ? get(component) : default,
        (node, value) =>
        {
            if (node.Get<T>() is { } component)
            {
                set(component, value);
            }
        });

    private static Vector4 Pack(SKColor color) => new(color.Red, color.Green, color.Blue, color.Alpha);

    private static SKColor Unpack(Vector4 value)
    {
        value = Vector4.Clamp(Vector4.Round(value), Vector4.Zero, new Vector4(255));
        return new SKColor((byte)value.X, (byte)value.Y, (byte)value.Z, (byte)value.W);
    }
}
