/*
 * Builds the nodes and sprites that surround the giant: a burning rift, bolts of lightning, an
 * explosion for each blow and a cracked screen. Fire and sparks are particle styles derived from a
 * few shared ones, while Bolt and Fissures draw their own ribbons each frame. What looks random
 * comes from Scatter.Of with fixed indices, so a shape holds still from frame to frame and lines
 * that share a corner meet there. The rift and the explosions start by being enabled, so whoever
 * shows their nodes sets the time.
 */
using SkiaSharp;

namespace Dodozav.Art;

/// <summary>The fire that the beast stands in, its lightning, and what its mace does to the floor and the screen.</summary>
internal static class BeastEffects
{
    private static readonly Color Violet = Theme.Vori.Color;
    private static readonly Color Pale = Theme.Vori.Glow;

    private static readonly ParticleStyle Sparks = new()
    {
        Burst = 90,
        Spread = 75,
        Radius = 0.2f,
        Speed = (2, 8),
        Drag = 2.5f,
        Gravity = 5,
        Life = (0.5f, 1.2f),
        Size = (0.01f, 0.022f),
        Stretch = 0.05f,
        Colors = [Violet.ToLinear(8), Pale.ToLinear(6), Theme.GoldLight.ToLinear(6)],
    };

    /// <summary>
    /// Turns the single spray of sparks into a steady stream. Burst must go to 0 as Rate comes in,
    /// and Gravity changes sign, so that embers drift up where sparks fall.
    /// </summary>
    private static readonly ParticleStyle Embers =
        Sparks with { Burst = 0, Rate = 26, Radius = 1.3f, Spread = 20, Speed = (0.6f, 1.6f), Drag = 0, Gravity = -1 };

    private static readonly ParticleStyle Flames = new()
    {
        Rate = 60,
        Radius = 0.55f,
        Spread = 14,
        Speed = (0.6f, 1.3f),
        Life = (0.4f, 0.75f),
        Sprite = new SpriteKind(SpriteShape.Flame),
        Size = (0.1f, 0.2f),
        Aspect = 2.4f,
        Angle = (80, 100),
        SizeOverLife = Curve.Of((0, 0.4f), (0.3f, 1), (1, 0.4f)),
        Colors = [Violet.ToLinear(2.4f), Violet.ToLinear(1.2f), Pale.ToLinear(1.4f)],
    };

    /// <summary>Burns from the first moment, and erupts as the giant comes through.</summary>
    public static Node Rift(float eruptsAt) => new Node("Rift").Placed(Giant.Waist + new Vector3(0, 0.1f, 0.05f))
        .With(new ParticleEmitter(
            Flames with { Rate = 26, Offset = Vector3.UnitX * -0.7f },
            Flames with { Rate = 26, Offset = Vector3.UnitX * 0.7f },
            Flames with { Rate = 26 },
            Flames with { Delay = eruptsAt / 2, Duration = eruptsAt / 2 + 0.5f, Radius = 0.5f, Speed = (1.5f, 3.5f), Aspect = 4 },
            Embers,
            Sparks with { Delay = eruptsAt + 0.2f, Radius = 0.7f, Spread = 50, Speed = (3, 9) })
        { PlaysOnEnable = true })
        .Add(
            new Node().Placed(0, 0.06f, -0.9f).With(new GlowSprite { Color = Violet, Radii = new(1.4f, 0.3f), Strength = 1.6f }),
            new Node().Placed(0, 0.1f, -1.4f).With(new PointLight { Color = Pale, Intensity = 1.3f }));

    /// <summary>A bolt so many degrees to the right of the rift. Only small things flicker, never the whole picture.</summary>
    public static Node Lightning(int bearing) =>
        new Node("Lightning").Placed(Bowl.FloorAt(Bowl.Centre + Shape.Polar(3.1f, bearing - 90))).With(new Bolt(bearing));

    /// <summary>
    /// Starts hidden at the crater. Enabling the node sets off the particles and, through OnEnable,
    /// the clock of the fissures, so it has to be disabled before it can go off again.
    /// </summary>
    public static Node Explosion()
    {
        var ring = new ParticleStyle
        {
            Burst = 1,
            Offset = new Vector3(0, 0.12f, 0),
            Sprite = new SpriteKind(SpriteShape.Ring),
            Facing = ParticleFacing.Up,
            Life = 0.6f,
            Size = 2,
            SizeOverLife = Curve.Of((0, 0.15f), (1, 1)).Eased(Ease.Out),
            Colors = [Pale.ToLinear(1.4f)],
        };
        // Keeps the ring's single particle, its offset and its growth, but turns to the camera and
        // lasts half as long.
        var flash = ring with
        {
            Sprite = SpriteKind.Dot,
            Facing = ParticleFacing.Camera,
            Life = 0.3f,
            Size = 1.2f,
            Colors = [Pale.ToLinear(7)],
        };
        // Throws 22 flames at once. Rate has to be cleared, or the 60 a second of Flames would go
        // on burning after the blow.
        var tongues = Flames with
        {
            Burst = 22,
            Rate = 0,
            Shape = EmitterShape.Ring,
            Radius = 0.2f,
            Spread = 55,
            Speed = (3, 6),
            Drag = 5,
            Stretch = 0.14f,
        };
        return new Node("Explosion").Placed(Giant.Crater).Inactive()
            .With(new ParticleEmitter(Sparks, ring, flash, tongues) { PlaysOnEnable = true }, new Fissures());
    }

