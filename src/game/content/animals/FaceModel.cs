/*
 * Builds the face costume from a skin and a hair colour, deriving the inner ear from the skin so
 * that the two stay matched. The hood goes down first, and hair, ears and features are laid over
 * it in the root's space.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>A big friendly face: skin-coloured hood with large round ears, a mop of hair with a quiff, a round nose, eyes and a smile.</summary>
internal static class FaceModel
{
    public static SceneObject Build(Engine engine, SceneObject parent, string name, Rgba skin, Rgba hair)
    {
        var parts = new AnimalParts(engine, engine.Create(name, parent));
        var skinPaint = AnimalParts.Paint(name + "Skin", skin);
        var hairPaint = AnimalParts.Paint(name + "Hair", hair, 0.1f);
        var innerEar = AnimalParts.Paint(name + "InnerEar", new Rgba(skin.r * 0.9f, skin.g * 0.7f, skin.b * 0.65f));
        var white = AnimalParts.Paint(name + "EyeWhite", Rgba.white, 0.3f);
        var dark = AnimalParts.Paint(name + "Pupil", new Rgba(0.15f, 0.1f, 0.08f));
        var smile = AnimalParts.Paint(name + "Smile", new Rgba(0.75f, 0.2f, 0.25f));

        parts.Hood(skinPaint);
        parts.Pair("Ear", Primitives.Sphere, skinPaint, new Vec3(0.58f, 0.02f, -0.02f), new Vec3(0.16f, 0.42f, 0.32f), new Vec3(0, 20, 0));
        // The inner ear must reach past the ear to be seen: with unit spheres its outer side is
        // near 0.64 + 0.03 = 0.67, against 0.58 + 0.08 = 0.66.
        parts.Pair("InnerEar", Primitives.Sphere, innerEar, new Vec3(0.64f, 0.02f, 0.02f), new Vec3(0.06f, 0.26f, 0.18f), new Vec3(0, 20, 0));
        parts.Part("Hair", Primitives.Sphere, hairPaint, new Vec3(0, 0.2f, -0.08f), new Vec3(1.16f, 0.85f, 1.1f));
        parts.Part("Quiff", Primitives.Sphere, hairPaint, new Vec3(0.08f, 0.56f, 0.22f), new Vec3(0.5f, 0.3f, 0.4f), new Vec3(20, 0, -15));
        parts.Part("Nose", Primitives.Sphere, skinPaint, new Vec3(0, -0.02f, AnimalParts.FrontZ(0, 0) + 0.03f), new Vec3(0.16f, 0.18f, 0.16f));
        parts.Eyes(white, dark, spread: 0.17f, height: 0.1f, size: 0.15f);
        // After the 90 degree pitch the ring is 0.34 wide and 0.18 high. The hood curves away
        // below, so the top of the ring sits deeper in it than the lower arc.
        parts.Part("Smile", Primitives.Torus, smile, new Vec3(0, -0.24f, AnimalParts.FrontZ(0, -0.24f) - 0.02f), new Vec3(0.34f, 0.5f, 0.18f), new Vec3(90, 0, 0));
        return parts.Root;
    }
}
