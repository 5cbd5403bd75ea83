/*
 * Assembles just the look of a key under the given parent; touch and pickup belong to the caller,
 * as in LevelKeys.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>A golden key standing upright: ring bow, shaft and two bits, about 0.6 tall, turning about its shaft.</summary>
public static class KeyModel
{
    public static Material Gold { get; } = Shapes.Glow("Key", Rgba.FromHex(0xFFC83D), 0.75f);

    public static SceneObject Build(Engine engine, SceneObject parent, float turnsPerSecond, float bob)
    {
        var look = engine.Create("Key", parent);
        // The spin sits on the inner object, so turning and bobbing leave the parent's trigger in
        // place; 0.4 turns gives 144 degrees a second.
        look.AddComponent<Spin>(s => { s.degreesPerSecond = new Vec3(0, turnsPerSecond * 360f, 0); s.bobHeight = bob; });
        Shapes.Visual(engine, look, "Bow", new Vec3(0, 0.22f, 0), new Vec3(0.42f, 0.42f, 0.42f), new Vec3(90, 0, 0), Primitives.Torus, Gold);
        // The y scale is half the length: the shaft runs from -0.32 to 0.12, up into the bow's
        // lower edge.
        Shapes.Visual(engine, look, "Shaft", new Vec3(0, -0.1f, 0), new Vec3(0.07f, 0.22f, 0.07f), Primitives.Cylinder, Gold);
        Shapes.Visual(engine, look, "Bit", new Vec3(0.07f, -0.24f, 0), new Vec3(0.12f, 0.06f, 0.05f), Primitives.Cube, Gold);
        Shapes.Visual(engine, look, "Bit", new Vec3(0.07f, -0.13f, 0), new Vec3(0.1f, 0.05f, 0.05f), Primitives.Cube, Gold);
        return look;
    }
}
