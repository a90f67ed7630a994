/*
 * Builds the healing effect: particles, rising crosses and a tether to the top that is being
 * drained. Activating the node starts the emitter and makes DrainTether choose its victim, which
 * it then keeps until the next activation. Both sprite sources work out their whole picture from
 * the clock on each draw, so they store no motion of their own.
 */
namespace Dodozav.Art;

public static partial class PowerEffects
{
    /// <summary>Zida Revuziri's heal, inactive: green light rises round it, drawn along a tether out of the other top.</summary>
    public static Node Heal()
    {
        var (green, pale) = (Theme.Zida.Color, Theme.Zida.Glow);
        // Ignition's ring with its size curve turned round, from 1 down to 0.3, so that it closes
        // in instead of racing out. At 2.5 a second and 0.8 seconds of life, about two show at
        // once.
        var indraw = Ignition(green, 0.48f) with
        {
            Burst = 0,
            Rate = 2.5f,
            Life = 0.8f,
            Offset = new Vector3(0, 0.05f, 0),
            SizeOverLife = Curve.Of((0, 1), (1, 0.3f)),
            ColorOverLife = Swell,
            Colors = [green.ToLinear(1.3f)],
        };
        var spiral = new ParticleStyle
        {
            Rate = 46,
            FollowsNode = true,
            Shape = EmitterShape.Ring,
            Radius = 0.21f,
            Offset = new Vector3(0, 0.03f, 0),
            Gravity = -1.3f,
            Swirl = (240, 360),
            Life = (0.6f, 0.9f),
            Size = (0.006f, 0.011f),
            Stretch = 0.1f,
            ColorOverLife = Swell,
            Colors = [green.ToLinear(5), pale.ToLinear(4)],
        };
        var light = new ParticleEmitter(indraw, spiral, Ignition(green, 0.7f), FloorLight(green, 0.55f, 0.5f))
        {
            PlaysOnEnable = true,
        };
        return Upright("Heal").With(light, new RisingCrosses(), new DrainTether()).Inactive();
    }

    private sealed class RisingCrosses : SpriteSource
    {
        private const int Count = 5;
        private const float GoldenAngle = 137.5f;

        private static readonly SpriteKind Bar = new(SpriteShape.Square);

        public override void Draw(SpriteBatch batch)
        {
            for (int i = 0; i < Count; i++)
            {
                // The whole part counts the flights this cross has made and the fraction is its
                // progress through the present one. Adding i / Count staggers the crosses by a
                // fifth of a flight. Double keeps the fraction fine as the clock grows.
                double flights = Time.Now * 0.9 + (double)i / Count;
                float spent = (float)(flights % 1);
                // Numbers the flights of all crosses in one series, so each new flight rises
                // somewhere else. Cross 3 on flight 2 is number 13, and 13 * 137.5 % 360 gives
                // 347.5 degrees; its next is number 18, at 315.
                float angle = (float)((Math.Floor(flights) * Count + i) * GoldenAngle % 360);
                var centre = Node.DrawPosition + Shape.Polar(0.19f, angle, 0.18f + 0.36f * spent);
                var color = Theme.Zida.Color.ToLinear(3.5f) * Swell.At(spent);
                var arm = new Vector2(0.036f, 0.012f) * (1.15f - 0.4f * spent);
                batch.Billboard(Bar, centre, arm, color);
                // The same bar turned by 90 degrees completes the cross.
                batch.Billboard(Bar, centre, arm, color, 90);
            }
        }
    }

    /// <summary>Strands of spin that leave the other top red and arrive green. An orb holds them off.</summary>
    private sealed class DrainTether : SpriteSource
    {
        private const int Strands = 3;
        private const int Segments = 24;
        private const int Beads = 7;

        private static readonly Vector3 Lift = new(0, Waist + 0.03f, 0);

        private Node? victim;
        private OrbShell? orb;

