using Quillop.Platform;

namespace Quillop;

/// <summary>Signed-distance shapes and the ways to combine them that the generated pictures are drawn from.</summary>
internal static class Sdf
{
    public static Vec2 V(float x, float y) => new(x, y);

    public static Shape Circle(Vec2 centre, float radius) => p => (p - centre).magnitude - radius;

    /// <summary>An axis-aligned box given by its centre and half size, its corners rounded by <paramref name="radius"/>.</summary>
    public static Shape Box(Vec2 centre, Vec2 half, float radius = 0) => p =>
    {
        float qx = MathF.Abs(p.x - centre.x) - half.x + radius, qy = MathF.Abs(p.y - centre.y) - half.y + radius;
        float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    };

    /// <summary>A line from a to b with round ends.</summary>
    public static Shape Capsule(Vec2 a, Vec2 b, float radius) => p => SegmentDistance(p, a, b) - radius;

    /// <summary>A polyline of round-ended strokes through the points.</summary>
    public static Shape Stroke(float radius, params Vec2[] points) => p =>
    {
        float d = float.MaxValue;
        for (int i = 1; i < points.Length; i++) d = MathF.Min(d, SegmentDistance(p, points[i - 1], points[i]));
        return d - radius;
    };

    /// <summary>A closed polygon, corners in either winding order.</summary>
    public static Shape Polygon(params Vec2[] v) => p =>
    {
        float d = Vec2.Dot(p - v[0], p - v[0]);
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            Vec2 e = v[j] - v[i], w = p - v[i];
            float t = Math.Clamp(Vec2.Dot(w, e) / Vec2.Dot(e, e), 0, 1);
            Vec2 b = w - e * t;
            d = MathF.Min(d, Vec2.Dot(b, b));
            if ((v[i].y > p.y) != (v[j].y > p.y) && p.x < (v[j].x - v[i].x) * (p.y - v[i].y) / (v[j].y - v[i].y) + v[i].x)
                inside = !inside;
        }
        return inside ? -MathF.Sqrt(d) : MathF.Sqrt(d);
    };

    /// <summary>A star with a point straight up.</summary>
    public static Shape Star(Vec2 centre, float outer, float inner, int points)
    {
        var corners = new Vec2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float angle = MathF.PI / 2 + i * MathF.PI / points, r = i % 2 == 0 ? outer : inner;
            corners[i] = centre + V(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return Polygon(corners);
    }

    /// <summary>An ellipse; the distance is approximate away from the edge, exact enough for anti-aliasing.</summary>
    public static Shape Ellipse(Vec2 centre, Vec2 radii) => p =>
    {
        float x = (p.x - centre.x) / radii.x, y = (p.y - centre.y) / radii.y;
        float k = MathF.Sqrt(x * x + y * y);
        if (k < 1e-6f) return -MathF.Min(radii.x, radii.y);
        float gx = x / (radii.x * k), gy = y / (radii.y * k);
        return (k - 1) / MathF.Sqrt(gx * gx + gy * gy);
    };

    public static Shape Ring(Vec2 centre, float radius, float thickness) => p => MathF.Abs((p - centre).magnitude - radius) - thickness / 2;

    /// <summary>Part of a ring with round ends, from <paramref name="fromDegrees"/> turning anticlockwise by <paramref name="sweepDegrees"/>.</summary>
    public static Shape Arc(Vec2 centre, float radius, float thickness, float fromDegrees, float sweepDegrees)
    {
        float from = fromDegrees * MathUtil.Deg2Rad, sweep = sweepDegrees * MathUtil.Deg2Rad;
        Vec2 a = centre + V(MathF.Cos(from), MathF.Sin(from)) * radius;
        Vec2 b = centre + V(MathF.Cos(from + sweep), MathF.Sin(from + sweep)) * radius;
        return p =>
        {
            Vec2 q = p - centre;
            float turn = MathF.Atan2(q.y, q.x) - from;
            turn -= MathF.Floor(turn / (2 * MathF.PI)) * 2 * MathF.PI;
            float d = turn <= sweep ? MathF.Abs(q.magnitude - radius) : MathF.Min((p - a).magnitude, (p - b).magnitude);
            return d - thickness / 2;
        };
    }

    public static Shape Union(params Shape[] shapes) => p =>
    {
        float d = shapes[0](p);
        for (int i = 1; i < shapes.Length; i++) d = MathF.Min(d, shapes[i](p));
        return d;
    };

    public static Shape Subtract(Shape from, params Shape[] cuts)
    {
        var cut = cuts.Length == 1 ? cuts[0] : Union(cuts);
        return p => MathF.Max(from(p), -cut(p));
    }

    public static Shape Intersect(Shape a, Shape b) => p => MathF.Max(a(p), b(p));

    /// <summary>Grows the shape by <paramref name="amount"/>, rounding its corners; shrinks it when negative.</summary>
    public static Shape Inflate(Shape s, float amount) => p => s(p) - amount;

    /// <summary>A line of the given width along the shape's edge.</summary>
    public static Shape Outline(Shape s, float width) => p => MathF.Abs(s(p)) - width / 2;

    public static Shape Move(Shape s, Vec2 offset) => p => s(p - offset);

    /// <summary>Turns the shape anticlockwise about <paramref name="pivot"/>.</summary>
    public static Shape Rotate(Shape s, float degrees, Vec2 pivot = default)
    {
        float c = MathF.Cos(-degrees * MathUtil.Deg2Rad), n = MathF.Sin(-degrees * MathUtil.Deg2Rad);
        return p =>
        {
            Vec2 q = p - pivot;
            return s(pivot + V(q.x * c - q.y * n, q.x * n + q.y * c));
        };
    }

    /// <summary>Scales the shape about the origin.</summary>
    public static Shape Scale(Shape s, float factor) => p => s(p / factor) * factor;

    /// <summary>The shape and its mirror image across the vertical axis.</summary>
    public static Shape MirrorX(Shape s) => p => s(V(MathF.Abs(p.x), p.y));

    public static Shape FlipX(Shape s) => p => s(V(-p.x, p.y));

    /// <summary>Copies of the shape turned about the origin in equal steps.</summary>
    public static Shape Around(Shape s, int copies)
    {
        var turned = new Shape[copies];
        for (int i = 0; i < copies; i++) turned[i] = Rotate(s, i * 360f / copies);
        return Union(turned);
    }

    static float SegmentDistance(Vec2 p, Vec2 a, Vec2 b)
    {
        Vec2 ab = b - a, ap = p - a;
        float t = Math.Clamp(Vec2.Dot(ap, ab) / Vec2.Dot(ab, ab), 0, 1);
        return (ap - ab * t).magnitude;
    }
}
