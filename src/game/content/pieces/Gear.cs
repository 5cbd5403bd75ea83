/*
 * Builds a turning wheel for show and, beside it under the same root, a still box trigger that
 * carries the gear's tag; the caller gets the trigger back, not the root.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>A spinning toothed wheel half sunk in the road: balls that touch it burst. The runner passes it unharmed.</summary>
public static class Gear
{
    const float Radius = 0.55f;
    const int Teeth = 10;

    public static SceneObject Build(LevelBuilder level, float z, float x)
    {
        var engine = level.Engine;
        var root = level.Place("Gear", z, x);
        var steel = Shapes.Glow("GearSteel", Rgba.FromHex(0xC9D1DE), 0.2f);
        var hub = Shapes.Glow("GearHub", Rgba.FromHex(0xE8414B), 0.5f);

        Shapes.Visual(engine, root, "Slot", new Vec3(0, 0.004f, 0), new Vec3(0.3f, 1, 2 * Radius + 0.4f), Primitives.Plane,
            Shapes.Matte("GearSlot", Rgba.FromHex(0x1B1D26)));
        var wheel = engine.Create("Wheel", root);
        wheel.Transform.LocalPosition = new Vec3(0, 0.05f, 0);
        // Tips the wheel's own upright axis to lie across the road, so the disc stands on edge
        // along it and the teeth, laid out round local y, follow the rim.
        wheel.Transform.LocalRotation = Quat.Euler(0, 0, 90);
        wheel.AddComponent<Spin>(s => s.degreesPerSecond = new Vec3(0, -240, 0));
        Shapes.Visual(engine, wheel, "Disc", Vec3.zero, new Vec3(2 * Radius, 0.08f, 2 * Radius), Primitives.Cylinder, steel);
        Shapes.Visual(engine, wheel, "Hub", Vec3.zero, new Vec3(0.3f, 0.12f, 0.3f), Primitives.Cylinder, hub);
        for (int i = 0; i < Teeth; i++)
        {
            float a = i * 360f / Teeth;
            // Ten teeth stand 36 degrees apart; each is also turned by its own angle so that its
            // long side points outwards.
            var at = Quat.Euler(0, a, 0) * new Vec3(0, 0, Radius + 0.06f);
            Shapes.Visual(engine, wheel, "Tooth", at, new Vec3(0.14f, 0.16f, 0.2f), new Vec3(0, a, 0), Primitives.Cube, steel);
        }

        // Covers just the part above the road, from 0 to 0.65, and hangs off the root so the spin
        // doesn't swing it round.
        var blade = Shapes.Trigger(engine, root, "GearBlade", SceneNames.Gear, new Vec3(0, (Radius + 0.1f) / 2, 0), new Vec3(0.3f, Radius + 0.1f, 2 * Radius + 0.2f));
        return blade;
    }
}
