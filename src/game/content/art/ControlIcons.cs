using Quillop.Platform;
using static Quillop.Sdf;

namespace Quillop;

/// <summary>White icons for the controls and links: play, pause, home, restart, close, check, arrows, settings, information, privacy, more apps, share, like.</summary>
internal static class ControlIcons
{
    public static SpriteArt Pause() => IconSprite.White("Pause",
        Union(Box(V(-0.3f, 0), V(0.17f, 0.62f), 0.09f), Box(V(0.3f, 0), V(0.17f, 0.62f), 0.09f)));

    /// <summary>Nudged right of centre so it looks centred: a triangle's weight sits at its wide side.</summary>
    public static SpriteArt Play() => IconSprite.White("Play",
        Inflate(Polygon(V(-0.36f, 0.56f), V(-0.36f, -0.56f), V(0.62f, 0)), 0.1f));

    public static SpriteArt Home() => IconSprite.White("Home", Subtract(
        Union(
            Inflate(Polygon(V(0, 0.72f), V(-0.74f, 0.02f), V(0.74f, 0.02f)), 0.07f),
            Box(V(0, -0.32f), V(0.5f, 0.42f), 0.08f),
            Box(V(0.42f, 0.46f), V(0.09f, 0.2f), 0.03f)),
        Box(V(0, -0.52f), V(0.15f, 0.26f), 0.07f)));

    /// <summary>A clockwise circular arrow, its head at the top.</summary>
    public static SpriteArt Restart()
    {
        const float radius = 0.55f, at = 100 * MathF.PI / 180;
        var end = V(MathF.Cos(at), MathF.Sin(at)) * radius;
        var ahead = V(MathF.Sin(at), -MathF.Cos(at));
        var outward = V(MathF.Cos(at), MathF.Sin(at));
        var head = Inflate(Polygon(end + ahead * 0.36f, end + outward * 0.27f - ahead * 0.05f, end - outward * 0.27f - ahead * 0.05f), 0.04f);
        return IconSprite.White("Restart", Union(Arc(V(0, 0), radius, 0.2f, at * 180 / MathF.PI, 290), head));
    }

    public static SpriteArt Close() => IconSprite.White("Close",
        Union(Capsule(V(-0.52f, -0.52f), V(0.52f, 0.52f), 0.14f), Capsule(V(-0.52f, 0.52f), V(0.52f, -0.52f), 0.14f)));

    public static SpriteArt Check() => IconSprite.White("Check", CheckMark(V(0, 0), 1, 0.14f));

    public static SpriteArt ArrowLeft() => IconSprite.White("ArrowLeft", Chevron());

    public static SpriteArt ArrowRight() => IconSprite.White("ArrowRight", FlipX(Chevron()));

    /// <summary>Eight teeth round a ring.</summary>
    public static SpriteArt Settings() => IconSprite.White("Settings", Subtract(
        Union(Circle(V(0, 0), 0.6f), Around(Box(V(0, 0.7f), V(0.15f, 0.2f), 0.05f), 8)),
        Circle(V(0, 0), 0.25f)));

    public static SpriteArt Info() => IconSprite.White("Info", Union(
        Ring(V(0, 0), 0.8f, 0.15f),
        Circle(V(0, 0.36f), 0.11f),
        Box(V(0, -0.18f), V(0.09f, 0.3f), 0.06f)));

    /// <summary>A shield with a check cut through it.</summary>
    public static SpriteArt Privacy()
    {
        var outline = new List<Vec2> { V(0, 0.82f), V(0.7f, 0.58f) };
        for (int i = 0; i <= 8; i++)
        {
            float t = i / 8f, s = 1 - t;
            // Quadratic curve from the shoulder down to the point.
            outline.Add(V(0.7f, 0.1f) * (s * s) + V(0.62f, -0.5f) * (2 * s * t) + V(0, -0.86f) * (t * t));
        }
        for (int i = outline.Count - 2; i > 0; i--) outline.Add(V(-outline[i].x, outline[i].y));
        var shield = Inflate(Polygon([.. outline]), 0.04f);
        return IconSprite.White("Privacy", Subtract(shield, CheckMark(V(0.02f, -0.02f), 0.6f, 0.09f)));
    }

    public static SpriteArt MoreApps() => IconSprite.White("MoreApps", Union(
        Box(V(-0.38f, 0.38f), V(0.27f, 0.27f), 0.1f), Box(V(0.38f, 0.38f), V(0.27f, 0.27f), 0.1f),
        Box(V(-0.38f, -0.38f), V(0.27f, 0.27f), 0.1f), Box(V(0.38f, -0.38f), V(0.27f, 0.27f), 0.1f)));

    /// <summary>Three linked nodes.</summary>
    public static SpriteArt Share()
    {
        var a = V(0.46f, 0.56f); var b = V(-0.46f, 0); var c = V(0.46f, -0.56f);
        return IconSprite.White("Share", Union(
            Circle(a, 0.22f), Circle(b, 0.22f), Circle(c, 0.22f), Capsule(a, b, 0.075f), Capsule(b, c, 0.075f)));
    }

    public static SpriteArt Like() => IconSprite.White("Like", Heart());

    /// <summary>A square on its corner with a circle on each upper side: the classic heart, its curves meeting the sides tangentially.</summary>
    static Shape Heart()
    {
        const float half = 0.45f, centreY = -0.07f;
        float side = half * MathF.Sqrt(2) / 2;
        return Union(
            Rotate(Box(V(0, centreY), V(half, half), 0.04f), 45, V(0, centreY)),
            Circle(V(-side, centreY + side), half), Circle(V(side, centreY + side), half));
    }

    static Shape Chevron() => Stroke(0.14f, V(0.26f, 0.6f), V(-0.32f, 0), V(0.26f, -0.6f));

    static Shape CheckMark(Vec2 centre, float size, float width) =>
        Stroke(width, centre + V(-0.56f, 0.02f) * size, centre + V(-0.18f, -0.38f) * size, centre + V(0.6f, 0.46f) * size);
}
