using Quillop.Platform;
using static Quillop.ArtColour;
using static Quillop.Sdf;

namespace Quillop;

/// <summary>The shop's own pictures: the runner in each look, each ball, the lock veil over an item card and the page dots. Drawn on first use and kept.</summary>
internal static class ShopArt
{
    /// <summary>Plain-colour looks, numbered 1 to 9; the textured looks follow from 10.</summary>
    public const int PlainLooks = 9;

    public static readonly int LookCount = PlainLooks + Art.SkinCount;

    /// <summary>The size of an item card in canvas units; the lock veil is drawn for it.</summary>
    public static readonly Vec2 CardSize = new(190, 134);

    /// <summary>A textured look's head and arms: the plain look material is left red once a look is chosen.</summary>
    static readonly Rgba TexturedSkin = new(1, 0, 0, 1);

    static readonly Sprite?[] looks = new Sprite?[LookCount];
    static readonly Sprite?[] balls = new Sprite?[ColorManager.ballColors.Length];
    static readonly Sprite?[] animals = new Sprite?[9];

    /// <summary>The texture a textured look wears, for look numbers from 10.</summary>
    public static Texture SkinTexture(int number) => Art.Skin(number - PlainLooks - 1);

    /// <summary>The runner wearing look <paramref name="number"/> (from 1).</summary>
    public static Sprite Look(int number) => looks[number - 1] ??= MadeLook(number);

    /// <summary>Ball <paramref name="number"/> (from 1) in its colour.</summary>
    public static Sprite Ball(int number) => balls[number - 1] ??= MadeBall(number);

    /// <summary>Animal <paramref name="number"/>'s portrait as a sprite.</summary>
    public static Sprite Animal(int number) => animals[number - 1] ??= new Sprite("Animal" + number, AnimalLooks.Portraits[number - 1]);

    /// <summary>A dark veil the shape of an item card with a white padlock in its upper part; tinting it tints the padlock.</summary>
    public static Sprite LockVeil => field ??= GeneratedContent.Made("ShopArt.LockVeil", DrawLockVeil);

    public static Sprite DotSelected => field ??= GeneratedContent.Made("ShopArt.DotSelected", () => Dot("DotSelected", UiStyle.Blue, 44));
    public static Sprite DotUnselected => field ??= GeneratedContent.Made("ShopArt.DotUnselected", () => Dot("DotUnselected", UiStyle.Unlit, 18));

    // Apart from their accessors, so the capturing lambdas are only made when the pictures are.
    static Sprite MadeLook(int number) => GeneratedContent.Made("ShopArt.Look" + number, () => DrawLook(number));
    static Sprite MadeBall(int number) => GeneratedContent.Made("ShopArt.Ball" + number, () => DrawBall(number));

    static Sprite DrawLook(int number)
    {
        bool textured = number > PlainLooks;
        Rgba skin = textured ? TexturedSkin : ColorManager.PlayerColor[number - 1];
        Texture? pattern = textured ? SkinTexture(number) : null;
        Rgba limb = Rgba.Lerp(skin, Rgba.black, 0.35f);

        var canvas = ShapeCanvas.Square(192);
        var legs = MirrorX(Capsule(V(0.16f, -0.42f), V(0.19f, -0.82f), 0.12f));
        var arms = MirrorX(Capsule(V(0.42f, 0.06f), V(0.56f, -0.34f), 0.1f));
        var torso = Box(V(0, -0.14f), V(0.36f, 0.36f), 0.3f);
        var head = Circle(V(0, 0.5f), 0.3f);
        var figure = Union(legs, arms, torso, head);

        canvas.Soft(Ellipse(V(0, -0.9f), V(0.5f, 0.08f)), new Rgba(0, 0, 0, 0.25f), 0.06f);
        canvas.Paint(Inflate(figure, 0.05f), Deeper(skin, 0.6f));
        canvas.Paint(legs, limb);
        canvas.Paint(arms, Shaded(skin));
        canvas.Paint(torso, pattern is null ? Shaded(skin) : Patterned(pattern));
        canvas.Paint(head, Shaded(skin));
        canvas.Paint(MirrorX(Ellipse(V(0.11f, 0.54f), V(0.07f, 0.09f))), Rgba.white);
        canvas.Paint(MirrorX(Ellipse(V(0.11f, 0.52f), V(0.035f, 0.05f))), Hex(0x1B1B24));
        canvas.Paint(Arc(V(0, 0.5f), 0.24f, 0.05f, 110, 45), new Rgba(1, 1, 1, 0.4f));
        return new Sprite("Look" + number, canvas.ToTexture("Look" + number));
    }

