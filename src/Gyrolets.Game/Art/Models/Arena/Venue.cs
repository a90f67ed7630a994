using static Dodozav.Art.Finishes;
using static Dodozav.Art.Shape;

namespace Dodozav.Art;

/// <summary>
/// The stadium's models in one mood: ablaze for the match, dimmed behind the menus. Their origin is on the bowl's axis, level
/// with its edge, and the player's half is towards -X.
/// </summary>
internal sealed partial class Venue
{
    private const int Sides = 96;
    private const int Clamps = 24;
    private const int Banners = 32;
    private const float WallRadius = 3.3f;
    private const float ApronY = -0.15f;

    private static readonly Color Trim = Color.Hex("#4F7BFF");
    private static readonly Material Boards = new() { Shading = Shading.Unlit, Map = ArenaTextures.Banner, CullsBack = true };
    private static readonly Texture RivalFloor = ArenaTextures.Floor(Theme.Opponent, 2048);

    public static readonly Venue Match = new(Theme.Opponent, RivalFloor, dimmed: false);
    public static readonly Venue Aftermath = new(Theme.Opponent, RivalFloor, dimmed: true);
    public static readonly Venue Menu = new(Trim, ArenaTextures.Floor(Trim, 1280), dimmed: true);

    private readonly Color away;
    private readonly bool dimmed;

    private Venue(Color away, Texture floor, bool dimmed)
    {
        this.away = away;
        this.dimmed = dimmed;
        Floor = new(Plaster with { Map = floor, Brightness = dimmed ? 0.42f : 0.88f }, FloorShape);
        Rim = new([Plaster, Steel], RimPieces);
        Neon = new([Lamp, Haze], NeonPieces);
        Stands = new([Plaster, Boards, Haze], StandPieces);
        Crowd = [.. Enumerable.Range(0, CrowdGroups).Select(group => new Model(People, () => CrowdShape(group)))];
    }

    public Model Floor { get; }
    public Model Rim { get; }
    public Model Neon { get; }
    public Model Stands { get; }

    /// <summary>
    /// How far the floor's centre lies below its edge. A shallower bowl keeps a menu's camera clear of the near rim.
    /// </summary>
    public float Depth => dimmed ? 0.45f : Bowl.Depth;

    private float Brightness => dimmed ? 0.3f : 1;

    private Color SideAt(float x) => x < 0 ? Theme.Player : away;

    private Shape FloorShape()
    {
        const int Rings = 18;

        // A little past the edge, so that no gap shows between the floor's chords and the rounder rim.
        const float Overlap = 1.004f;
        return Surface(Sides / 2, Rings, (u, v) => Polar(Reach(1 - v) * Overlap, u * 360, Height(Reach(1 - v)) - Depth))
            .Mapped(p => p with { Uv = new Vector2(0.5f) + Heading(p.Uv.X) * (1 - p.Uv.Y) / 2 });

        // The painting is drawn in towards the edge where the wall is steep, or the wall would stretch it.
        float Reach(float share) => Bowl.Radius * (share + (dimmed ? 0 : 0.62f) * MathF.Pow(share, 5) * (1 - share));

        float Height(float r) => dimmed ? Depth * MathF.Pow(r / Bowl.Radius, 2) : Bowl.Height(r);

        static Vector2 Heading(float turns) => new(float.CosPi(2 * turns), float.SinPi(2 * turns));
    }

    private IEnumerable<(Finish, Shape)> RimPieces()
    {
        Vector2[] clamp = [new(2.47f, -0.05f), new(2.76f, -0.07f), new(2.76f, 0.07f), new(2.47f, 0.05f)];
        yield return (Gunmetal.Dimmed(dimmed ? 0.45f : 0.7f),
            Extrude(clamp, 0.11f, 0.015f).Moved(y: 0.01f).Around(Clamps, 180f / Clamps));
        yield return (Matte(Color.Hex("#182144"), dimmed ? 0.7f : 1), Lathe(Sides / 2,
            (WallRadius + 0.02f, ApronY), (2.76f, ApronY), (2.76f, 0.05f), (2.7f, 0.11f), (2.54f, 0.11f), (2.51f, 0.07f),
            (2.5f, -0.02f)));
    }

    private IEnumerable<(Finish, Shape)> NeonPieces()
    {
        const float Y = 0.05f;
        var tube = Torus(2.49f, 0.016f, Sides / 2, 5, 180).Moved(y: Y);
        var halo = Surface(Sides / 2, 4, (u, v) => Polar(2.495f - 0.11f * (1 - v) * (1 - v), u * 180, Y + 0.2f * (v - 0.5f)))
            .Faded((_, v) => MathF.Pow(1 - MathF.Abs(2 * v - 1), 2.6f));

        // Red needs more strength than cyan to look as bright, and a purer hue not to turn pink.
        var awayTube = away == Theme.Opponent ? Color.Hex("#FF1C30") : away;
        yield return (Glow(Theme.Player, 5 * Brightness), tube.Turned(y: 90));
        yield return (Glow(awayTube, 9 * Brightness), tube.Turned(y: -90));
        yield return (Halo(Theme.Player, 0.45f * Brightness * Brightness), halo.Turned(y: 90));
        yield return (Halo(away, 0.9f * Brightness * Brightness), halo.Turned(y: -90));
    }

    private IEnumerable<(Finish, Shape)> StandPieces()
    {
        const float Parapet = 0.2f;
        var (top, balcony) = (Row(Rows - 1), Row(BalconyRow));
        float back = top.Radius + RowDepth;

        List<(float, float)> profile =
            [(back + 0.2f, -1.2f), (back + 0.2f, top.Y + Parapet), (back, top.Y + Parapet), (back, top.Y)];
        for (int row = Rows - 1; row >= 0; row--)
        {
            var (radius, y) = row == 0 ? (WallRadius, Row(0).Y) : Row(row);
            profile.AddRange([(radius, y), (radius, row == 0 ? ApronY : Row(row - 1).Y)]);
        }

        yield return (Matte(Color.Hex("#121B40")), Lathe(Sides / 2, [.. profile]));
        yield return (Halo(Color.Hex("#7FA2FF"), 1.2f * Brightness), Line(WallRadius - 0.02f, Row(0).Y + 0.005f, 0.012f));
        yield return (Halo(Trim, 1.5f * Brightness), Line(balcony.Radius - 0.03f, balcony.Y - 0.03f, 0.015f));
        yield return (Halo(Trim, Brightness), Line(back - 0.03f, top.Y + Parapet - 0.01f, 0.018f));

        for (int i = 0; i < Banners; i++)
        {
            const float Span = 360f / Banners;
            float start = i * Span;
            float x = Polar(1, start + Span / 2).X;
            var board =
                Surface(2, 1, (u, v) => Polar(WallRadius - 0.02f, start + float.Lerp(0.6f, Span - 0.6f, u), 0.19f - v * 0.14f));
            yield return (
                new Finish(Boards, SideAt(x).ToLinear(0.75f * Brightness)),
                x < 0 ? board : board.Mapped(p => p with { Uv = p.Uv with { X = 1 - p.Uv.X } }));
        }

        // Soft-edged, so that it stays smooth at a pixel's width.
        static Shape Line(float radius, float y, float reach) =>
            Lathe(Sides, (radius + reach / 2, y + reach), (radius, y), (radius - reach / 2, y - reach))
                .Faded((_, v) => v == 0.5f ? 1 : 0);
    }
}
