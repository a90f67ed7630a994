/*
 * Draws a particle's random traits once, at birth, and afterwards works out its position from its
 * age alone. No state is carried from frame to frame, so any age can be asked for in any order.
 * Drag and gravity are not stored, so the position needs the style that the particle was born
 * with.
 */
namespace Gyrolets.Engine.Effects;

/// <summary>A particle as it was born. Its flight is a formula of its age, so one that nobody draws costs little.</summary>
internal readonly record struct Particle(
    double Birth, float Life, Vector3 Origin, Vector3 Offset, Vector3 Velocity, float Size, float Angle, float Spin, float Swirl,
    Vector4 Color)
{
    public static Particle Born(ParticleStyle style, Random random, double birth, Vector3 origin, Quaternion rotation)
    {
        var (offset, heading) = Launch(style, random);
        // The right-hand rotation applies first: Z turns to the style's direction, and then the
        // emitter's rotation turns that.
        rotation *= Maths.LookRotation(style.Direction);
        return new Particle(
            birth,
            style.Life.Draw(random),
            origin,
            Vector3.Transform(offset * style.Radius, rotation),
            Vector3.Transform(heading, rotation) * style.Speed.Draw(random),
            style.Size.Draw(random),
            style.Angle.Draw(random),
            style.Spin.Draw(random),
            style.Swirl.Draw(random),
            style.Colors[random.Next(style.Colors.Count)]);
    }

    public Vector3 PositionAt(float age, ParticleStyle style)
    {
        float drag = style.Drag;
        // Distance per unit of starting speed, which under drag nears 1 / drag: with drag 2 it is
        // about 0.43 after a second.
        float coasted = drag > 0 ? (1 - MathF.Exp(-drag * age)) / drag : age;
        // The integral of the line above; without drag, the usual half of age squared.
        float fallen = drag > 0 ? (age - coasted) / drag : age * age / 2;
        var way = Offset + Velocity * coasted - Vector3.UnitY * (style.Gravity * fallen);
        // Swirl turns the launch offset too, but not the origin, which is the axis.
        return Origin + (Swirl == 0 ? way : Vector3.Transform(way, Maths.Euler(0, Swirl * age, 0)));
    }

    /// <summary>A start within the unit shape and a heading, for an emitter that points along Z.</summary>
    private static (Vector3 Offset, Vector3 Heading) Launch(ParticleStyle style, Random random)
    {
        var (y, x) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        var outwards = new Vector3(x, y, 0);
        float spread = style.Spread * Maths.Radians;
        float share = random.NextSingle();
        // An evenly drawn cosine spreads headings evenly over a cone's cap or a whole sphere.
        float forwards = style.Shape switch
        {
            EmitterShape.Cone => float.Lerp(1, MathF.Cos(spread), share),
            EmitterShape.Ring => MathF.Sin(spread * share),
            _ => 2 * share - 1,
        };
        // Keeps the heading at unit length: 0.6 forwards leaves 0.8 sideways.
        var heading = (outwards * MathF.Sqrt(1 - forwards * forwards)) with { Z = forwards };
        // The roots fill the disc and the ball evenly; a plain random radius would crowd the
        // centre.
        var offset = style.Shape switch
        {
            EmitterShape.Cone => outwards * MathF.Sqrt(random.NextSingle()),
            EmitterShape.Ring => outwards,
            _ => heading * MathF.Cbrt(random.NextSingle()),
        };
        return (offset, heading);
    }
}
