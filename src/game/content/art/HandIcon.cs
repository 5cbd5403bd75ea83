/*
 * Builds the hand from distance shapes in upright coordinates, then tilts each layer identically
 * and paints from back to front, so later layers cover earlier ones.
 */
using Quillop.Platform;
using static Quillop.ArtColour;
using static Quillop.Sdf;

namespace Quillop;

/// <summary>The drag hint: a white pointing hand with a dark outline and a blue cuff, readable over any level colour.</summary>
internal static class HandIcon
{
    public static SpriteArt Build() => IconSprite.Drawn("Hand", c =>
    {
        var finger = Capsule(V(-0.14f, 0.05f), V(-0.14f, 0.78f), 0.14f);
        var palm = Box(V(0.1f, -0.28f), V(0.38f, 0.34f), 0.2f);
        var knuckles = Union(Capsule(V(0.06f, 0.02f), V(0.4f, 0.02f), 0.11f), Capsule(V(0.1f, -0.2f), V(0.44f, -0.2f), 0.11f));
        var thumb = Capsule(V(-0.3f, -0.14f), V(-0.52f, 0.14f), 0.12f);
        var cuff = Box(V(0.1f, -0.8f), V(0.34f, 0.12f), 0.05f);
        var hand = Union(finger, palm, knuckles, thumb);
        var ink = Hex(0x2B2D42);
        // Turns 14 degrees clockwise, then shrinks about the origin; every layer needs this same
        // transform to stay aligned.
        Shape Tilt(Shape s) => Scale(Rotate(s, -14, V(0, -0.2f)), 0.9f);
        // Painted first, so only the rim stays visible: 0.065 × 0.9 × 64 pixels per unit, about
        // 3.7 pixels.
        c.Paint(Tilt(Inflate(Union(hand, cuff), 0.065f)), ink);
        c.Paint(Tilt(hand), Vertical(Rgba.white, Hex(0xE4E7F0), 0.5f, -0.6f));
        c.Paint(Tilt(cuff), Vertical(Hex(0x5AA0FF), Hex(0x2F6FE0), -0.68f, -0.92f));
        // The upper crease, at -0.09, lies midway between the knuckle centres at 0.02 and -0.2.
        c.Paint(Tilt(Union(Capsule(V(0.0f, -0.09f), V(0.44f, -0.09f), 0.018f), Capsule(V(0.04f, -0.32f), V(0.46f, -0.32f), 0.018f))), ink.WithAlpha(0.7f));
    });
}
