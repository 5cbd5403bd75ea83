using Quillop.Platform;
using static Quillop.Sdf;

namespace Quillop;

/// <summary>
/// The program's icon: a sky tile with the road running into it, the runner's bright balls rolling down it. Drawn by
/// the same signed-distance painter as the rest of the art, at any size.
/// </summary>
public static class AppIcon
{
    public static Texture Draw(int size)
    {
        var canvas = ShapeCanvas.Square(size);
        var tile = Box(V(0, 0), V(0.92f, 0.92f), 0.36f);
        canvas.Paint(tile, p => Rgba.Lerp(BackdropArt.SkyHorizon, BackdropArt.SkyTop, (p.y + 1) / 2));
        var road = Intersect(tile, Inflate(Polygon(V(-0.78f, -1.1f), V(0.78f, -1.1f), V(0.14f, 0.32f), V(-0.14f, 0.32f)), 0.02f));
        canvas.Paint(road, p => Rgba.Lerp(Rgba.FromHex(0x3B2F63), Rgba.FromHex(0x6B5BA8), (p.y + 1) / 1.4f));
        canvas.Paint(Intersect(tile, Box(V(0, -0.62f), V(0.035f, 0.1f), 0.02f)), Rgba.white.WithAlpha(0.55f));
        canvas.Paint(Intersect(tile, Box(V(0, -0.2f), V(0.025f, 0.07f), 0.015f)), Rgba.white.WithAlpha(0.45f));
        Ball(canvas, V(-0.3f, -0.42f), 0.24f, Rgba.FromHex(0xFF4F8B));
        Ball(canvas, V(0.3f, -0.5f), 0.26f, Rgba.FromHex(0xFFC83D));
        Ball(canvas, V(0.02f, 0.02f), 0.17f, UiStyle.Green);
        return canvas.ToTexture("AppIcon");
    }

    /// <summary>A ball with a dark rim and a soft highlight at its upper left, as the balls on the road look lit.</summary>
    static void Ball(ShapeCanvas canvas, Vec2 centre, float radius, Rgba colour)
    {
        canvas.Paint(Circle(centre, radius + 0.025f), Rgba.FromHex(0x241B3F).WithAlpha(0.6f));
        canvas.Paint(Circle(centre, radius), colour);
        canvas.Soft(Circle(centre + V(-0.35f, 0.35f) * radius, radius * 0.32f), Rgba.white.WithAlpha(0.75f), 0.04f);
    }
}
