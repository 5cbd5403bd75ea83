/*
 * Draws each animal's head from signed-distance shapes. A public method passes Draw a layout
 * callback, which builds the shapes and returns their union together with a local Paint action.
 * Draw first lays down a shadow and a dark rim from that union, then runs Paint, whose calls go
 * from back to front because later layers cover earlier ones. A part that sticks out beyond the
 * head must therefore be in the returned union as well as painted, or it gets no rim or shadow.
 */
using Quillop.Platform;
using static Quillop.ArtColour;
using static Quillop.Sdf;

namespace Quillop;

/// <summary>Front portraits of the nine animals, for the shop's buttons and its preview: a head in the animal's colours on clear, with a dark rim.</summary>
/// <remarks>256 px squares drawn in −1..1, y up. The same pixels every run.</remarks>
internal static class AnimalPortraits
{
    /// <summary>
    /// The shapes use −1..1 coordinates, so this sets the resolution and not the layout: 256 pixels
    /// over 2 units is 128 pixels per unit.
    /// </summary>
    public const int Size = 256;

    static readonly Rgba Ink = Hex(0x1B1B26), White = Hex(0xFFFFFF), Shine = new(1, 1, 1, 0.85f), Pink = Hex(0xFF9DB0);

    /// <summary>
    /// Shared by the devil, face, cat, wolf and dragon; the fish and shark use wider ellipses of
    /// their own. It spans y −0.68 to 0.52, which the gradient in PaintHead relies on.
    /// </summary>
    static readonly Shape Head = Circle(V(0, -0.08f), 0.6f);

    public static Texture Devil(string name, Rgba skin, Rgba horn, Rgba eye) => Draw(name, skin, c =>
    {
        // Only the right-hand horn is spelled out, at positive x; MirrorX supplies the left one.
        var hornShape = MirrorX(Polygon(V(0.22f, 0.36f), V(0.5f, 0.42f), V(0.72f, 0.86f), V(0.6f, 0.84f), V(0.38f, 0.62f)));
        return (Union(Head, hornShape), Paint);

        void Paint()
        {
            // Horns go down before the head so that it hides their bases: the inner corner (0.22,
            // 0.36) is about 0.49 from the head's centre, inside its 0.6 radius.
            c.Paint(hornShape, Vertical(Lighter(horn, 0.3f), horn, 0.9f, 0.35f));
            PaintHead(c, skin);
            c.Soft(MirrorX(Circle(V(0.22f, 0f), 0.1f)), eye.WithAlpha(0.6f), 0.08f);
            c.Paint(MirrorX(Ellipse(V(0.22f, 0f), V(0.1f, 0.075f))), eye);
            c.Paint(MirrorX(Rotate(Box(V(0.22f, 0.14f), V(0.13f, 0.025f), 0.02f), -18, V(0.22f, 0.14f))), Deeper(horn, 0.3f));
            // Starting at 200 degrees and sweeping 140 ends at 340, so the arc is centred on 270,
            // straight down, and reads as a smile.
            c.Paint(Arc(V(0, -0.16f), 0.24f, 0.05f, 200, 140), Ink);
            c.Paint(MirrorX(Polygon(V(0.1f, -0.38f), V(0.16f, -0.38f), V(0.13f, -0.3f))), White);
        }
    });

    public static Texture Fish(string name, Rgba scales, Rgba fin) => Draw(name, scales, c =>
    {
        var body = Ellipse(V(0, -0.1f), V(0.66f, 0.56f));
        var topFin = Polygon(V(-0.3f, 0.38f), V(0.1f, 0.86f), V(0.35f, 0.36f));
        var sideFins = MirrorX(Rotate(Ellipse(V(0.72f, -0.34f), V(0.22f, 0.1f)), -30, V(0.72f, -0.34f)));
        return (Union(body, topFin, sideFins), Paint);

        void Paint()
        {
            c.Paint(Union(topFin, sideFins), Vertical(Lighter(fin, 0.2f), fin, 0.9f, -0.4f));
            c.Paint(body, Vertical(Lighter(scales, 0.3f), Deeper(scales, 0.15f), 0.45f, -0.65f));
            // Three faint scale marks down the forehead, at y 0.3, 0.14 and −0.02.
            for (int i = 0; i < 3; i++) c.Paint(Arc(V(0, 0.3f - i * 0.16f), 0.12f, 0.03f, 200, 140), Deeper(scales, 0.2f).WithAlpha(0.5f));
            PaintEyes(c, 0.36f, 0.02f, 0.17f);
            // A ring of radius 0.1 and width 0.07 has its inner edge at 0.065, exactly the radius
            // of the dark circle that fills it.
            c.Paint(Ring(V(0, -0.36f), 0.1f, 0.07f), Hex(0xFF6F86));
            c.Paint(Circle(V(0, -0.36f), 0.065f), Hex(0x8C1535));
        }
    });

