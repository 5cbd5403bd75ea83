/*
 * Builds the shark costume by pushing two overlapping spheres out of a stretched hood, the snout
 * above and the pale belly below, then setting mouth and teeth where they meet. Fins are placed
 * from the root, while the tail pieces hang from one tilted joint. Depths of these parts depend on
 * each other, so moving the snout or belly means checking the mouth and teeth too.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>A shark's hood: a pointed snout over a white belly and a row of teeth, a tall swept dorsal fin, side fins and a crescent tail.</summary>
internal static class SharkModel
{
    public static SceneObject Build(Engine engine, SceneObject parent, string name, Rgba skin)
    {
        var parts = new AnimalParts(engine, engine.Create(name, parent));
        var skinPaint = AnimalParts.Paint(name + "Skin", skin);
        var belly = AnimalParts.Paint(name + "Belly", new Rgba(0.95f, 0.96f, 0.98f), 0.2f);
        var dark = AnimalParts.Paint(name + "Eye", new Rgba(0.05f, 0.06f, 0.1f));
        var mouth = AnimalParts.Paint(name + "Mouth", new Rgba(0.55f, 0.12f, 0.2f));

        parts.Hood(skinPaint, new Vec3(1.08f, 1.08f, 1.2f));
        parts.Part("Snout", Primitives.Sphere, skinPaint, new Vec3(0, 0.08f, 0.42f), new Vec3(0.8f, 0.6f, 0.7f));
        parts.Part("Belly", Primitives.Sphere, belly, new Vec3(0, -0.2f, 0.3f), new Vec3(0.86f, 0.5f, 0.75f));
        parts.Part("Mouth", Primitives.Capsule, mouth, new Vec3(0, -0.18f, 0.62f), new Vec3(0.12f, 0.24f, 0.08f), new Vec3(0, 0, 90));
        for (int i = 0; i < 5; i++)
        {
            // The teeth stand at x -0.18, -0.09, 0, 0.09 and 0.18. The extra depth drops from 0.12
            // in the middle to 0.048 at the ends, which bends the row round the snout, and the 180
            // degree pitch points the cones down.
            float x = (i - 2) * 0.09f;
            parts.Part("Tooth", Primitives.Cone, belly, new Vec3(x, -0.14f, AnimalParts.FrontZ(x, -0.14f) + 0.12f - MathF.Abs(x) * 0.4f),
                new Vec3(0.06f, 0.09f, 0.04f), new Vec3(180, 0, 0));
        }
        parts.Pair("Eye", Primitives.Sphere, dark, new Vec3(0.34f, 0.2f, 0.36f), new Vec3(0.12f, 0.14f, 0.1f));
        parts.Part("Dorsal", Primitives.Cone, skinPaint, new Vec3(0, 0.75f, -0.2f), new Vec3(0.08f, 0.7f, 0.6f), new Vec3(-30, 0, 0));
        parts.Pair("SideFin", Primitives.Cone, skinPaint, new Vec3(0.62f, -1.15f, -0.05f), new Vec3(0.06f, 0.5f, 0.3f), new Vec3(-20, 0, -115));

        // The lobes inherit this -20 degree pitch, so their own -30 and -150 become -50 and -170.
        var tail = parts.Joint("TailFin", AnimalParts.TailRoot, new Vec3(-20, 0, 0));
        parts.Part("Stem", Primitives.Cone, skinPaint, new Vec3(0, 0, -0.12f), new Vec3(0.2f, 0.35f, 0.2f), new Vec3(-90, 0, 0), tail);
        parts.Part("UpperLobe", Primitives.Cone, skinPaint, new Vec3(0, 0.25f, -0.3f), new Vec3(0.05f, 0.6f, 0.2f), new Vec3(-30, 0, 0), tail);
        parts.Part("LowerLobe", Primitives.Cone, skinPaint, new Vec3(0, -0.15f, -0.3f), new Vec3(0.05f, 0.4f, 0.18f), new Vec3(-150, 0, 0), tail);
        return parts.Root;
    }
}