    /// <summary>Broken glass, from a blow at a share of the screen's width and height.</summary>
    public static Sprite Cracks(int seed, float x, float y) => Sprite.Drawn((canvas, bounds) =>
    {
        const int Rays = 13;
        const int Rings = 7;
        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        for (int ray = 0; ray < Rays; ray++)
        {
            for (int ring = 0; ring < Rings; ring++)
            {
                // Cracks thin from 2.6 at the middle to 0.8 on the outermost ring. The bar for a
                // link to the next ray climbs from 0.17 at ring 1 to 1.02 at ring 6, so the web
                // loosens outwards; the remainder joins ray 12 back to ray 0.
                float width = 2.6f - 0.3f * ring;
                Crack(Corner(ray, ring), Corner(ray, ring + 1), width);
                if (ring > 0 && Scatter.Of(ray * Rings + ring, seed) > 0.17f * ring)
                    Crack(Corner(ray, ring), Corner((ray + 1) % Rays, ring), width * 0.6f);
            }
        }

        SKPoint Corner(int ray, int ring)
        {
            // Rings + 1 because corners run from 0 to 7: ray 0 ends at item 7 and ray 1 starts at
            // item 8, so no two corners share their scatter.
            int item = ray * (Rings + 1) + ring;
            // The first part bends a whole ray and the second a single corner. Together they stay
            // within 0.44 of the gap between rays, under half, so neighbouring rays cannot swap
            // places on a ring.
            float stray = Scatter.Of(ray, seed + 1, -0.3f, 0.3f) + Scatter.Of(item, seed + 2, -0.14f, 0.14f);
            // Grows with the square of the ring, from 0.008 of the width to 0.694 before scatter.
            // Height uses the width as well, which keeps the web round on a wide screen.
            float reach = bounds.Width * (0.008f + 0.014f * ring * ring) * Scatter.Of(item, seed + 3, 0.8f, 1.25f);
            var at = Shape.Polar(reach, 360f / Rays * (ray + stray));
            return new(bounds.Width * x + at.X, bounds.Height * y + at.Z);
        }

        // The broad violet glow goes first so that the thin bright core lies on top of it.
        void Crack(SKPoint from, SKPoint to, float width)
        {
            (paint.Color, paint.StrokeWidth) = (Violet.WithAlpha(0.3f), width * 3);
            canvas.DrawLine(from, to, paint);
            (paint.Color, paint.StrokeWidth) = (Theme.TextColor.WithAlpha(0.85f), width * 0.7f);
            canvas.DrawLine(from, to, paint);
        }
    });

    /// <summary>Strikes in bursts, each along a new way.</summary>
    private sealed class Bolt(int seed) : SpriteSource
    {
        private const int Points = 14;

        public override void Draw(SpriteBatch batch)
        {
            // A new number every quarter of a second. Multiplying by 360 keeps bolts apart, as
            // their bearings differ by less than that: at 10.3 s the bolt at 35 gets 41 * 360 + 35
            // = 14795. Index Points decides whether it shows, and is one that the path below does
            // not use.
            int strike = (int)(Time.Now * 4) * 360 + seed;
            if (Scatter.Of(strike, Points) > 0.4f)
                return;

            Span<RibbonPoint> points = stackalloc RibbonPoint[Points];
            var place = Node.DrawPosition;
            // Climbs 0.28 a step, so the 14 points span 3.64, and strays sideways from the point
            // before.
            for (int i = 0; i < Points; i++)
            {
                points[i] = new(place, 0.02f, Pale.ToLinear(3.5f));
                place += new Vector3(Scatter.Of(strike, i, -0.2f, 0.2f), 0.28f, 0);
            }

            batch.Ribbon(SpriteKind.Band, points);
            batch.Billboard(SpriteKind.Dot, points[0].Position + Vector3.UnitY * 0.2f, 0.5f, Violet.ToLinear(2));
        }
    }

    /// <summary>Glowing splits that run out over the floor from a blow, and cool.</summary>
    private sealed class Fissures : SpriteSource
    {
        private const int Count = 11;
        private const int Points = 8;
        private const float CoolSeconds = 2.6f;

        private double struckAt;

        public override void Draw(SpriteBatch batch)
        {
            // Subtracted as doubles and only then narrowed, so that the age stays exact however
            // long the clock has run.
            float age = (float)(Time.Now - struckAt);
            float heat = Maths.Clamp01(1 - age / CoolSeconds);
            // One buffer serves all the splits: each ribbon is handed over before the next split
            // overwrites it.
            Span<RibbonPoint> points = stackalloc RibbonPoint[Points];
            for (int split = 0; split < Count; split++)
            {
                var place = Node.DrawPosition;
                for (int i = 0; i < Points; i++)
                {
                    // The last factor makes the light run outwards: point i starts to glow i / 40
                    // s after the blow, so the tip follows at 0.175 s. Heat is squared, which
                    // makes the glow fall fast at first and reach zero after 2.6 s.
                    var hue = Color.Lerp(Violet, Pale, heat).ToLinear(7 * heat * heat * Maths.Clamp01(age * 40 - i));
                    points[i] = new(Bowl.FloorAt(place) + Vector3.UnitY * 0.02f, 0.04f * (1 - i / (Points - 1f)), hue);
                    // The angle is scattered around the split's own bearing, not around the step
                    // before, so a split zigzags but keeps heading outwards.
                    place += Shape.Polar(Scatter.Of(split, Points, 0.09f, 0.19f),
                        split * 360f / Count + Scatter.Of(split, i, -42, 42));
                }

                batch.Ribbon(SpriteKind.Band, points, Vector3.UnitY);
            }
        }

        protected override void OnEnable()
        {
            base.OnEnable();
            struckAt = Time.Now;
        }
    }
}