    public static Texture Face(string name, Rgba skin, Rgba hair) => Draw(name, skin, c =>
    {
        var ears = MirrorX(Ellipse(V(0.6f, -0.08f), V(0.18f, 0.24f)));
        // The circle is slightly larger than the head, 0.66 against 0.6, so the hair stands out
        // from it; the box keeps only the upper part and leaves the face bare.
        var hairCap = Intersect(Circle(V(0, -0.02f), 0.66f), Box(V(0, 0.5f), V(0.8f, 0.36f)));
        var quiff = Rotate(Ellipse(V(0.1f, 0.58f), V(0.3f, 0.14f)), 18, V(0.1f, 0.58f));
        return (Union(Head, ears, hairCap, quiff), Paint);

        void Paint()
        {
            c.Paint(ears, skin);
            c.Paint(MirrorX(Ellipse(V(0.62f, -0.08f), V(0.09f, 0.14f))), Deeper(skin, 0.2f));
            PaintHead(c, skin);
            // Unlike the ears, the hair is painted after the head because it lies over the
            // forehead.
            c.Paint(Union(hairCap, quiff), Vertical(Lighter(hair, 0.2f), hair, 0.8f, 0.2f));
            PaintEyes(c, 0.2f, -0.02f, 0.11f);
            c.Paint(Ellipse(V(0, -0.16f), V(0.08f, 0.1f)), Deeper(skin, 0.12f));
            c.Paint(Arc(V(0, -0.24f), 0.2f, 0.05f, 210, 120), Hex(0xA8323E));
            c.Soft(MirrorX(Circle(V(0.36f, -0.26f), 0.08f)), Pink.WithAlpha(0.6f), 0.05f);
        }
    });

    public static Texture Cat(string name, Rgba fur) => Draw(name, fur, c =>
    {
        var ears = MirrorX(Polygon(V(0.16f, 0.38f), V(0.58f, 0.84f), V(0.58f, 0.18f)));
        return (Union(Head, ears), Paint);

        void Paint()
        {
            c.Paint(ears, fur);
            c.Paint(MirrorX(Polygon(V(0.28f, 0.38f), V(0.52f, 0.68f), V(0.52f, 0.3f))), Pink);
            PaintHead(c, fur);
            var stripe = Deeper(fur, 0.3f);
            c.Paint(Capsule(V(0, 0.44f), V(0, 0.28f), 0.035f), stripe);
            c.Paint(MirrorX(Capsule(V(0.14f, 0.42f), V(0.1f, 0.3f), 0.03f)), stripe);
            c.Paint(MirrorX(Ellipse(V(0.1f, -0.3f), V(0.15f, 0.11f))), Hex(0xFFF4E6));
            c.Paint(Polygon(V(-0.07f, -0.18f), V(0.07f, -0.18f), V(0, -0.25f)), Hex(0xFF7E9A));
            c.Paint(MirrorX(Union(Capsule(V(0.26f, -0.24f), V(0.62f, -0.18f), 0.012f), Capsule(V(0.26f, -0.3f), V(0.62f, -0.34f), 0.012f))), Ink);
            c.Paint(MirrorX(Ellipse(V(0.22f, 0.04f), V(0.11f, 0.12f))), Hex(0x8DDB4F));
            // A narrow upright ellipse makes a slit pupil, which is why the cat does not use the
            // round eyes of PaintEyes.
            c.Paint(MirrorX(Ellipse(V(0.22f, 0.04f), V(0.03f, 0.1f))), Ink);
            c.Paint(MirrorX(Circle(V(0.25f, 0.09f), 0.025f)), Shine);
        }
    });

