using static Quillop.Sdf;

namespace Quillop;

/// <summary>White icons for marks and badges: stars, lock, level badge, shop bag.</summary>
internal static class BadgeIcons
{
    static Shape StarShape() => Inflate(Star(V(0, -0.05f), 0.84f, 0.36f, 5), 0.07f);

    public static SpriteArt StarFilled() => IconSprite.White("StarFilled", StarShape());

    public static SpriteArt StarOutline() => IconSprite.White("StarOutline", Outline(Inflate(StarShape(), -0.06f), 0.12f));

    public static SpriteArt Lock() => IconSprite.White("Lock", Union(
        Arc(V(0, 0.22f), 0.33f, 0.15f, 0, 180),
        Box(V(-0.33f, 0.12f), V(0.075f, 0.12f)), Box(V(0.33f, 0.12f), V(0.075f, 0.12f)),
        Subtract(Box(V(0, -0.33f), V(0.58f, 0.44f), 0.13f),
            Circle(V(0, -0.25f), 0.12f), Box(V(0, -0.44f), V(0.055f, 0.16f), 0.04f))));

    /// <summary>A disc inside a thin ring, for the level numbers of the top bar.</summary>
    public static SpriteArt LevelBadge() => IconSprite.White("LevelBadge", Union(Ring(V(0, 0), 0.9f, 0.1f), Circle(V(0, 0), 0.74f)));

    public static SpriteArt Shop() => IconSprite.White("Shop", Subtract(
        Union(Inflate(Polygon(V(-0.58f, 0.3f), V(0.58f, 0.3f), V(0.66f, -0.74f), V(-0.66f, -0.74f)), 0.07f),
            Arc(V(0, 0.34f), 0.3f, 0.11f, 0, 180)),
        Circle(V(-0.3f, 0.1f), 0.065f), Circle(V(0.3f, 0.1f), 0.065f)));
}
