using Quillop.Platform;

namespace Quillop;

/// <summary>
/// A glowing ring standing over the road for the runner to pass through: a still frame, a band of gems turning in
/// the ring's plane, and an inner halo slowly turning about all its axes.
/// </summary>
/// <remarks>Decoration only: nothing in it takes part in physics.</remarks>
public static class PortalRing
{
    public const float DefaultRadius = 2.6f;
    const int Gems = 10;

    static readonly Material Frame = Shapes.Glow("PortalFrame", Rgba.FromHex(0x7B5CFF), 0.55f);
    static readonly Material Gem = Shapes.Glow("PortalGem", Rgba.FromHex(0x39D0FF), 1f);
    static readonly Material Halo = new("PortalHalo") { Color = Rgba.FromHex(0xC9B8FF).WithAlpha(0.6f), EmissionColor = Rgba.FromHex(0xC9B8FF), EmissionStrength = 0.8f };

    public static SceneObject Build(LevelBuilder level, float z, float x = 0, float radius = DefaultRadius)
    {
        var engine = level.Engine;
        var root = level.Place("PortalRing", z, x);
        // Upright, facing along the road, its lowest part just below the road.
        var ring = engine.Create("Ring", root);
        ring.Transform.LocalPosition = new Vec3(0, radius - 0.25f, 0);

        Shapes.Visual(engine, ring, "Frame", Vec3.zero, Vec3.one * (2 * radius), new Vec3(90, 0, 0), Rings.Thin, Frame);

        var band = engine.Create("GemBand", ring);
        band.AddComponent<PortalFX_AxisRotateByTime>(r => r.RotateAxis = new Vec3(0, 0, 40));
        for (int i = 0; i < Gems; i++)
        {
            float angle = i * 360f / Gems;
            var at = Quat.Euler(0, 0, angle) * new Vec3(0, radius, 0);
            Shapes.Visual(engine, band, "Gem", at, new Vec3(0.26f, 0.4f, 0.26f), new Vec3(0, 0, angle), Primitives.Sphere, Gem);
        }

        var halo = engine.Create("Halo", ring);
        halo.AddComponent<PortalFX_AxisRotateByTime>();
        Shapes.Visual(engine, halo, "HaloRing", Vec3.zero, Vec3.one * (1.6f * radius), new Vec3(90, 0, 0), Rings.Thin, Halo);
        return root;
    }
}