    public static Texture Shark(string name, Rgba skin) => Draw(name, skin, c =>
    {
        var head = Ellipse(V(0, -0.1f), V(0.66f, 0.58f));
        var dorsal = Polygon(V(-0.22f, 0.4f), V(0.08f, 0.92f), V(0.26f, 0.4f));
        return (Union(head, dorsal), Paint);

        void Paint()
        {
            c.Paint(dorsal, Vertical(Lighter(skin, 0.2f), skin, 0.9f, 0.4f));
            c.Paint(head, Vertical(Lighter(skin, 0.25f), Deeper(skin, 0.1f), 0.5f, -0.1f));
            // Intersecting with the head keeps the pale underside from spilling over the rim.
            c.Paint(Intersect(head, Box(V(0, -0.5f), V(0.8f, 0.36f))), Hex(0xF2F5FA));
            var mouth = Ellipse(V(0, -0.3f), V(0.34f, 0.12f));
            c.Paint(mouth, Hex(0x7A1A2C));
            for (int i = 0; i < 6; i++)
            {
                // Six teeth per row run from x −0.26 to 0.26, symmetric about the middle. Clipping
                // to the mouth matters most at the ends, where its upper edge is at about −0.22
                // while the upper teeth start at −0.2.
                float x = -0.26f + i * 0.104f;
                c.Paint(Intersect(mouth, Polygon(V(x - 0.05f, -0.2f), V(x + 0.05f, -0.2f), V(x, -0.3f))), White);
                c.Paint(Intersect(mouth, Polygon(V(x - 0.04f, -0.42f), V(x + 0.04f, -0.42f), V(x, -0.33f))), White);
            }
            c.Paint(MirrorX(Circle(V(0.3f, 0.08f), 0.07f)), Ink);
            c.Paint(MirrorX(Circle(V(0.32f, 0.1f), 0.02f)), Shine);
        }
    });

    public static Texture Wolf(string name, Rgba fur) => Draw(name, fur, c =>
    {
        var ears = MirrorX(Polygon(V(0.14f, 0.36f), V(0.46f, 0.96f), V(0.58f, 0.22f)));
        // The polygon reaches x 0, so the mirrored halves meet in one muzzle; its outer corner
        // lies beyond the head, so it belongs in the silhouette too.
        var cheeks = MirrorX(Polygon(V(0.2f, -0.1f), V(0.74f, -0.32f), V(0.3f, -0.6f), V(0, -0.62f), V(0, -0.2f)));
        return (Union(Head, ears, cheeks), Paint);

        void Paint()
        {
            c.Paint(ears, fur);
            c.Paint(MirrorX(Polygon(V(0.24f, 0.38f), V(0.44f, 0.78f), V(0.5f, 0.3f))), Deeper(fur, 0.45f));
            PaintHead(c, fur);
            c.Paint(cheeks, Hex(0xEEEEF3));
            c.Paint(Box(V(0, 0.14f), V(0.05f, 0.2f), 0.05f), Deeper(fur, 0.25f));
            c.Paint(Ellipse(V(0, -0.24f), V(0.12f, 0.08f)), Ink);
            c.Paint(Capsule(V(0, -0.3f), V(0, -0.4f), 0.015f), Ink);
            c.Paint(MirrorX(Rotate(Ellipse(V(0.22f, 0.06f), V(0.11f, 0.07f)), -15, V(0.22f, 0.06f))), Hex(0xFFB72E));
            c.Paint(MirrorX(Circle(V(0.21f, 0.06f), 0.045f)), Ink);
            c.Paint(MirrorX(Circle(V(0.23f, 0.08f), 0.015f)), Shine);
        }
    });

