using System.Runtime.InteropServices;

namespace Gyrolets.Engine.Rendering;

/// <summary>A corner of a sprite, its colour premultiplied.</summary>
public record struct SpriteVertex(Vector3 Position, Vector2 Uv, Vector4 Color);

/// <summary>
/// Collects the quads that one camera sees in one frame, without allocating. Colours are linear, may exceed 1, and fade by W.
/// </summary>
public sealed class SpriteBatch
{
    private const int DecalCells = 3;

    private readonly List<SpriteVertex>[] quads = [.. Enum.GetValues<SpriteBlend>().Select(_ => new List<SpriteVertex>(4096))];

    public Vector3 Eye { get; private set; }
    public Vector3 Right { get; private set; }
    public Vector3 Up { get; private set; }
    public Quality Quality { get; private set; }

    /// <summary>Four corners to a quad, in order round it.</summary>
    public ReadOnlySpan<SpriteVertex> this[SpriteBlend blend] => CollectionsMarshal.AsSpan(quads[(int)blend]);

    public void Begin(in Matrix4x4 cameraToWorld, Quality quality)
    {
        Eye = cameraToWorld.Translation;
        Right = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, cameraToWorld));
        Up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, cameraToWorld));
        Quality = quality;
        foreach (var list in quads)
        {
            list.Clear();
        }
    }

    /// <summary>A quad that reaches from its centre by both axes, either way.</summary>
    public void Quad(SpriteKind sprite, Vector3 centre, Vector3 axisX, Vector3 axisY, Vector4 color)
    {
        Corner(sprite, centre - axisX - axisY, -1, -1, color);
        Corner(sprite, centre + axisX - axisY, 1, -1, color);
        Corner(sprite, centre + axisX + axisY, 1, 1, color);
        Corner(sprite, centre - axisX + axisY, -1, 1, color);
    }

    /// <summary>A quad that faces the camera, turned by so many degrees.</summary>
    public void Billboard(SpriteKind sprite, Vector3 centre, float radius, Vector4 color, float degrees = 0) =>
        Billboard(sprite, centre, new Vector2(radius), color, degrees);

    public void Billboard(SpriteKind sprite, Vector3 centre, Vector2 radii, Vector4 color, float degrees = 0)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        Quad(sprite, centre, (Right * cos + Up * sin) * radii.X, (Up * cos - Right * sin) * radii.Y, color);
    }

    /// <summary>A quad stretched between two points and rolled to face the camera.</summary>
    public void Streak(SpriteKind sprite, Vector3 from, Vector3 to, float halfWidth, Vector4 color)
    {
        var centre = (from + to) / 2;
        Quad(sprite, centre, to - centre, Across(to - from, centre - Eye) * halfWidth, color);
    }

    /// <summary>A strip through the points. It faces the camera, or lies flat if given the normal of what it lies on.</summary>
    public void Ribbon(SpriteKind sprite, ReadOnlySpan<RibbonPoint> points, Vector3? normal = null)
    {
        var lastSide = Vector3.Zero;
        for (int i = 0; i < points.Length; i++)
        {
            var point = points[i];
            var along = points[Math.Min(i + 1, points.Length - 1)].Position - points[Math.Max(i - 1, 0)].Position;
            var side = Across(along, normal ?? point.Position - Eye) * point.HalfWidth;
            if (i > 0)
            {
                var last = points[i - 1];
                Corner(sprite, last.Position - lastSide, 0, -1, last.Color);
                Corner(sprite, point.Position - side, 0, -1, point.Color);
                Corner(sprite, point.Position + side, 0, 1, point.Color);
                Corner(sprite, last.Position + lastSide, 0, 1, last.Color);
            }

            lastSide = side;
        }
    }

    /// <summary>A sprite draped over the ground, which gives the point below any position; without one, it lies level.</summary>
    public void Decal(
        SpriteKind sprite, Vector3 centre, float radius, Vector4 color, Func<Vector3, Vector3>? ground, float lift = 0.01f)
    {
        for (int row = 0; row < DecalCells; row++)
        {
            for (int column = 0; column < DecalCells; column++)
            {
                Drape(column, row);
                Drape(column + 1, row);
                Drape(column + 1, row + 1);
                Drape(column, row + 1);
            }
        }

        void Drape(int column, int row)
        {
            float x = 2f * column / DecalCells - 1;
            float z = 2f * row / DecalCells - 1;
            var point = centre + new Vector3(x, 0, z) * radius;
            Corner(sprite, (ground?.Invoke(point) ?? point) + Vector3.UnitY * lift, x, z, color);
        }
    }

    private void Corner(SpriteKind sprite, Vector3 position, float x, float y, Vector4 color)
    {
        float hides = sprite.Blend < SpriteBlend.Additive ? Math.Min(color.W, 1) : 0;
        var premultiplied = new Vector4(color.AsVector3() * color.W, hides);
        quads[(int)sprite.Blend].Add(new SpriteVertex(position, SpriteShapes.Uv(sprite.Shape, x, y), premultiplied));
    }

    private static Vector3 Across(Vector3 along, Vector3 normal)
    {
        var side = Vector3.Cross(along, normal);
        return side.LengthSquared() > 1e-16f ? Vector3.Normalize(side) : Vector3.Zero;
    }
}
