/*
 * Builds the blast: an emitter for the sun, glint, rays and sparks, and a ShockFront that draws
 * the waves on the floor. The caller starts the emitter through the out parameter. ShockFront
 * watches whether it is playing, notes the time and place when it begins, and draws every wave
 * from those two values. BlastSeconds ties the lengths together, so that sun, sparks and waves
 * finish by the same moment.
 */
namespace Dodozav.Art;

public static partial class PowerEffects
{
    /// <summary>The blast pushes for as long as any of it shows, so this is a rule as well as a look.</summary>
    private const float BlastSeconds = 1;

    /// <summary>Solkar's shockwave: a small sun, and a wall of light that runs out across the floor.</summary>
    public static Node Shockwave(out ParticleEmitter blast)
    {
        var (gold, white) = (Theme.Solkar.Color, Theme.Solkar.Glow);
        // Lives for the whole of BlastSeconds, longer than the glint and the rays, and so holds
        // the emitter's visible time up to that length.
        var sun = new ParticleStyle
        {
            Burst = 1,
            FollowsNode = true,
            Offset = new Vector3(0, Waist + 0.04f, 0),
            Sprite = new SpriteKind(SpriteShape.Dot, SpriteBlend.Overlay),
            Life = BlastSeconds,
            Size = 0.6f,
            SizeOverLife = Curve.Of((0, 0.4f), (0.08f, 1), (1, 0.4f)),
            ColorOverLife = Curve.Of((0, Vector4.One), (0.3f, Vector4.One with { W = 0.3f }), (1, Unseen)),
            Colors = [Theme.GoldDeep.ToLinear(3)],
        };
        var glint = sun with
        {
            Sprite = new SpriteKind(SpriteShape.Star, SpriteBlend.Overlay),
            Life = 0.35f,
            Size = 0.55f,
            Aspect = 1.8f,
            Colors = [white.ToLinear(5)],
        };
        var rays = new ParticleStyle
        {
            Burst = 46,
            Shape = EmitterShape.Ring,
            Spread = 65,
            Radius = 0.12f,
            Offset = sun.Offset,
            Speed = (4, 7.5f),
            Drag = 5,
            Life = (0.3f, 0.55f),
            Sprite = new SpriteKind(SpriteShape.Flame),
            Size = (0.012f, 0.03f),
            Stretch = 0.12f,
            Colors = [gold.ToLinear(4), white.ToLinear(4), Theme.GoldDeep.ToLinear(4)],
        };
        // The upper end of Life is BlastSeconds, so no spark outlasts the sun and lengthens the
        // push.
        var sparks = rays with
        {
            Burst = 90,
            Spread = 40,
            Speed = (1.5f, 6),
            Drag = 2.4f,
            Gravity = 1.5f,
            Life = (0.5f, BlastSeconds),
            Sprite = SpriteKind.Dot,
            Size = (0.007f, 0.014f),
            Stretch = 0.025f,
            Colors = [gold.ToLinear(8), white.ToLinear(7)],
        };
        blast = new ParticleEmitter(sun, glint, rays, sparks);
        return Upright("Shockwave").With(blast, new ShockFront(blast));
    }

    /// <summary>Three waves that follow the curve of the bowl, and the jolt that goes with them.</summary>
    private sealed class ShockFront(ParticleEmitter blast) : SpriteSource
    {
        private const int Waves = 3;
        private const int Segments = 56;
        private const float WaveGap = 0.13f;
        /// <summary>
        /// What is left for one wave once the later starts are taken off: 1 - 2 * 0.13 = 0.74. The
        /// third wave thus starts at 0.26 and ends at 1.
        /// </summary>
        private const float WaveSeconds = BlastSeconds - (Waves - 1) * WaveGap;
        private const float Reach = 2.2f;
        private const float JoltDegrees = 1.5f;

        /// <summary>Further than this from the bowl's floor it is on show somewhere else, and spreads level.</summary>
        private const float OnTheFloor = 0.2f;

        /// <summary>
        /// Null while no blast is playing; Draw then skips its loop.
        /// </summary>
        private double? startedAt;
        /// <summary>
        /// Fixed at the start, so the waves spread from where the blast went off even if the top
        /// moves on.
        /// </summary>
        private Vector3 origin;

        public override void Draw(SpriteBatch batch)
        {
            for (int wave = 0; wave < Waves && startedAt is { } start; wave++)
            {
                // Progress of this wave, at or below 0 before its turn and 1 or more when it is
                // over. Half a second in, wave 1 has (0.5 - 0.13) / 0.74 = 0.5.
                float spent = ((float)(Time.Now - start) - wave * WaveGap) / WaveSeconds;
                if (spent is <= 0 or >= 1)
                    continue;

                float left = 1 - spent;
                // Squaring makes the wave leave the top fast and slow down towards Reach: with
                // half its time left it has covered three quarters of the way.
                float radius = float.Lerp(Reach, SpinningTop.Size, left * left);
                float strength = left / (1 + wave);
                DrawCircle(batch, radius, 0.02f, 0.018f, Theme.Solkar.Glow.ToLinear(7 * strength));
                // A wide, dim band just inside the thin bright edge, narrowing from a half width
                // of 0.12 to 0.05 as it fades.
                DrawCircle(batch, radius * 0.96f, 0.07f, 0.05f + 0.07f * left, Theme.GoldDeep.ToLinear(1.2f * strength));
            }
        }

        /// <summary>
        /// Acts on the change from stopped to playing, so the camera shakes once for a blast and
        /// not on every frame. Clearing startedAt when the emitter stops readies it for the next
        /// one.
        /// </summary>
        protected override void Update()
        {
            if (!blast.IsPlaying)
            {
                startedAt = null;
            }
            else if (startedAt is null)
            {
                (startedAt, origin) = (Time.Now, Node.DrawPosition);
                World.Cameras.Shake(JoltDegrees);
            }
        }

        private void DrawCircle(SpriteBatch batch, float radius, float lift, float halfWidth, Vector4 color)
        {
            // Judged at the origin alone, so the whole circle either follows the bowl or stays
            // level.
            bool inBowl = MathF.Abs(origin.Y - Bowl.FloorAt(origin).Y) < OnTheFloor;
            // The extra point repeats the first one a full turn later, which closes the circle.
            Span<RibbonPoint> points = stackalloc RibbonPoint[Segments + 1];
            for (int i = 0; i <= Segments; i++)
            {
                // The seam lies on the far side, where it is smallest.
                var point = origin + Shape.Polar(radius, 270 + 360f * i / Segments);
                // The floor is sampled under each point, so the ring climbs with the bowl; lift
                // keeps it above the surface.
                points[i] = new RibbonPoint((inBowl ? Bowl.FloorAt(point) : point) + Vector3.UnitY * lift, halfWidth, color);
            }

            batch.Ribbon(SpriteKind.Band, points);
        }
    }
}