    public static Texture Dragon(string name, Rgba skin, Rgba belly, Rgba horn, Rgba spike, Rgba wing) => Draw(name, skin, c =>
    {
        var wings = MirrorX(Polygon(V(0.4f, 0.1f), V(0.95f, 0.55f), V(0.9f, 0.05f), V(0.98f, -0.2f), V(0.45f, -0.35f)));
        var horns = MirrorX(Polygon(V(0.2f, 0.36f), V(0.62f, 0.9f), V(0.38f, 0.32f)));
        // The middle spike already straddles x 0 and is added as it is; only the side spike is
        // mirrored.
        var crest = Union(Polygon(V(-0.1f, 0.45f), V(0, 0.78f), V(0.1f, 0.45f)), MirrorX(Polygon(V(0.1f, 0.44f), V(0.22f, 0.68f), V(0.26f, 0.4f))));
        var snout = Ellipse(V(0, -0.34f), V(0.36f, 0.24f));
        return (Union(Head, wings, horns, crest, snout), Paint);

        void Paint()
        {
            c.Paint(wings, Vertical(Lighter(wing, 0.25f), wing, 0.5f, -0.3f));
            // Follows the wing's upper edge as a bone, in the horn colour.
            c.Paint(MirrorX(Capsule(V(0.42f, 0.1f), V(0.95f, 0.55f), 0.025f)), horn);
            c.Paint(crest, spike);
            c.Paint(horns, Vertical(Lighter(horn, 0.3f), horn, 0.9f, 0.3f));
            PaintHead(c, skin);
            c.Paint(snout, Vertical(Lighter(skin, 0.15f), skin, -0.1f, -0.6f));
            c.Paint(Ellipse(V(0, -0.46f), V(0.26f, 0.09f)), belly);
            c.Paint(MirrorX(Ellipse(V(0.1f, -0.26f), V(0.04f, 0.03f))), Ink);
            PaintEyes(c, 0.24f, 0.06f, 0.12f);
            c.Paint(MirrorX(Rotate(Box(V(0.24f, 0.2f), V(0.12f, 0.025f), 0.02f), -15, V(0.24f, 0.2f))), Deeper(skin, 0.35f));
        }
    });

    /// <summary>Draws a portrait: <paramref name="layout"/> gives the whole silhouette, rimmed first, and the painting to do over the rim.</summary>
    static Texture Draw(string name, Rgba main, Func<ShapeCanvas, (Shape Silhouette, Action Paint)> layout)
    {
        var canvas = ShapeCanvas.Square(Size);
        // The layout only builds shapes; painting is put off until the shadow and rim lie beneath.
        var (silhouette, paint) = layout(canvas);
        canvas.Soft(Move(silhouette, V(0, -0.05f)), new Rgba(0, 0, 0, 0.25f), 0.05f);
        // The whole enlarged silhouette is filled, but the later layers leave just a band of 0.045
        // units showing, about 6 pixels. WithAlpha(1) keeps it opaque whatever alpha the darkened
        // colour carries.
        canvas.Paint(Inflate(silhouette, 0.045f), Deeper(main, 0.6f).WithAlpha(1));
        paint();
        return canvas.ToTexture(name);
    }

    static void PaintHead(ShapeCanvas c, Rgba colour)
    {
        c.Paint(Head, Vertical(Lighter(colour, 0.22f), Deeper(colour, 0.12f), 0.5f, -0.68f));
        // From 115 degrees, sweeping 40, this is a highlight at the upper left, inside the head's
        // edge.
        c.Paint(Arc(V(0, -0.08f), 0.5f, 0.06f, 115, 40), new Rgba(1, 1, 1, 0.35f));
    }

    /// <summary>
    /// Pupil and shine scale with the radius. For the fish (0.36, 0.02, 0.17) the pupil has radius
    /// 0.0935 at y −0.0055 and the shine is centred at (0.394, 0.054). The shine is mirrored as
    /// well, so it sits on the outer side of both eyes.
    /// </summary>
    static void PaintEyes(ShapeCanvas c, float spread, float height, float radius)
    {
        c.Paint(MirrorX(Circle(V(spread, height), radius)), White);
        c.Paint(MirrorX(Circle(V(spread, height - radius * 0.15f), radius * 0.55f)), Ink);
        c.Paint(MirrorX(Circle(V(spread + radius * 0.2f, height + radius * 0.2f), radius * 0.18f)), Shine);
    }
}
