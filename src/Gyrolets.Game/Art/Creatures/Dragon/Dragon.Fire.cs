/*
 * Draws the dragon's glowing parts as sprites, reading the pose that the motion code has left in
 * the dragon: head matrix, spine joints, age, breath and emerged. Draw is the entry and holds no
 * state between frames; each flicker, flame and mote is worked out afresh from age and an item
 * number. Breath appears only while breath is above 0, and the drain only while there is a prey.
 * Every colour passes through Lit, so the whole show fades with the body.
 */
namespace Dodozav.Art;

public sealed partial class Dragon
{
    /// <summary>
    /// All of the dragon that is only light: aura, eyes, whiskers, its breath, and the spin that it draws from its prey.
    /// </summary>
    private sealed class Fire(Dragon dragon, Livery livery) : SpriteSource
    {
        private const int AuraPoints = 22;
        private const int WhiskerPoints = 10;
        private const int Tongues = 48;
        private const int Motes = 14;

        private static readonly SpriteKind Flame = new(SpriteShape.Flame);
        private static readonly SpriteKind Ring = new(SpriteShape.Ring);
        private static readonly Func<Vector3, Vector3> Ground = Bowl.FloorAt;

        private readonly Vector4 color = livery.Color.ToLinear();
        private readonly Vector4 glow = livery.Glow.ToLinear();

        public override void Draw(SpriteBatch batch)
        {
            var head = dragon.head.DrawMatrix;
            DrawAura(batch);
            for (int side = -1; side <= 1; side += 2)
            {
                // The flip comes before the head's matrix, so it mirrors within the head's own
                // space and one set of +X points serves both sides.
                var mirror = Matrix4x4.CreateScale(side, 1, 1) * head;
                batch.Billboard(SpriteKind.Dot, Vector3.Transform(DragonDesign.Eye * 1.1f, mirror), 0.045f, Lit(glow, 3));
                DrawWhisker(batch, mirror, side);
            }

            var mouth = Vector3.Transform(DragonDesign.Throat, head);
            if (dragon.breath > 0)
                DrawBreath(batch, mouth, Vector3.Transform(new(0, -0.5f, 1.7f), head), dragon.Target);
            if (dragon.prey.Exists())
                DrawDrain(batch, dragon.Target, mouth);
        }

        /// <summary>
        /// Strength goes into W and is scaled by emerged, so at 0 nothing glows.
        /// </summary>
        private Vector4 Lit(Vector4 hue, float strength) => hue with { W = strength * dragon.emerged };

        private void DrawAura(SpriteBatch batch)
        {
            var toWorld = Node.DrawMatrix;
            Span<RibbonPoint> points = stackalloc RibbonPoint[AuraPoints];
            for (int i = 0; i < AuraPoints; i++)
            {
                // Runs from 0 to exactly 1, so the last point falls on the last joint. Joint 0 is
                // where the head sits; its alpha of 0 lets the ribbon start unseen there.
                float along = i / (AuraPoints - 1f);
                var place = Vector3.Transform(dragon.spine[(int)(along * (Spine.Joints - 1))].Translation, toWorld);
                points[i] = new(place, DragonDesign.Girth(along) * 3, Lit(color, i == 0 ? 0 : 0.32f));
            }

            batch.Ribbon(SpriteKind.Band, points);
            batch.Billboard(SpriteKind.Dot, points[^1].Position, 0.12f, Lit(glow, 2.5f));
        }

        private void DrawWhisker(SpriteBatch batch, in Matrix4x4 toWorld, int side)
        {
            Span<RibbonPoint> points = stackalloc RibbonPoint[WhiskerPoints];
            for (int i = 0; i < WhiskerPoints; i++)
            {
                float t = i / (WhiskerPoints - 1f);
                // The factor t holds the root still and lets the tip swing widest; side shifts the
                // phase so that the two whiskers don't move as mirror images.
                float wave = t * 0.17f * MathF.Sin(t * 7 - dragon.age * 6 + side);
                var sweep = new Vector3(0.55f * MathF.Sqrt(t), wave - 0.4f * t, 0.35f * t - 1.3f * t * t);
                points[i] = new(Vector3.Transform(DragonDesign.WhiskerRoot + sweep, toWorld), 0.008f - 0.005f * t, Lit(glow, 4));
            }

            batch.Ribbon(SpriteKind.Band, points);
        }

        private void DrawBreath(SpriteBatch batch, Vector3 mouth, Vector3 ahead, Vector3 target)
        {
            float strength = dragon.breath;
            for (int i = 0; i < Tongues; i++)
            {
                // The fraction of flight is the tongue's place on its way, and the whole part
                // counts its flights.
                float flight = dragon.age * Scatter.Of(i, 0, 2, 3) + Scatter.Of(i, 1);
                // Strength shortens the path: at a breath of 0.5 no tongue's centre gets past
                // halfway, so the jet grows out of the mouth and shrinks back into it.
                float t = flight % 1 * strength;
                // Each flight gets a new stray, and no two tongues share an item: tongue 5 on
                // flight 2 uses 5 + 48 * 2 = 101.
                var stray = Stray(i + Tongues * (int)flight) * 0.17f;
                var hue = Vector4.Lerp(glow, color, MathF.Min(t * 2.5f, 1));
                batch.Streak(Flame, At(MathF.Min(t + 0.11f, 1), stray), At(MathF.Max(t - 0.11f, 0), stray), 0.026f + 0.05f * t,
                    Lit(hue, strength * 3.6f * (1 - t * t)));
            }

            batch.Billboard(SpriteKind.Dot, mouth, 0.12f, Lit(glow, 3 * strength));
            batch.Billboard(SpriteKind.Dot, target, 0.3f, Lit(color, 0.9f * strength * strength));

            // A quadratic Bézier curve that leaves the mouth towards ahead and bends to the
            // target. Stray grows with t, so the jet is narrow at the mouth and widest at its end.
            Vector3 At(float t, Vector3 stray) =>
                Vector3.Lerp(Vector3.Lerp(mouth, ahead, t), Vector3.Lerp(ahead, target, t), t) + stray * t;
        }

        /// <summary>The drain never pauses, so between breaths this shows who is losing spin to whom.</summary>
        private void DrawDrain(SpriteBatch batch, Vector3 prey, Vector3 mouth)
        {
            float pulse = dragon.age * 1.8f % 1;
            batch.Decal(Ring, prey, 0.42f - 0.24f * pulse, Lit(color, 2.2f * pulse), Ground);
            for (int i = 0; i < Motes; i++)
            {
                float t = (dragon.age * 1.1f + (float)i / Motes) % 1;
                // The item is the mote's index alone, so a mote keeps the same bow on every trip.
                // Squaring t below makes it start slowly and speed up towards the mouth.
                var bow = Stray(i) * 0.24f;
                batch.Streak(SpriteKind.Dot, At(t * t * 0.9f, bow), At(t * t * 0.9f + 0.08f, bow), 0.014f,
                    Lit(glow, 5 * float.SinPi(t) * (1 - dragon.breath)));
            }

            // The bow is 0 at both ends, so all paths meet at the prey and at the mouth.
            Vector3 At(float t, Vector3 bow) => Vector3.Lerp(prey, mouth, t) + bow * float.SinPi(t);
        }

        private static Vector3 Stray(int item) => new(Scatter.Of(item, 2, -1), Scatter.Of(item, 3, -1), Scatter.Of(item, 4, -1));
    }
}
