using Quillop.Platform;

namespace Quillop;

/// <summary>Power-ups floating over the road: wings ("Wing", "Wing2", "Wing3") and the size pickup ("ScaleUp").</summary>
/// <remarks>The tagged trigger sits under the pickup's own root, which the runner hides when it takes it.</remarks>
public static class Pickups
{
    static readonly string[] WingTags = { SceneNames.Wing, SceneNames.Wing2, SceneNames.Wing3 };
    static readonly uint[] WingColours = { 0xFFFFFF, 0xFFD23F, 0xFF6FB5 };

    /// <summary>Wing pickup <paramref name="kind"/> 1, 2 or 3.</summary>
    public static SceneObject Wing(LevelBuilder level, float z, float x, int kind)
    {
        var root = level.Place("WingPickup" + kind, z, x);
        var look = Floating(level, root, WingTags[kind - 1]);
        var material = Shapes.Glow("WingPickup", Rgba.FromHex(WingColours[kind - 1]), 0.7f);
        for (int side = -1; side <= 1; side += 2)
            Shapes.Visual(level.Engine, look, "Feather", new Vec3(side * 0.28f, 0.05f, 0), new Vec3(0.5f, 0.26f, 0.06f), new Vec3(0, 0, side * -20f),
                Primitives.Sphere, material);
        Shapes.Visual(level.Engine, look, "Core", Vec3.zero, Vec3.one * 0.16f, Primitives.Sphere, material);
        return root;
    }

    public static SceneObject ScaleUp(LevelBuilder level, float z, float x)
    {
        var root = level.Place("SizePickup", z, x);
        var look = Floating(level, root, SceneNames.ScaleUp);
        var material = Shapes.Glow("SizePickup", Rgba.FromHex(0x4CD6FF), 0.8f);
        Shapes.Visual(level.Engine, look, "Shaft", new Vec3(0, -0.1f, 0), new Vec3(0.16f, 0.16f, 0.16f), Primitives.Cylinder, material);
        Shapes.Visual(level.Engine, look, "Head", new Vec3(0, 0.2f, 0), new Vec3(0.42f, 0.32f, 0.42f), Primitives.Cone, material);
        return root;
    }

    /// <summary>The tagged trigger with a spinning, bobbing holder for the pickup's look, and a soft ring on the road.</summary>
    static SceneObject Floating(LevelBuilder level, SceneObject root, string tag)
    {
        var engine = level.Engine;
        Shapes.Trigger(engine, root, "Pickup", tag, new Vec3(0, 0.7f, 0), new Vec3(0.9f, 1.4f, 0.9f));
        Shapes.Visual(engine, root, "Ring", new Vec3(0, 0.02f, 0), new Vec3(0.9f, 0.9f, 0.9f), Primitives.Torus, level.Accent);
        var look = engine.Create("Look", root);
        look.Transform.LocalPosition = new Vec3(0, 0.85f, 0);
        look.AddComponent<Spin>(s => { s.degreesPerSecond = new Vec3(0, 120, 0); s.bobHeight = 0.12f; });
        return look;
    }

    /// <summary>A stretch of road where the wing offer does not show when a checkpoint lets the runner on.</summary>
    public static SceneObject NoWingOffer(LevelBuilder level, float from, float to) =>
        Shapes.Trigger(level.Engine, level.Root, "WingOfferOff", SceneNames.WingAppr, new Vec3(0, 1, (from + to) / 2), new Vec3(2 * RoadSection.HalfWidth, 2, to - from));
}
