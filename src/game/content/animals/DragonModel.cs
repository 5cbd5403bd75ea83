/*
 * Builds a dragon costume whose colours and wing width come from the caller, so RunnerSkins.Attach
 * gets both the green and the purple dragon from it. Head parts hang from the root, while the
 * wings and the tail tip hang from joints and follow them. Only the wings respond to wingSpan; the
 * rest has fixed sizes.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>A dragon's hood: a long snout with nostrils, horns sweeping back, a crest of spikes down the back, bat wings and a spiked tail.</summary>
internal static class DragonModel
{
    public static SceneObject Build(Engine engine, SceneObject parent, string name, Rgba skin, Rgba belly, Rgba horn, Rgba spike, Rgba wing, float wingSpan)
    {
        var parts = new AnimalParts(engine, engine.Create(name, parent));
        var skinPaint = AnimalParts.Paint(name + "Skin", skin);
        var bellyPaint = AnimalParts.Paint(name + "Belly", belly);
        var hornPaint = AnimalParts.Paint(name + "Horn", horn, 0.1f);
        var spikePaint = AnimalParts.Paint(name + "Spike", spike, 0.3f);
        var wingPaint = AnimalParts.Paint(name + "Wing", wing, 0.25f);
        var dark = AnimalParts.Paint(name + "Dark", new Rgba(0.08f, 0.08f, 0.1f));
        var white = AnimalParts.Paint(name + "EyeWhite", Rgba.white, 0.3f);

        parts.Hood(skinPaint);
        // Pitching by 90 degrees lays the capsule along z, so its scale reads as width 0.46,
        // length 0.22 and height 0.34.
        parts.Part("Snout", Primitives.Capsule, skinPaint, new Vec3(0, -0.08f, 0.5f), new Vec3(0.46f, 0.22f, 0.34f), new Vec3(90, 0, 0));
        parts.Part("Jaw", Primitives.Capsule, bellyPaint, new Vec3(0, -0.2f, 0.45f), new Vec3(0.38f, 0.2f, 0.22f), new Vec3(90, 0, 0));
        parts.Pair("Nostril", Primitives.Sphere, dark, new Vec3(0.1f, -0.02f, 0.82f), new Vec3(0.07f, 0.05f, 0.04f));
        parts.Eyes(white, dark, spread: 0.2f, height: 0.14f, size: 0.17f);
        parts.Pair("Horn", Primitives.Cone, hornPaint, new Vec3(0.2f, 0.42f, -0.2f), new Vec3(0.15f, 0.5f, 0.15f), new Vec3(-55, 0, -18));

        // A crest over the crown, each spike standing out of the hood and leaning back, then on down the spine.
        for (int i = 0; i < 4; i++)
        {
            // The angle runs 100, 122, 144, 166 from the front over the crown, where 90 is the
            // top. The first spike sits near y 0.54, z -0.10 and the last near y 0.13, z -0.53. A
            // pitch of 90 - a would stand straight out, so 70 - a leans each spike 20 degrees
            // further back.
            float a = 100 + i * 22;
            var on = new Vec3(0, MathF.Sin(a * MathUtil.Deg2Rad), MathF.Cos(a * MathUtil.Deg2Rad)) * 0.55f;
            parts.Part("Spike", Primitives.Cone, spikePaint, on, new Vec3(0.05f, 0.22f, 0.18f), new Vec3(70 - a, 0, 0));
        }
        for (int i = 0; i < 3; i++)
            parts.Part("Spike", Primitives.Cone, spikePaint, new Vec3(0, -0.75f - i * 0.3f, -0.47f), new Vec3(0.05f, 0.2f, 0.16f), new Vec3(-70, 0, 0));

        var wings = parts.Joint("Wings", AnimalParts.Shoulders);
        for (int side = 1; side >= -1; side -= 2)
        {
            var arm = parts.Joint(side > 0 ? "Right" : "Left", Vec3.zero, new Vec3(0, side * 25f, side * 20f), wings);
            // Sideways offsets scale with wingSpan from the shoulder outwards: at 1.3 this centre
            // moves from 0.5 to 0.65 and the claw from 0.98 to 1.27. The membrane's height of 0.62
            // stays fixed, so a larger span widens it without making it taller.
            parts.Part("Bone", Primitives.Capsule, hornPaint, new Vec3(side * 0.5f * wingSpan, 0.25f, 0), new Vec3(0.07f, 0.55f * wingSpan, 0.07f), new Vec3(0, 0, -side * 62f), arm);
            parts.Part("Membrane", Primitives.Sphere, wingPaint, new Vec3(side * 0.5f * wingSpan, 0.05f, 0), new Vec3(1.05f * wingSpan, 0.62f, 0.05f), parent: arm);
            parts.Part("Claw", Primitives.Cone, hornPaint, new Vec3(side * 0.98f * wingSpan, 0.55f, 0), new Vec3(0.1f, 0.16f, 0.1f), parent: arm);
        }

        var tip = parts.Tail(skinPaint, 4, 0.3f, 0.2f, new Vec3(-100, 0, 0), new Vec3(22, 0, 0));
        parts.Part("Tip", Primitives.Cone, spikePaint, new Vec3(0, 0.12f, 0), new Vec3(0.24f, 0.28f, 0.07f), parent: tip);
        return parts.Root;
    }
}
