/*
 * Builds a devil costume from three colours the caller picks, so one shape serves both the black
 * and the red devil in RunnerSkins.Attach. Horns and tail end are built on joints: a part given a
 * parent is placed in that joint's space and turns with it. The root is returned for the caller to
 * hide.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>A devil's hood: two horns curving out of the top, glowing eyes, and a thin tail ending in an arrowhead.</summary>
internal static class DevilModel
{
    public static SceneObject Build(Engine engine, SceneObject parent, string name, Rgba skin, Rgba horn, Rgba eye)
    {
        var parts = new AnimalParts(engine, engine.Create(name, parent));
        var skinPaint = AnimalParts.Paint(name + "Skin", skin);
        var hornPaint = AnimalParts.Paint(name + "Horn", horn, 0.1f);
        var eyePaint = AnimalParts.Paint(name + "Eye", eye, 1f);

        parts.Hood(skinPaint);
        for (int side = 1; side >= -1; side -= 2)
        {
            var root = parts.Joint(side > 0 ? "RightHorn" : "LeftHorn", new Vec3(side * 0.24f, 0.4f, 0.05f), new Vec3(0, 0, -side * 28f));
            parts.Part("Base", Primitives.Cone, hornPaint, new Vec3(0, 0.18f, 0), new Vec3(0.3f, 0.4f, 0.3f), parent: root);
            // The bend hangs from the tilted root, so the angles add: on the right -28 + 40 leaves
            // the point leaning 12 degrees inward, and side mirrors this on the left.
            var bend = parts.Joint("Bend", new Vec3(0, 0.34f, 0), new Vec3(0, 0, side * 40f), root);
            parts.Part("Point", Primitives.Cone, hornPaint, new Vec3(0, 0.13f, 0), new Vec3(0.2f, 0.3f, 0.2f), parent: bend);
        }
        parts.Eyes(eyePaint, null, spread: 0.17f, height: 0.06f, size: 0.16f);
        parts.Part("Brow", Primitives.Cube, hornPaint, new Vec3(0, 0.2f, AnimalParts.FrontZ(0, 0.2f) - 0.02f), new Vec3(0.42f, 0.05f, 0.08f));
        var tip = parts.Tail(skinPaint, 4, 0.3f, 0.14f, new Vec3(-105, 0, 0), new Vec3(28, 0, 0));
        parts.Part("Arrowhead", Primitives.Cube, hornPaint, new Vec3(0, 0.1f, 0), new Vec3(0.24f, 0.24f, 0.06f), new Vec3(0, 0, 45), tip);
        return parts.Root;
    }
}
