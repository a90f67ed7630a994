/*
 * Builds a row of floodlight masts as one merged model, and a sprite source for the light they
 * give off. The constructor works out where each rig's head is; Masts puts a copy of the mast
 * there, and Shine draws flares and beams from the same list. The two are separate, so the node
 * that carries the Glare must stand at the same origin as the one that carries the Masts. Shine
 * adds only its node's position to the heads, so turning that node would not turn the lights.
 */
using static Dodozav.Art.Finishes;
using static Dodozav.Art.Shape;

namespace Dodozav.Art;

/// <summary>
/// Lattice masts with eight-lamp rigs, facing the bowl. Bearings are in degrees from straight ahead, positive to the right.
/// </summary>
internal sealed class Floodlights
{
    private readonly Vector3[] heads;
    private readonly float scale;

    public Floodlights(float radius, float height, float scale, params float[] bearings)
    {
        this.scale = scale;
        // Masts start on +Z and are turned by their bearing. Polar measures from another axis,
        // hence the 90 degrees, and the two must agree or the flares leave their lamps.
        heads = Array.ConvertAll(bearings, bearing => Polar(radius, bearing - 90, height));
        // The materials listed are the ones behind Mast's finishes: Matte uses Plaster and Glow
        // uses Lamp.
        Masts = new([Plaster, Lamp], () => Mast().Each(shape =>
            Merge(bearings.Select(bearing => shape.Scaled(scale).Moved(0, height, radius).Turned(y: bearing)))));
    }

    public Model Masts { get; }

    /// <summary>The flare of each rig and its beam through the haze.</summary>
    public SpriteSource Glare(float beamStrength) => new Shine(this, beamStrength);

    /// <summary>
    /// Built with the rig at the origin and the legs hanging below it, so that scaling leaves the
    /// head in place. -Z faces the bowl.
    /// </summary>
    private static IEnumerable<(Finish, Shape)> Mast()
    {
        const float Tilt = -17;
        var legs = Rod(new(0.05f, -1.2f, 0.03f), new(0.05f, 0, 0.03f), 0.01f, sides: 4).Mirrored();
        // At 48 degrees a brace of 0.15 spans 0.1 across, the distance between the legs, and 0.11
        // down, the step between braces. Tilted by turns, they join into a zigzag.
        var braces = Enumerable.Range(0, 9).Select(i =>
            Rod(new(-0.075f, 0, 0), new(0.075f, 0, 0), 0.005f, sides: 3).Turned(z: i % 2 == 0 ? -48 : 48)
                .Moved(0, -0.15f - i * 0.11f, 0.03f));
        var lamps = Enumerable.Range(0, 8).Select(i =>
            Disc(0.036f, 12).Turned(x: -90).Moved((i % 4 - 1.5f) * 0.1f, i < 4 ? 0.05f : -0.05f, -0.03f));

        yield return (Matte(Theme.Gunmetal, 0.8f), legs + Merge(braces));
        yield return (Matte(Color.Hex("#151D3C")), Box(0.44f, 0.22f, 0.05f).Turned(x: Tilt));
        // Tilted only after the lamps are in place, about the same axis as the box, so that they
        // stay just in front of its face.
        yield return (Glow(Color.Hex("#C4DCFF"), 5), Merge(lamps).Turned(x: Tilt));
    }

    private sealed class Shine(Floodlights lights, float beamStrength) : SpriteSource
    {
        private const int BeamPoints = 5;
        private const float ClearOfRig = 0.25f;

        private static readonly Vector4 Aura = Color.Hex("#3F78FF").ToLinear(0.5f);
        private static readonly Vector4 Core = Color.Hex("#C4DCFF").ToLinear(0.7f);
        private static readonly Vector4 Flare = Color.Hex("#9CC4FF").ToLinear(0.6f);

        private readonly Vector4 beam = Color.Hex("#5A8CFF").ToLinear(beamStrength);

        public override void Draw(SpriteBatch batch)
        {
            var origin = Node.DrawPosition;
            foreach (var head in lights.heads)
            {
                var inward = -head.Flat().Normalized();
                var toEye = batch.Eye - origin - head;
                // Brought towards the eye, so that the rig itself does not cut into the flare.
                var lamp = origin + head + toEye.Normalized() * ClearOfRig;

                // A rig dazzles only those it faces, and must not white out a camera that passes it.
                float dazzle = Maths.Clamp01(Vector3.Dot(toEye.Normalized(), inward) * 3) * Maths.Clamp01(toEye.Length() - 1);
                if (dazzle == 0)
                    continue;

                // The colours are fixed and W carries the strength, which is why it is replaced at
                // each draw.
                batch.Billboard(SpriteKind.Dot, lamp, 0.6f * lights.scale, Aura with { W = dazzle });
                batch.Billboard(SpriteKind.Dot, lamp, new Vector2(0.8f, 0.025f) * lights.scale, Flare with { W = dazzle });
                if (batch.Quality == Quality.Low)
                    batch.Billboard(SpriteKind.Dot, lamp, new Vector2(0.36f, 0.24f) * lights.scale, Core with { W = dazzle });
                else
                    DrawBeam(batch, lamp, origin - inward * 0.6f - Vector3.UnitY * 0.5f, dazzle);
            }
        }

        private void DrawBeam(SpriteBatch batch, Vector3 from, Vector3 to, float strength)
        {
            // This stack space is freed on return. In Draw's loop it would pile up with every rig.
            Span<RibbonPoint> points = stackalloc RibbonPoint[BeamPoints];
            for (int i = 0; i < BeamPoints; i++)
            {
                // It has all but faded by two thirds of the way, so the rest is not worth its pixels.
                float t = i / (BeamPoints - 1f);
                // Falls from full strength through 0.375 halfway to nothing at the last point, so
                // the beam has no visible end.
                float fade = strength * (1 - t) * (1 - 0.5f * t);
                points[i] =
                    new(Vector3.Lerp(from, to, t * 0.66f), float.Lerp(0.17f * lights.scale, 0.62f, t), beam with { W = fade });
            }

            batch.Ribbon(SpriteKind.Band, points);
        }
    }
}
