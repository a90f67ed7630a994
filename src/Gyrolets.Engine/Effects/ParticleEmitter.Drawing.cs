/*
 * Turns each living particle into one sprite, worked out afresh from its age at the current time.
 * The outer method finds what a style's particles share, their transform and scale, and the inner
 * one picks a streak, a flat quad or a billboard. Drawing changes no particle.
 */
using System.Runtime.InteropServices;

namespace Gyrolets.Engine.Effects;

public sealed partial class ParticleEmitter
{
    /// <summary>Flips of a tumbling particle for each turn that it makes.</summary>
    private const float FlipsPerTurn = 2.7f;

    public override void Draw(SpriteBatch batch)
    {
        foreach (var plume in plumes)
        {
            if (plume.Particles.Count == 0)
                continue;

            var toWorld = ToWorld(plume.Style);
            // Size is a single number, so the length of the transformed X axis stands for the
            // node's scale; it is 1 for particles that stay in the world.
            float scale = Vector3.TransformNormal(Vector3.UnitX, toWorld).Length();
            foreach (ref var particle in CollectionsMarshal.AsSpan(plume.Particles))
                Draw(batch, particle, plume.Style, toWorld, scale);
        }
    }

    private void Draw(SpriteBatch batch, in Particle particle, ParticleStyle style, in Matrix4x4 toWorld, float scale)
    {
        float age = (float)(Time.Now - particle.Birth);
        float spent = age / particle.Life;
        float size = particle.Size * style.SizeOverLife.At(spent) * scale;
        float angle = particle.Angle + particle.Spin * age;
        var color = style.ColorOverLife.At(spent) * particle.Color * Tint;
        var position = Vector3.Transform(particle.PositionAt(age, style), toWorld);

        // Stretch goes first, so a streak ignores the style's facing, angle and aspect.
        if (style.Stretch > 0)
        {
            // The age stops at 0, so a young streak starts at its birthplace and grows.
            var tail = Vector3.Transform(particle.PositionAt(MathF.Max(age - style.Stretch, 0), style), toWorld);
            var cap = (position - tail).Normalized() * size;
            batch.Streak(style.Sprite, tail - cap, position + cap, size, color);
        }
        else if (style.Facing == ParticleFacing.Up)
        {
            var (sin, cos) = MathF.SinCos(angle * Maths.Radians);
            var (along, across) = (new Vector3(cos, 0, sin), new Vector3(-sin, 0, cos));
            batch.Quad(style.Sprite, position, along * size * style.Aspect, across * size, color);
        }
        else
        {
            // The cosine narrows the height to nothing and then mirrors it: at an angle of 100
            // degrees the flip has reached 270, edge-on.
            float flip = style.Facing == ParticleFacing.Tumbling ? MathF.Cos(angle * Maths.Radians * FlipsPerTurn) : 1;
            batch.Billboard(style.Sprite, position, new Vector2(style.Aspect, flip) * size, color, angle);
        }
    }
}
