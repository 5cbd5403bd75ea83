using Quillop.Platform;
using static Quillop.Sdf;

namespace Quillop;

/// <summary>White UI shapes for the toolkit to tint: 9-sliced panels and pills, discs, a ring and a glow. Drawn at two texture pixels per reference pixel.</summary>
internal static class UiShapeArt
{
    const float Scale = 2;
    /// <summary>Clear pixels around a panel's shape so its outer edge keeps its anti-aliasing.</summary>
    const int Margin = 2;
    /// <summary>The stretchable middle of a 9-sliced picture.</summary>
    const int Middle = 4;

    public const float CardRadius = 24, PillRadius = 60;

    /// <summary>A rounded rectangle with corners of <see cref="CardRadius"/> reference pixels.</summary>
    public static SpriteArt RoundedRect() => Panel("RoundedRect", CardRadius, shadow: false);

    /// <summary>The same card over a soft drop shadow; the shadow reaches past the card by <see cref="SpriteArt.Bleed"/>.</summary>
    public static SpriteArt RoundedRectShadowed() => Panel("RoundedRectShadowed", CardRadius, shadow: true);

    /// <summary>A capsule for buttons <see cref="PillRadius"/> × 2 reference pixels tall; wider buttons stretch its middle.</summary>
    public static SpriteArt Pill() => Panel("Pill", PillRadius, shadow: false);

    public static SpriteArt Circle()
    {
        var canvas = new ShapeCanvas(256, 256, Scale);
        canvas.Paint(Sdf.Circle(V(0, 0), 63.5f), Rgba.white);
        return new(canvas.ToTexture("Circle"), Scale);
    }

    /// <summary>A ring for the save-me timer's radial fill.</summary>
    public static SpriteArt Ring()
    {
        var canvas = new ShapeCanvas(256, 256, Scale);
        canvas.Paint(Sdf.Ring(V(0, 0), 57.5f, 11), Rgba.white);
        return new(canvas.ToTexture("Ring"), Scale);
    }

    static SpriteArt Panel(string name, float radius, bool shadow)
    {
        const float shadowDrop = 5, shadowBlur = 10;
        // The shadow is the card moved down, so the card's straight sides run on past its corners by the drop:
        // then the stretchable middle rows cross straight edges of both card and shadow.
        int corner = Margin + (int)MathF.Ceiling(radius * Scale) + (shadow ? (int)(shadowDrop * Scale) : 0);
        var bleed = shadow
            ? new Edges((int)(shadowBlur * Scale), (int)((shadowDrop + shadowBlur) * Scale), (int)(shadowBlur * Scale), (int)((shadowBlur - shadowDrop) * Scale))
            : Edges.None;
        int width = 2 * corner + Middle + bleed.Left + bleed.Right, height = 2 * corner + Middle + bleed.Top + bleed.Bottom;
        var canvas = new ShapeCanvas(width, height, Scale);
        var centre = V((bleed.Left - bleed.Right) / 2f / Scale, (bleed.Bottom - bleed.Top) / 2f / Scale);
        float half = (corner + Middle / 2f - Margin) / Scale;
        var card = Box(centre, V(half, half), radius);
        if (shadow)
        {
            canvas.Soft(Move(card, V(0, -shadowDrop)), new Rgba(0, 0, 0, 0.26f), shadowBlur);
            canvas.Soft(Move(card, V(0, -1.5f)), new Rgba(0, 0, 0, 0.14f), 2.5f);
        }
        canvas.Paint(card, Rgba.white);
        var border = new Edges(bleed.Left + corner, bleed.Bottom + corner, bleed.Right + corner, bleed.Top + corner);
        return new(canvas.ToTexture(name), border, Scale, bleed);
    }
}