        public override void Draw(SpriteBatch batch)
        {
            if (victim is not { IsActive: true })
                return;

            var (from, to) = (victim.DrawPosition + Lift, Node.DrawPosition + Lift);
            bool blocked = orb is { IsRunning: true };
            // Starts the tether at the orb's surface instead of inside it.
            if (blocked)
                from = Maths.MoveTowards(from, to, OrbRadius);

            // Wrapped while still a double, so that the float keeps enough precision for smooth
            // motion.
            float time = (float)(Time.Now % 60);
            // One buffer is refilled for each strand; a stackalloc inside the loop would take more
            // stack on every pass.
            Span<RibbonPoint> points = stackalloc RibbonPoint[Segments + 1];
            for (int strand = 0; strand < (blocked ? 1 : Strands); strand++)
            {
                for (int i = 0; i <= Segments; i++)
                {
                    float along = (float)i / Segments;
                    // Behind an orb the one remaining strand fades from nothing at the orb to 0.3
                    // at the healer.
                    var color = ColorAt(along) * new Vector4(1, 1, 1, blocked ? 0.3f * along : 1);
                    points[i] = new RibbonPoint(PointAt(from, to, along, strand, time), strand == 0 ? 0.02f : 0.009f, color);
                }

                batch.Ribbon(SpriteKind.Band, points);
            }

            if (blocked)
                return;

            batch.Billboard(SpriteKind.Dot, from, 0.3f + 0.04f * MathF.Sin(14 * time), Theme.Opponent.ToLinear(1.4f));
            for (int bead = 0; bead < Beads; bead++)
            {
                // Spaces the beads evenly and runs them from the victim to the healer, starting
                // over at 1.
                float along = (time * 1.3f + (float)bead / Beads) % 1;
                batch.Billboard(SpriteKind.Dot, PointAt(from, to, along, bead % Strands, time), 0.05f, ColorAt(along) * 1.5f);
            }
        }

        protected override void OnEnable()
        {
            base.OnEnable();
            // Takes the nearest top on the same layer that does not carry this effect. With no
            // such top MinBy gives null, and Draw then shows nothing.
            victim = World.FindAll<SpinningTop>()
                .Select(top => top.Node)
                .Where(top => top.Layer == Node.Layer && !top.Descendants().Contains(Node))
                .MinBy(top => Vector3.Distance(top.Position, Node.Position));
            // Inactive shells are included because the orb may go up later; Draw checks on each
            // frame whether it is running.
            orb = victim?.GetAllInChildren<OrbShell>(includeInactive: true).FirstOrDefault();
        }

        /// <summary>
        /// Red until about 0.06 of the way, an even mix at 0.25 (0.25 * 2.6 - 0.15 = 0.5), and
        /// fully green from about 0.44.
        /// </summary>
        private static Vector4 ColorAt(float along) =>
            Vector4.Lerp(Theme.Opponent.ToLinear(2.4f), Theme.Zida.Color.ToLinear(3), Maths.Clamp01(along * 2.6f - 0.15f));

        /// <summary>
        /// Bends the straight line into an arch and winds the strand round it. SinPi is 0 at both
        /// ends, so the strands meet there; halfway along a tether of length 1 the arch is 0.08 +
        /// 0.12 = 0.2 high.
        /// </summary>
        private static Vector3 PointAt(Vector3 from, Vector3 to, float along, int strand, float time)
        {
            var way = to - from;
            var side = Vector3.Cross(way, Vector3.UnitY).Normalized();
            // Strands sit a third of a turn apart. Subtracting time makes the twist travel towards
            // the healer.
            var (sin, cos) = MathF.SinCos(along * 11 - time * 9 + strand * MathF.Tau / Strands);
            var twist = (side * cos + Vector3.UnitY * sin) * (strand == 0 ? 0.015f : 0.055f);
            return from + way * along + (Vector3.UnitY * (0.08f + 0.12f * way.Length()) + twist) * float.SinPi(along);
        }
    }
}
