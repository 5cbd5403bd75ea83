/*
 * Builds the goldfish costume on a stretched hood, with its own eyes and tail fin in place of the
 * shared Eyes and Tail helpers. The tail pieces hang from one joint, so moving that joint moves
 * the whole fin.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>A goldfish's hood: round and long from front to back, with bulging side eyes, pouting lips, a tall back fin, side fins and a forked tail fin.</summary>
internal static class FishModel
{
    public static SceneObject Build(Engine engine, SceneObject parent, string name, Rgba scales, Rgba fin)
    {
        var parts = new AnimalParts(engine, engine.Create(name, parent));
        var scalePaint = AnimalParts.Paint(name + "Scales", scales);
        var finPaint = AnimalParts.Paint(name + "Fin", fin, 0.3f);
        var white = AnimalParts.Paint(name + "EyeWhite", Rgba.white, 0.3f);
        var dark = AnimalParts.Paint(name + "Pupil", new Rgba(0.06f, 0.06f, 0.12f));
        var lip = AnimalParts.Paint(name + "Lip", new Rgba(1f, 0.45f, 0.5f));

        // FrontZ takes only x and y, so it can't know this hood's scale or offset. The parts below
        // carry literal depths, which have to be moved by hand if the stretch changes.
        parts.Hood(scalePaint, new Vec3(1.08f, 1.08f, 1.3f), new Vec3(0, 0, -0.05f));
        parts.Pair("Eye", Primitives.Sphere, white, new Vec3(0.42f, 0.12f, 0.26f), new Vec3(0.3f, 0.3f, 0.3f));
        // The pupil has to break through the eye's side: with unit spheres it reaches x 0.54 +
        // 0.07 = 0.61, past the eye's 0.42 + 0.15 = 0.57.
        parts.Pair("Pupil", Primitives.Sphere, dark, new Vec3(0.54f, 0.12f, 0.31f), new Vec3(0.14f, 0.16f, 0.14f));
        parts.Part("Lips", Primitives.Torus, lip, new Vec3(0, -0.12f, 0.68f), new Vec3(0.34f, 0.5f, 0.28f), new Vec3(90, 0, 0));
        parts.Part("BackFin", Primitives.Cone, finPaint, new Vec3(0, 0.62f, -0.22f), new Vec3(0.06f, 0.5f, 0.75f), new Vec3(-25, 0, 0));
        parts.Pair("SideFin", Primitives.Sphere, finPaint, new Vec3(0.66f, -1.05f, -0.1f), new Vec3(0.45f, 0.22f, 0.06f), new Vec3(0, 30, -35));

        var tail = parts.Joint("TailFin", AnimalParts.TailRoot + new Vec3(0, 0.15f, 0), new Vec3(0, 0, 0));
        parts.Part("Stem", Primitives.Sphere, scalePaint, new Vec3(0, 0, -0.1f), new Vec3(0.2f, 0.28f, 0.3f), parent: tail);
        for (int side = 1; side >= -1; side -= 2)
            parts.Part(side > 0 ? "UpperLobe" : "LowerLobe", Primitives.Sphere, finPaint, new Vec3(0, side * 0.22f, -0.34f), new Vec3(0.05f, 0.52f, 0.32f),
                new Vec3(side * 40f, 0, 0), tail);
        return parts.Root;
    }
}
