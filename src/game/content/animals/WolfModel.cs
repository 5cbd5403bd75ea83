/*
 * Builds the wolf costume from one fur colour, with the pale, dark and eye colours fixed here. The
 * dark paint is shared by the inner ears, nose and pupils, so changing it changes all of them. The
 * tail is a single joint with two spheres on it instead of the jointed tail helper.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>A wolf's hood: tall pointed ears, a long snout with a black nose over a pale muzzle and cheeks, amber eyes and a bushy tail.</summary>
internal static class WolfModel
{
    public static SceneObject Build(Engine engine, SceneObject parent, string name, Rgba fur)
    {
        var parts = new AnimalParts(engine, engine.Create(name, parent));
        var furPaint = AnimalParts.Paint(name + "Fur", fur);
        var pale = AnimalParts.Paint(name + "Pale", new Rgba(0.92f, 0.92f, 0.95f), 0.2f);
        var dark = AnimalParts.Paint(name + "Dark", new Rgba(0.12f, 0.12f, 0.15f));
        var eye = AnimalParts.Paint(name + "Eye", new Rgba(1f, 0.72f, 0.2f), 0.6f);

        parts.Hood(furPaint);
        parts.Pair("Ear", Primitives.Cone, furPaint, new Vec3(0.25f, 0.56f, -0.05f), new Vec3(0.26f, 0.5f, 0.16f), new Vec3(-8, 0, -14));
        parts.Pair("InnerEar", Primitives.Cone, dark, new Vec3(0.25f, 0.54f, 0.0f), new Vec3(0.14f, 0.34f, 0.08f), new Vec3(-8, 0, -14));
        parts.Pair("Cheek", Primitives.Sphere, pale, new Vec3(0.3f, -0.16f, 0.3f), new Vec3(0.36f, 0.3f, 0.3f));
        parts.Part("Snout", Primitives.Capsule, furPaint, new Vec3(0, -0.06f, 0.55f), new Vec3(0.3f, 0.24f, 0.26f), new Vec3(90, 0, 0));
        // It sits 0.09 below the snout and a little further back, so the pale colour shows
        // underneath while the fur stays on top.
        parts.Part("Muzzle", Primitives.Capsule, pale, new Vec3(0, -0.15f, 0.52f), new Vec3(0.26f, 0.22f, 0.16f), new Vec3(90, 0, 0));
        parts.Part("Nose", Primitives.Sphere, dark, new Vec3(0, -0.03f, 0.8f), new Vec3(0.13f, 0.1f, 0.1f));
        parts.Eyes(eye, dark, spread: 0.18f, height: 0.16f, size: 0.13f);

        // At -135 degrees the joint's own y axis points down and back, so the parts are simply set
        // along y. With unit spheres the brush ends at 0.75 and the tip at 0.87, leaving its pale
        // end showing.
        var tail = parts.Joint("Tail", AnimalParts.TailRoot, new Vec3(-135, 0, 0));
        parts.Part("Brush", Primitives.Sphere, furPaint, new Vec3(0, 0.35f, 0), new Vec3(0.3f, 0.8f, 0.3f), parent: tail);
        parts.Part("Tip", Primitives.Sphere, pale, new Vec3(0, 0.72f, 0), new Vec3(0.2f, 0.3f, 0.2f), parent: tail);
        return parts.Root;
    }
}
