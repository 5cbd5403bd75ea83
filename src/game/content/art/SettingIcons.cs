using static Quillop.Sdf;

namespace Quillop;

/// <summary>White icons for the settings toggles, each with an "off" twin crossed or struck through, and the camera of a "watch a video" offer.</summary>
internal static class SettingIcons
{
    public static SpriteArt SoundOn() => IconSprite.White("SoundOn", Union(Speaker(),
        Arc(V(-0.08f, 0), 0.42f, 0.13f, -42, 84), Arc(V(-0.08f, 0), 0.7f, 0.13f, -45, 90)));

    public static SpriteArt SoundOff() => IconSprite.White("SoundOff", Union(Speaker(),
        Capsule(V(0.32f, 0.22f), V(0.76f, -0.22f), 0.1f), Capsule(V(0.32f, -0.22f), V(0.76f, 0.22f), 0.1f)));

    public static SpriteArt MusicOn() => IconSprite.White("MusicOn", Notes());

    public static SpriteArt MusicOff() => IconSprite.White("MusicOff", StruckThrough(Notes()));

    public static SpriteArt VibrationOn() => IconSprite.White("VibrationOn", Union(Phone(),
        Capsule(V(-0.52f, 0.26f), V(-0.52f, -0.26f), 0.065f), Capsule(V(0.52f, 0.26f), V(0.52f, -0.26f), 0.065f),
        Capsule(V(-0.74f, 0.15f), V(-0.74f, -0.15f), 0.065f), Capsule(V(0.74f, 0.15f), V(0.74f, -0.15f), 0.065f)));

    public static SpriteArt VibrationOff() => IconSprite.White("VibrationOff", StruckThrough(Phone()));

    /// <summary>A camera body with its lens cone and a play mark cut into the body.</summary>
    public static SpriteArt VideoCamera() => IconSprite.White("VideoCamera", Subtract(
        Union(Box(V(-0.18f, 0), V(0.54f, 0.4f), 0.13f), Inflate(Polygon(V(0.36f, 0.1f), V(0.8f, 0.36f), V(0.8f, -0.36f), V(0.36f, -0.1f)), 0.05f)),
        Inflate(Polygon(V(-0.32f, 0.17f), V(-0.32f, -0.17f), V(-0.02f, 0)), 0.03f)));

    static Shape Speaker() => Union(
        Box(V(-0.56f, 0), V(0.16f, 0.22f), 0.05f),
        Inflate(Polygon(V(-0.48f, 0.22f), V(-0.12f, 0.52f), V(-0.12f, -0.52f), V(-0.48f, -0.22f)), 0.05f));

    /// <summary>Two beamed eighth notes.</summary>
    static Shape Notes()
    {
        var leftHead = Rotate(Ellipse(V(-0.38f, -0.5f), V(0.25f, 0.18f)), 20, V(-0.38f, -0.5f));
        var rightHead = Rotate(Ellipse(V(0.42f, -0.36f), V(0.25f, 0.18f)), 20, V(0.42f, -0.36f));
        return Union(leftHead, rightHead,
            Box(V(-0.17f, 0.0f), V(0.055f, 0.5f)), Box(V(0.63f, 0.14f), V(0.055f, 0.5f)),
            Polygon(V(-0.225f, 0.5f), V(0.685f, 0.64f), V(0.685f, 0.84f), V(-0.225f, 0.7f)));
    }

    static Shape Phone() => Subtract(Box(V(0, 0), V(0.3f, 0.56f), 0.11f), Box(V(0, 0.04f), V(0.19f, 0.36f), 0.04f));

    /// <summary>A slash from top left to bottom right, with a clear gap either side so it reads at small sizes.</summary>
    static Shape StruckThrough(Shape s)
    {
        var from = V(-0.72f, 0.72f); var to = V(0.72f, -0.72f);
        return Union(Subtract(s, Capsule(from, to, 0.19f)), Capsule(from, to, 0.085f));
    }
}
