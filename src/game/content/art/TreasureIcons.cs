/*
 * Paints its icons as layers of signed-distance shapes: a public method hands IconSprite.Drawn a
 * name and a callback, and the callback paints on the canvas it is given. Coordinates run over
 * roughly -1..1 with y up. Later paint covers earlier paint, so the order of calls is the stacking
 * order: dark rim first, then filled bodies, then details and highlights. The closed and open gift
 * share their body and bow helpers, whose coordinates must stay in step with the lids drawn around
 * them.
 */
using Quillop.Platform;
using static Quillop.ArtColour;
using static Quillop.Sdf;

namespace Quillop;

/// <summary>Coloured icons of things worth having: coin, key, gift boxes, chest, trophy. Each has a dark rim so it reads on any background.</summary>
internal static class TreasureIcons
{
    static readonly Rgba goldRim = Hex(0xB8700A), gold = Hex(0xFFC530), goldLight = Hex(0xFFE68A), goldShade = Hex(0xF2A21C);
    static readonly Rgba shine = new(1, 1, 1, 0.75f);

    public static SpriteArt Coin() => IconSprite.Drawn("Coin", c =>
    {
        c.Paint(Circle(V(0, 0), 0.92f), goldRim);
        c.Paint(Circle(V(0, 0), 0.82f), Vertical(goldLight, goldShade, 0.82f, -0.82f));
        c.Paint(Ring(V(0, 0), 0.64f, 0.07f), goldShade);
        var star = Inflate(Star(V(0, -0.02f), 0.4f, 0.17f, 5), 0.03f);
        // A light copy shifted right and down goes under the star, so just a sliver shows along
        // its lower right edges.
        c.Paint(Move(star, V(0.025f, -0.035f)), goldLight);
        c.Paint(star, Hex(0xE8901A));
        c.Paint(Arc(V(0, 0), 0.73f, 0.07f, 112, 48), shine);
    });

    public static SpriteArt Key() => IconSprite.Drawn("Key", c =>
    {
        // Laid out flat along x, then turned as one piece. The shaft spans x -0.3..0.7 and so
        // begins where the ring's hole ends (-0.45 + 0.15); a longer left end would poke into the
        // hole.
        var key = Rotate(Union(
            Subtract(Circle(V(-0.45f, 0), 0.34f), Circle(V(-0.45f, 0), 0.15f)),
            Box(V(0.2f, 0), V(0.5f, 0.1f), 0.04f),
            Box(V(0.6f, -0.17f), V(0.075f, 0.13f), 0.025f),
            Box(V(0.36f, -0.15f), V(0.06f, 0.1f), 0.025f)), 38);
        c.Paint(Inflate(key, 0.06f), goldRim);
        c.Paint(key, Vertical(goldLight, goldShade, 0.7f, -0.7f));
        // Uses the key's own 38 degree turn, so the highlight stays on the metal; change both
        // angles together.
        c.Paint(Rotate(Union(Arc(V(-0.45f, 0), 0.25f, 0.045f, 100, 60), Box(V(0.18f, 0.045f), V(0.38f, 0.018f), 0.018f)), 38), shine);
    });

    static readonly Rgba red = Hex(0xFF4D6D), redShade = Hex(0xD92B52), redLight = Hex(0xFF7A93), giftRim = Hex(0x8C1535);
    static readonly Rgba ribbon = Hex(0xFFD23F), ribbonShade = Hex(0xE9A91B);

    public static SpriteArt Gift() => IconSprite.Drawn("Gift", c =>
    {
        var box = GiftBody(); var lid = Box(V(0, 0.2f), V(0.74f, 0.15f), 0.07f); var bow = Bow(V(0, 0.36f));
        // Inflating the union, not the single parts, gives one outline around the whole
        // silhouette.
        c.Paint(Inflate(Union(box, lid, bow), 0.055f), giftRim);
        PaintGiftBody(c, box);
        c.Paint(lid, Vertical(redLight, red, 0.35f, 0.05f));
        c.Paint(Intersect(lid, Box(V(0, 0.2f), V(0.14f, 0.2f))), ribbon);
        PaintBow(c, bow, V(0, 0.36f));
    });

