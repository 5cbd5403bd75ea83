/*
 * Builds a mirrored pair of glowing wings under a given object and returns their parent switched
 * off, so the caller must keep that reference and activate it to show them.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>A pair of wings on the runner's back, hidden until a wing pickup shows it.</summary>
public static class RunnerWings
{
    public static SceneObject Build(Engine engine, SceneObject root, string name, Rgba colour, float span)
    {
        var wings = engine.Create(name, root);
        wings.Transform.LocalPosition = new Vec3(0, 1.9f, -0.45f);
        var material = Shapes.Glow(name, colour, 0.35f);
        for (int side = -1; side <= 1; side += 2)
        {
            var pivot = engine.Create(side < 0 ? "Left" : "Right", wings);
            pivot.Transform.LocalRotation = Quat.Euler(0, side * 20f, side * -25f);
            // The centre is offset by half the width, 0.55 against 1.1 times the span, so a wider
            // span grows outward from the pivot.
            Shapes.Visual(engine, pivot, "Feathers", new Vec3(side * 0.55f * span, 0.15f, 0), new Vec3(1.1f * span, 0.55f, 0.12f), Primitives.Sphere, material);
            Shapes.Visual(engine, pivot, "Tip", new Vec3(side * 0.95f * span, 0.45f, 0), new Vec3(0.5f * span, 0.3f, 0.1f), Primitives.Sphere, material);
        }
        wings.SetActive(false);
        return wings;
    }
}
