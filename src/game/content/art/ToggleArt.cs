using Quillop.Platform;
using static Quillop.ArtColour;
using static Quillop.Sdf;

namespace Quillop;

/// <summary>
/// A settings toggle drawn whole, so a button can swap it for its pressed twin: a disc over a darker lip and a soft
/// shadow, the white icon on the disc. Green when on, grey when off; pressed, the disc sits down onto its lip.
/// </summary>
internal static class ToggleArt
{
    /// <summary>Texture pixels; drawn at two a reference pixel, the toggle is 112 reference pixels across.</summary>
    const int Size = 224;
    const float PixelsPerUnit = 2;
    const float Radius = 0.84f, Lip = 0.1f, IconHalf = 0.5f;

    static readonly Rgba onFace = Hex(0x2FC866), offFace = Hex(0xA3ADC2);

    public static SpriteArt Build(string name, SpriteArt icon, bool on, bool pressed)
    {
        var canvas = new ShapeCanvas(Size, Size, Size / 2f);
        var face = on ? onFace : offFace;
        float lift = pressed ? Lip * 0.25f : Lip;
        var lipCentre = V(0, -Lip / 2 - 0.04f);
        var faceCentre = lipCentre + V(0, lift);
        canvas.Soft(Circle(lipCentre + V(0, -0.04f), Radius), new Rgba(0, 0, 0, 0.22f), 0.05f);
        canvas.Paint(Circle(lipCentre, Radius), Deeper(face, 0.3f));
        var faceColour = pressed ? Deeper(face, 0.12f) : face;
        canvas.Paint(Circle(faceCentre, Radius), Vertical(Lighter(faceColour, 0.12f), faceColour, Radius, -Radius));
        var pixels = icon.Texture;
        canvas.Paint(Box(faceCentre, V(IconHalf, IconHalf)), p => new Rgba(1, 1, 1, Alpha(pixels, (p - faceCentre) / IconHalf)));
        return new SpriteArt(canvas.ToTexture(name), PixelsPerUnit);
    }

    /// <summary>The icon's coverage at <paramref name="p"/> in its own -1..1 square, y up, filtered bilinearly.</summary>
    static float Alpha(Texture icon, Vec2 p)
    {
        float x = (p.x + 1) / 2 * icon.Width - 0.5f, y = (1 - p.y) / 2 * icon.Height - 0.5f;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float top = Lerp(At(icon, x0, y0), At(icon, x0 + 1, y0), fx);
        float bottom = Lerp(At(icon, x0, y0 + 1), At(icon, x0 + 1, y0 + 1), fx);
        return Lerp(top, bottom, fy);
    }

    static float At(Texture icon, int x, int y) =>
        x < 0 || y < 0 || x >= icon.Width || y >= icon.Height ? 0 : icon.Pixels[(y * icon.Width + x) * 4 + 3] / 255f;

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