    /// <summary>The lid lifted off to the left and light spilling from the open box.</summary>
    public static SpriteArt GiftOpen() => IconSprite.Drawn("GiftOpen", c =>
    {
        var box = GiftBody();
        var lidCentre = V(-0.32f, 0.34f);
        // Lid, bow and the lid's ribbon share this angle and pivot; a change to one must be made
        // to all three or they come apart.
        var lid = Rotate(Box(lidCentre, V(0.52f, 0.12f), 0.07f), 27, lidCentre);
        var bow = Rotate(Bow(lidCentre + V(0, 0.12f)), 27, lidCentre);
        c.Soft(Circle(V(0.05f, 0.14f), 0.42f), new Rgba(1, 0.96f, 0.7f, 0.8f), 0.3f);
        c.Paint(Inflate(Union(box, lid, bow), 0.055f), giftRim);
        PaintGiftBody(c, box);
        c.Paint(Box(V(0, 0.1f), V(0.56f, 0.06f), 0.03f), Hex(0x7A1030));
        c.Paint(lid, Vertical(redLight, red, 0.7f, 0.2f));
        c.Paint(Intersect(lid, Rotate(Box(lidCentre, V(0.13f, 0.3f)), 27, lidCentre)), ribbon);
        PaintBow(c, bow, Vec2.zero);
        c.Paint(Inflate(Star(V(0.42f, 0.5f), 0.2f, 0.05f, 4), 0.01f), Rgba.white);
        c.Paint(Inflate(Star(V(0.16f, 0.78f), 0.13f, 0.03f, 4), 0.01f), Rgba.white);
        c.Paint(Inflate(Star(V(0.7f, 0.22f), 0.1f, 0.025f, 4), 0.01f), Rgba.white);
    });

    static Shape GiftBody() => Box(V(0, -0.36f), V(0.62f, 0.44f), 0.07f);

    static void PaintGiftBody(ShapeCanvas c, Shape box)
    {
        c.Paint(box, Vertical(red, redShade, 0.08f, -0.8f));
        c.Paint(Box(V(0, -0.36f), V(0.14f, 0.44f)), Vertical(ribbon, ribbonShade, 0.08f, -0.8f));
        // Shadow below the lid, y -0.01..0.09, clipped to the body. The closed lid reaches down to
        // 0.05 and hides the upper part.
        c.Paint(Intersect(box, Box(V(0, 0.04f), V(0.7f, 0.05f))), new Rgba(0.45f, 0.05f, 0.15f, 0.35f));
    }

    static Shape Bow(Vec2 knot)
    {
        Shape Loop(float side)
        {
            var centre = knot + V(0.22f * side, 0.12f);
            // Both ellipses share centre and turn, so the hole stays centred in the loop; side (-1
            // or 1) mirrors position and angle.
            return Subtract(Rotate(Ellipse(centre, V(0.25f, 0.14f)), 28 * side, centre), Rotate(Ellipse(centre, V(0.12f, 0.05f)), 28 * side, centre));
        }
        return Union(Loop(-1), Loop(1), Circle(knot + V(0, 0.06f), 0.1f));
    }

    /// <summary>
    /// The knot only sets the height of the gradient; the bow is already in place.
    /// </summary>
    static void PaintBow(ShapeCanvas c, Shape bow, Vec2 knot) => c.Paint(bow, Vertical(Lighter(ribbon, 0.3f), ribbonShade, knot.y + 0.35f, knot.y - 0.05f));

    static readonly Rgba wood = Hex(0xC0733A), woodShade = Hex(0x94511F), woodLight = Hex(0xDD9555), woodRim = Hex(0x5C2A0C);

