namespace Dodozav.Art;

public sealed partial class Shape
{
    /// <summary>Corners of a lathed profile sharper than this stay sharp.</summary>
    private const float CreaseDegrees = 24;

    /// <summary>
    /// A smooth sheet over u and v from 0 to 1, which are also its texture coordinates. With u along +X and v along -Z it
    /// faces up.
    /// </summary>
    public static Shape Surface(int uSteps, int vSteps, Func<float, float, Vector3> at)
    {
        var points = new Vertex[(uSteps + 1) * (vSteps + 1)];
        for (var i = 0; i <= uSteps; i++)
        {
            for (var j = 0; j <= vSteps; j++)
            {
                var uv = new Vector2((float)i / uSteps, (float)j / vSteps);
                points[i * (vSteps + 1) + j] = new(at(uv.X, uv.Y), default, uv, Vector4.One);
            }
        }

        List<int> indices = [];
        for (var i = 0; i < uSteps; i++)
        {
            for (var j = 0; j < vSteps; j++)
            {
                var (here, next) = (i * (vSteps + 1) + j, (i + 1) * (vSteps + 1) + j);
                Face(here, next, here + 1);
                Face(here + 1, next, next + 1);
            }
        }

        for (var i = 0; i <= uSteps; i++)
            Weld(i * (vSteps + 1), i * (vSteps + 1) + vSteps);
        for (var j = 0; j <= vSteps; j++)
            Weld(j, uSteps * (vSteps + 1) + j);
        return new(Array.ConvertAll(points, p => p with { Normal = Unit(p.Normal) }), [.. indices]);

        void Face(int a, int b, int c)
        {
            var normal = Vector3.Cross(points[b].Position - points[a].Position, points[c].Position - points[a].Position);
            if (normal.LengthSquared() < 1e-20f)
                return;
            foreach (var corner in (ReadOnlySpan<int>)[a, b, c])
            {
                indices.Add(corner);
                points[corner] = points[corner] with { Normal = points[corner].Normal + normal };
            }
        }

        // A sheet that closes on itself must show no seam.
        void Weld(int a, int b)
        {
            if (Vector3.DistanceSquared(points[a].Position, points[b].Position) > 1e-10f)
                return;
            var normal = points[a].Normal + points[b].Normal;
            points[a] = points[a] with { Normal = normal };
            points[b] = points[b] with { Normal = normal };
        }
    }

    /// <summary>A profile spun round Y. List it from the bottom, up the outside and in across the top.</summary>
    public static Shape Lathe(int sides, params (float Radius, float Y)[] profile)
    {
        List<Shape> runs = [];
        var start = 0;
        for (var end = 1; end < profile.Length; end++)
        {
            if (end < profile.Length - 1 && Vector2.Dot(Heading(end - 1), Heading(end)) > float.CosPi(CreaseDegrees / 180))
                continue;
            var run = profile[start..(end + 1)];
            runs.Add(Surface(sides, run.Length - 1, (u, v) =>
            {
                var (radius, y) = run[(int)MathF.Round(v * (run.Length - 1))];
                return Polar(radius, u * 360, y);
            }));
            start = end;
        }

        return Merge(runs);

        Vector2 Heading(int i) =>
            Vector2.Normalize(new(profile[i + 1].Radius - profile[i].Radius, profile[i + 1].Y - profile[i].Y));
    }

    /// <summary>
    /// A round section swept along a stretch of a path; the radius is asked for at the path's own t. The ends are open.
    /// </summary>
    public static Shape Tube(Func<float, Vector3> path, Func<float, float> radius, int steps = 16, int sides = 8, float from = 0,
        float to = 1)
    {
        // The frame is carried along from the path's start, so loops do not twist and stretches of one path line up.
        var frames = new (Vector3 Centre, Vector3 Side, Vector3 Up)[steps + 1];
        var side = Vector3.Cross(MathF.Abs(Along(0).Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY, Along(0));
        for (float t = 0; t < from; t += 0.05f)
            Carry(t);
        for (var i = 0; i <= steps; i++)
        {
            var t = float.Lerp(from, to, (float)i / steps);
            Carry(t);
            frames[i] = (path(t), side * radius(t), Vector3.Cross(side, Along(t)) * radius(t));
        }

        return Surface(steps, sides, (u, v) =>
        {
            var frame = frames[(int)MathF.Round(u * steps)];
            return frame.Centre + frame.Side * float.CosPi(2 * v) + frame.Up * float.SinPi(2 * v);
        });

        Vector3 Along(float t) => Unit(path(MathF.Min(t + 0.002f, 1)) - path(MathF.Max(t - 0.002f, 0)));

        void Carry(float t) => side = Unit(side - Along(t) * Vector3.Dot(side, Along(t)));
    }

    /// <summary>A smooth path through the points, for t from 0 to 1.</summary>
    public static Func<float, Vector3> Curve(params Vector3[] through) => t =>
    {
        var last = through.Length - 1;
        var i = Math.Clamp((int)(t * last), 0, last - 1);
        var (b, c, s) = (through[i], through[i + 1], t * last - i);
        var a = i > 0 ? through[i - 1] : 2 * b - c;
        var d = i + 2 <= last ? through[i + 2] : 2 * c - b;
        return b + 0.5f * s * (c - a + s * (2 * a - 5 * b + 4 * c - d + s * (3 * (b - c) + d - a)));
    };

    /// <summary>Sharp wherever two triangles meet at more than the given angle, smooth elsewhere.</summary>
    public Shape Creased(float degrees)
    {
        var flat = Faceted();
        var faces = flat.Points.ToLookup(p => p.Position, p => p.Normal);
        var limit = float.CosPi(degrees / 180);
        return flat.Mapped(p => p with
        {
            Normal = Unit(faces[p.Position].Where(n => Vector3.Dot(n, p.Normal) > limit).Aggregate(p.Normal * 0.01f, Vector3.Add)),
        });
    }

    /// <summary>Every triangle flat, for cut gems, rock and armour.</summary>
    public Shape Faceted()
    {
        var points = Array.ConvertAll(Indices, i => Points[i]);
        for (var i = 0; i < points.Length; i += 3)
        {
            var normal =
                Unit(Vector3.Cross(points[i + 1].Position - points[i].Position, points[i + 2].Position - points[i].Position));
            for (var corner = i; corner < i + 3; corner++)
                points[corner] = points[corner] with { Normal = normal };
        }

        return new(points, [.. Enumerable.Range(0, points.Length)]);
    }
}