    /// <summary>Lit from the upper left, as the scene's sun falls.</summary>
    static Func<Vec2, Rgba> Shaded(Rgba colour) => p => Rgba.Lerp(Deeper(colour, 0.2f), Lighter(colour, 0.2f), Math.Clamp(0.5f + (p.y - p.x) * 0.6f, 0, 1));

    static Func<Vec2, Rgba> Patterned(Texture pattern) => p =>
    {
        int x = (int)((p.x * 0.5f + 0.5f) * pattern.Width * 1.5f) % pattern.Width;
        int y = (int)((0.5f - p.y * 0.5f) * pattern.Height * 1.5f) % pattern.Height;
        var c = pattern.GetPixel(Math.Max(x, 0), Math.Max(y, 0));
        return Rgba.Lerp(Deeper(c, 0.15f), c, Math.Clamp(0.6f + (p.y - p.x) * 0.5f, 0, 1));
    };

    static Sprite DrawBall(int number)
    {
        var colour = ColorManager.ballColors[number - 1];
        var canvas = ShapeCanvas.Square(160);
        var ball = Circle(V(0, 0.05f), 0.72f);
        canvas.Soft(Ellipse(V(0, -0.8f), V(0.55f, 0.1f)), new Rgba(0, 0, 0, 0.25f), 0.06f);
        canvas.Paint(Inflate(ball, 0.05f), Deeper(colour, 0.55f).WithAlpha(1));
        canvas.Paint(ball, p =>
        {
            float light = Math.Clamp(1 - (p - V(-0.28f, 0.34f)).magnitude / 1.3f, 0, 1);
            return Rgba.Lerp(Deeper(colour, 0.35f), Lighter(colour, 0.25f), light);
        });
        canvas.Soft(Ellipse(V(-0.26f, 0.36f), V(0.2f, 0.13f)), new Rgba(1, 1, 1, 0.75f), 0.06f);
        return new Sprite("Ball" + number, canvas.ToTexture("Ball" + number));
    }

    static Sprite DrawLockVeil()
    {
        const float pixelsPerUnit = 2;
        int width = (int)(CardSize.x * pixelsPerUnit), height = (int)(CardSize.y * pixelsPerUnit);
        var canvas = new ShapeCanvas(width, height, height / 2f);
        float unit = 2f / CardSize.y;
        var veil = Box(V(0, 0), V(CardSize.x / CardSize.y, 1), UiStyle.CardRadius * unit);
        canvas.Paint(veil, UiStyle.Ink.WithAlpha(0.55f));
        var shackle = Arc(V(0, 0.3f), 0.2f, 0.09f, 0, 180);
        var body = Subtract(Box(V(0, 0.1f), V(0.3f, 0.22f), 0.07f), Union(Circle(V(0, 0.14f), 0.06f), Box(V(0, 0.05f), V(0.025f, 0.08f))));
        canvas.Paint(Inflate(Union(shackle, body), 0.04f), UiStyle.Ink.WithAlpha(0.5f));
        canvas.Paint(Union(shackle, body), Rgba.white);
        return new Sprite("LockVeil", canvas.ToTexture("LockVeil"), pixelsPerUnit: pixelsPerUnit);
    }

    /// <summary>A page dot <paramref name="length"/> canvas units long and 18 high, at twice that in pixels.</summary>
    static Sprite Dot(string name, Rgba colour, float length)
    {
        const float height = 18, pixelsPerUnit = 2;
        var canvas = new ShapeCanvas((int)(length * pixelsPerUnit), (int)(height * pixelsPerUnit), height * pixelsPerUnit / 2);
        float half = length / height;
        canvas.Paint(half > 1 ? Capsule(V(1 - half, 0), V(half - 1, 0), 0.92f) : Circle(V(0, 0), 0.92f), colour);
        return new Sprite(name, canvas.ToTexture(name), pixelsPerUnit: pixelsPerUnit);
    }
}