    public static SpriteArt Chest() => IconSprite.Drawn("Chest", c =>
    {
        var body = Box(V(0, -0.36f), V(0.82f, 0.38f), 0.06f);
        // Keeps the ellipse above y 0.04, giving a domed top with a flat base. The body ends at
        // 0.02, and the dark strip painted later covers the gap.
        var lid = Intersect(Ellipse(V(0, 0.06f), V(0.82f, 0.56f)), Box(V(0, 0.34f), V(0.82f, 0.3f)));
        var chest = Union(body, lid);
        c.Paint(Inflate(chest, 0.055f), woodRim);
        c.Paint(body, Vertical(wood, woodShade, 0.02f, -0.74f));
        c.Paint(lid, Vertical(woodLight, wood, 0.62f, 0.04f));
        c.Paint(Union(Box(V(0, -0.3f), V(0.82f, 0.012f)), Box(V(0, -0.52f), V(0.82f, 0.012f))), new Rgba(0.35f, 0.15f, 0.04f, 0.45f));
        c.Paint(Box(V(0, 0.04f), V(0.84f, 0.03f)), woodRim);
        // The bars are taller than the chest and trimmed by its outline, so they follow the dome.
        var bands = Intersect(chest, Union(Box(V(-0.52f, 0), V(0.08f, 0.8f)), Box(V(0.52f, 0), V(0.08f, 0.8f))));
        c.Paint(bands, Vertical(goldLight, goldShade, 0.6f, -0.74f));
        var plate = Box(V(0, 0.0f), V(0.16f, 0.2f), 0.05f);
        c.Paint(Inflate(plate, 0.035f), goldRim);
        c.Paint(plate, Vertical(goldLight, gold, 0.2f, -0.2f));
        c.Paint(Union(Circle(V(0, 0.04f), 0.05f), Box(V(0, -0.05f), V(0.022f, 0.07f))), woodRim);
        c.Paint(Arc(V(0, 0.06f), 0.48f, 0.05f, 115, 40), new Rgba(1, 1, 1, 0.35f));
    });

    public static SpriteArt Trophy() => IconSprite.Drawn("Trophy", c =>
    {
        // The box keeps y -0.1..0.62 of the ellipse: its widest line at the top, a flat cut at the
        // bottom where the stem joins.
        var bowl = Intersect(Ellipse(V(0, 0.62f), V(0.5f, 0.76f)), Box(V(0, 0.26f), V(0.5f, 0.36f)));
        var rim = Box(V(0, 0.64f), V(0.56f, 0.07f), 0.04f);
        // Start angle and sweep in degrees: 90 plus 180 gives the left half circle, -90 plus 180
        // the right.
        var handles = Union(Arc(V(-0.5f, 0.36f), 0.2f, 0.09f, 90, 180), Arc(V(0.5f, 0.36f), 0.2f, 0.09f, -90, 180));
        var stem = Union(Box(V(0, -0.26f), V(0.085f, 0.2f)), Box(V(0, -0.1f), V(0.17f, 0.05f), 0.04f));
        // The two steps leave a gap from y -0.63 to -0.62, where the rim colour shows as a thin
        // dividing line.
        var foot = Union(Box(V(0, -0.74f), V(0.44f, 0.11f), 0.05f), Box(V(0, -0.54f), V(0.3f, 0.08f), 0.04f));
        var trophy = Union(bowl, rim, handles, stem, foot);
        c.Paint(Inflate(trophy, 0.055f), goldRim);
        c.Paint(trophy, Vertical(goldLight, goldShade, 0.7f, -0.85f));
        c.Paint(Union(stem, foot), new Rgba(0.85f, 0.5f, 0.05f, 0.25f));
        c.Paint(Inflate(Star(V(0, 0.32f), 0.2f, 0.085f, 5), 0.02f), Hex(0xE8901A));
        c.Paint(Intersect(bowl, Box(V(-0.3f, 0.3f), V(0.05f, 0.24f), 0.05f)), shine);
    });
}
