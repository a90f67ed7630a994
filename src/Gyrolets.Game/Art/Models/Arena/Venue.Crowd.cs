/*
 * Places the crowd on the stands and lights it. Row gives the radius and height of each tier, and
 * the cards, the lights and the steps of StandPieces all take them from there. CrowdShape merges
 * the cards of every third section into one model, and Card bends a strip of the crowd atlas round
 * its tier. GlowSticks draws moving sprites at scattered places on the same tiers, worked out
 * afresh each frame.
 */
using static Dodozav.Art.Shape;

namespace Dodozav.Art;

// The crowd is rows of painted cards, which costs a hundredth of the triangles that figures would.
internal sealed partial class Venue
{
    private const int Rows = 15;
    private const int BalconyRow = 7;
    private const int Sections = 16;
    private const int CrowdGroups = 3;
    private const float RowDepth = 0.13f;
    private const float AisleDegrees = 2;

    private static readonly Material People = new() { Shading = Shading.Unlit, Blend = Blend.Alpha, Map = ArenaTextures.Crowd };

    /// <summary>In groups of sections that can jump out of step with each other.</summary>
    public Model[] Crowd { get; }

    /// <summary>The glow sticks and camera flashes over the crowd.</summary>
    public SpriteSource CrowdLights() => new GlowSticks(this);

    /// <summary>
    /// From the balcony row on, tiers are pushed out and up: row 6 is at (4.14, 0.582) and row 7 at
    /// (4.32, 0.804).
    /// </summary>
    private static (float Radius, float Y) Row(int row) =>
        (3.36f + row * RowDepth + (row >= BalconyRow ? 0.05f : 0), 0.21f + row * 0.062f + (row >= BalconyRow ? 0.16f : 0));

    private Shape CrowdShape(int group)
    {
        // Back rows first, for the blending.
        var cards =
            from row in Enumerable.Range(0, Rows).Reverse()
            from section in Enumerable.Range(0, Sections)
            where section % CrowdGroups == @group
            select Card(row, section);
        // The @ above is needed because group is a keyword inside a query.
        return Merge(cards).Tinted(dimmed ? new Vector4(0.8f, 0.85f, 1.1f, 1) : new Vector4(1.1f, 1.1f, 1.25f, 1));
    }

    private Shape Card(int row, int section)
    {
        const float Span = 360f / Sections - AisleDegrees;

        // Leaning back, the crowd still shows to a camera overhead.
        const float Lean = 0.035f;
        var (radius, y) = Row(row);
        float start = section * 360f / Sections + AisleDegrees / 2;
        int seed = row * Sections + section;

        // Scattering x by up to 1 mixes the two colours near the middle, while cards farther out
        // keep their own side's.
        float x = Polar(radius, start + Span / 2).X + Scatter.Of(seed, 0, -1, 1);
        int strip = ArenaTextures.CrowdStrip(SideAt(x), row);
        // Rounded to whole seats, so that no spectator is cut in half: 18 in the front row and 28
        // in the last, both within a strip's 32.
        float seats = MathF.Round(radius * Span * Maths.Radians / ArenaTextures.SeatWidth);
        // Starts each card at a different seat without running off the strip. With 28 seats, the +
        // 1 allows starts from 0 to 4.
        float firstSeat = MathF.Floor(Scatter.Of(seed, 1, 0, ArenaTextures.SeatsPerStrip - seats + 1));
        // v is 0 at the top, as in the atlas, and the foot sinks 0.006 into the tier to hide the
        // join.
        return Surface(3, 1, (u, v) =>
            Polar(radius + 0.04f + Lean * (1 - v), start + u * Span, y + (1 - v) * ArenaTextures.SeatHeight - 0.006f))
            .Mapped(p => p with
            {
                Uv = new((firstSeat + p.Uv.X * seats) / ArenaTextures.SeatsPerStrip, (strip + p.Uv.Y) / ArenaTextures.CrowdStrips),
            });
    }

    private sealed class GlowSticks(Venue venue) : SpriteSource
    {
        private const int Sticks = 380;
        private const int Flashes = 70;

        private readonly Vector4 home = Theme.Player.ToLinear(venue.dimmed ? 3 : 4);
        private readonly Vector4 away = venue.away.ToLinear(venue.dimmed ? 3 : 4);

        public override void Draw(SpriteBatch batch)
        {
            var origin = Node.DrawPosition;
            // Wrapped each hour before the cast, since a float loses the fine steps of a large
            // time.
            float time = (float)(Time.UnscaledNow % 3600);
            for (int i = 0; i < Sticks; i++)
            {
                var hand = Hand(i);
                float sway = 0.04f * MathF.Sin(time * Scatter.Of(i, 2, 3, 7) + i);
                var color = hand.X + Scatter.Of(i, 3, -1, 1) < 0 ? home : away;
                // Only the tip sways, along the camera's right, so the waving shows from any side.
                batch.Streak(SpriteKind.Dot, origin + hand, origin + hand + batch.Right * sway + Vector3.UnitY * 0.085f, 0.012f,
                    color);
            }

            // Numbering goes on from the sticks, so that flashes get places of their own.
            for (int i = Sticks; i < Sticks + Flashes; i++)
            {
                // Above zero only while the sine exceeds 0.6, about 30% of each cycle, with a peak
                // of 4.
                float flash = MathF.Sin(time * Scatter.Of(i, 2, 1, 3) + i) * 10 - 6;
                if (flash > 0)
                    batch.Billboard(SpriteKind.Dot, origin + Hand(i), 0.032f, new Vector4(flash, flash, flash, 1));
            }
        }

        /// <summary>
        /// Called each frame, so the same i must give the same place or the lights would jump
        /// about. Just in front of the cards, which start at 0.04.
        /// </summary>
        private static Vector3 Hand(int i)
        {
            var (radius, y) = Row((int)Scatter.Of(i, 0, 0, Rows));
            return Polar(radius + 0.02f, Scatter.Of(i, 1, 0, 360), y + 0.085f);
        }
    }
}
