namespace Quillop.Platform;

/// <summary>The shape a filled image covers, as a triangle fan the renderer can draw with the sprite mapped on.</summary>
public static class ImageFill
{
    /// <summary>
    /// The filled part of <paramref name="image"/> in screen pixels into <paramref name="positions"/>, as a triangle fan
    /// (the first point is the hub), with matching texture coordinates in 0..1 of the sprite's source (v from the top)
    /// into <paramref name="uvs"/>. Both lists are cleared first; they stay empty when nothing is filled.
    /// </summary>
    public static void Polygon(Image image, List<Vec2> positions, List<Vec2> uvs)
    {
        positions.Clear();
        uvs.Clear();
        Rect r = image.ScreenRect;
        float fill = image.Type == ImageType.Filled ? image.FillAmount : 1f;
        if (fill <= 0 || r.width <= 0 || r.height <= 0) return;
        var method = image.Type == ImageType.Filled ? image.FillMethod : FillMethod.Horizontal;
        switch (method)
        {
            case FillMethod.Horizontal:
                if (image.FillOrigin == 1) Box(r, new Rect(r.xMax - r.width * fill, r.y, r.width * fill, r.height), positions, uvs);
                else Box(r, new Rect(r.x, r.y, r.width * fill, r.height), positions, uvs);
                break;
            case FillMethod.Vertical:
                if (image.FillOrigin == 1) Box(r, new Rect(r.x, r.yMax - r.height * fill, r.width, r.height * fill), positions, uvs);
                else Box(r, new Rect(r.x, r.y, r.width, r.height * fill), positions, uvs);
                break;
            default:
                Radial(r, fill, image.FillOrigin, image.FillClockwise, positions, uvs);
                break;
        }
    }

    static void Box(Rect whole, Rect part, List<Vec2> positions, List<Vec2> uvs)
    {
        Add(whole, new Vec2(part.x, part.y), positions, uvs);
        Add(whole, new Vec2(part.xMax, part.y), positions, uvs);
        Add(whole, new Vec2(part.xMax, part.yMax), positions, uvs);
        Add(whole, new Vec2(part.x, part.yMax), positions, uvs);
    }

    /// <summary>A pie about the centre, clipped to the rectangle: the start edge point, every corner swept past, the end edge point.</summary>
    static void Radial(Rect r, float fill, int origin, bool clockwise, List<Vec2> positions, List<Vec2> uvs)
    {
        Vec2 c = r.center;
        float startDegrees = (origin & 3) switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => -90f };
        float direction = clockwise ? -1f : 1f;
        float sweep = fill * 360f;
        Add(r, c, positions, uvs);
        Add(r, Edge(r, startDegrees), positions, uvs);
        // Corners in sweep order: the angle from the start to each, walking the chosen way round.
        Span<float> cornerOffsets = stackalloc float[4];
        Span<Vec2> corners = stackalloc Vec2[4];
        corners[0] = new Vec2(r.xMax, r.yMax);
        corners[1] = new Vec2(r.x, r.yMax);
        corners[2] = new Vec2(r.x, r.y);
        corners[3] = new Vec2(r.xMax, r.y);
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.Atan2(corners[i].y - c.y, corners[i].x - c.x) * MathUtil.Rad2Deg;
            float offset = (a - startDegrees) * direction;
            cornerOffsets[i] = ((offset % 360f) + 360f) % 360f;
        }
        for (int n = 0; n < 4; n++)
        {
            int next = -1;
            for (int i = 0; i < 4; i++)
                if (cornerOffsets[i] >= 0 && (next < 0 || cornerOffsets[i] < cornerOffsets[next])) next = i;
            if (next < 0 || cornerOffsets[next] >= sweep) break;
            Add(r, corners[next], positions, uvs);
            cornerOffsets[next] = -1;
        }
        Add(r, Edge(r, startDegrees + direction * sweep), positions, uvs);
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> leaves the rectangle.</summary>
    static Vec2 Edge(Rect r, float degrees)
    {
        float rad = degrees * MathUtil.Deg2Rad;
        float dx = MathF.Cos(rad), dy = MathF.Sin(rad);
        float halfW = r.width / 2, halfH = r.height / 2;
        float t = Math.Min(MathF.Abs(dx) < 1e-6f ? float.MaxValue : halfW / MathF.Abs(dx), MathF.Abs(dy) < 1e-6f ? float.MaxValue : halfH / MathF.Abs(dy));
        return r.center + new Vec2(dx * t, dy * t);
    }

    static void Add(Rect whole, Vec2 p, List<Vec2> positions, List<Vec2> uvs)
    {
        positions.Add(p);
        uvs.Add(new Vec2((p.x - whole.x) / whole.width, 1f - (p.y - whole.y) / whole.height));
    }
}
