/*
 * Builds the cat costume as a tree of primitives under a new child of the caller's parent. Paints
 * are made first, then the hood, then the parts laid over it, and the root goes back to the
 * caller. RunnerSkins.Attach passes a frame that copies the head's position and scale, so the
 * offsets are in head units, and it hides the result.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>A cat's hood: pointed ears with pink insides, darker stripes over the crown, green eyes, a pink nose, whiskers and a tail curling up.</summary>
internal static class CatModel
{
    public static SceneObject Build(Engine engine, SceneObject parent, string name, Rgba fur)
    {
        var parts = new AnimalParts(engine, engine.Create(name, parent));
        var furPaint = AnimalParts.Paint(name + "Fur", fur);
        var stripe = AnimalParts.Paint(name + "Stripe", new Rgba(fur.r * 0.78f, fur.g * 0.62f, fur.b * 0.5f));
        var pink = AnimalParts.Paint(name + "Pink", new Rgba(1f, 0.62f, 0.7f), 0.25f);
        var eye = AnimalParts.Paint(name + "Eye", new Rgba(0.5f, 0.85f, 0.3f), 0.5f);
        var dark = AnimalParts.Paint(name + "Pupil", new Rgba(0.05f, 0.05f, 0.08f));
        var whisker = AnimalParts.Paint(name + "Whisker", Rgba.white, 0.5f);
        var muzzle = AnimalParts.Paint(name + "Muzzle", new Rgba(1f, 0.95f, 0.88f), 0.2f);

        parts.Hood(furPaint);
        parts.Pair("Ear", Primitives.Cone, furPaint, new Vec3(0.28f, 0.54f, 0), new Vec3(0.42f, 0.5f, 0.2f), new Vec3(0, 0, -22));
        parts.Pair("InnerEar", Primitives.Cone, pink, new Vec3(0.28f, 0.52f, 0.07f), new Vec3(0.26f, 0.34f, 0.1f), new Vec3(0, 0, -22));
        // Tabby bars across the back of the head, where the camera sees them.
        for (int i = 0; i < 3; i++)
        {
            // The rows fall at y 0.28, 0.08 and -0.12. Negating FrontZ moves each one to the back,
            // and the arcsine over a radius of 0.55 tilts it along the curve: about -31, -8 and
            // +13 degrees.
            float y = 0.28f - i * 0.2f;
            parts.Part("Stripe", Primitives.Sphere, stripe, new Vec3(0, y, -AnimalParts.FrontZ(0, y) + 0.02f), new Vec3(0.42f - i * 0.06f, 0.07f, 0.12f),
                new Vec3(-MathF.Asin(y / 0.55f) / MathUtil.Deg2Rad, 0, 0));
        }
        parts.Part("Muzzle", Primitives.Sphere, muzzle, new Vec3(0, -0.14f, AnimalParts.FrontZ(0, -0.14f) - 0.08f), new Vec3(0.4f, 0.26f, 0.22f));
        parts.Part("Nose", Primitives.Sphere, pink, new Vec3(0, -0.06f, AnimalParts.FrontZ(0, -0.06f) + 0.02f), new Vec3(0.1f, 0.07f, 0.07f));
        parts.Eyes(eye, dark, spread: 0.19f, height: 0.1f, size: 0.17f);
        // The rows at y -0.17, -0.12 and -0.07 roll by -10, 0 and 10 degrees, so they fan out.
        // Depth is read at one point, so all three share it.
        for (int i = -1; i <= 1; i++)
            parts.Pair("Whisker", Primitives.Cube, whisker, new Vec3(0.3f, -0.12f + i * 0.05f, AnimalParts.FrontZ(0.2f, -0.12f)), new Vec3(0.34f, 0.015f, 0.015f),
                new Vec3(0, 0, i * 10f));

        var tip = parts.Tail(furPaint, 5, 0.3f, 0.2f, new Vec3(-100, 0, 0), new Vec3(26, 0, 0));
        parts.Part("Tip", Primitives.Sphere, stripe, new Vec3(0, 0.05f, 0), new Vec3(0.15f, 0.2f, 0.15f), parent: tip);
        return parts.Root;
    }
}
