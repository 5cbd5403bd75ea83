using Quillop.Platform;

namespace Quillop;

/// <summary>The runner's figure at unit size: body, head with eyes, arms and legs hung from pivots so they can swing.</summary>
public static class RunnerModel
{
    /// <summary>Builds the figure under <paramref name="root"/>; returns the limb pivots: left leg, right leg, left arm, right arm.</summary>
    public static SceneObject[] Build(Engine engine, SceneObject root)
    {
        var skin = Shapes.Glow("PlayerBody", BodyColour(), 0.2f);
        var limb = Shapes.Matte("PlayerLimb", LimbShade.ShadeOf(skin.Color));
        root.AddComponent<LimbShade>(s => { s.skin = skin; s.limb = limb; });
        var eyeWhite = Shapes.Matte("PlayerEyeWhite", Rgba.white);
        var pupil = Shapes.Matte("PlayerPupil", Rgba.FromHex(0x1B1B24));

        Shapes.Visual(engine, root, "PlayerBody", new Vec3(0, 1.5f, 0), new Vec3(1f, 0.6f, 0.8f), Primitives.Capsule, skin);
        var head = Shapes.Visual(engine, root, "Head", new Vec3(0, 2.6f, 0), Vec3.one * 0.95f, Primitives.Sphere, skin);
        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.Visual(engine, head, "Eye", new Vec3(side * 0.2f, 0.08f, 0.4f), new Vec3(0.22f, 0.26f, 0.12f), Primitives.Sphere, eyeWhite);
            Shapes.Visual(engine, head, "Pupil", new Vec3(side * 0.2f, 0.06f, 0.46f), new Vec3(0.11f, 0.13f, 0.06f), Primitives.Sphere, pupil);
        }

        return new[]
        {
            Limb(engine, root, "LeftLeg", new Vec3(-0.24f, 0.95f, 0), new Vec3(0.34f, 0.46f, 0.34f), limb),
            Limb(engine, root, "RightLeg", new Vec3(0.24f, 0.95f, 0), new Vec3(0.34f, 0.46f, 0.34f), limb),
            Limb(engine, root, "LeftArm", new Vec3(-0.62f, 1.85f, 0), new Vec3(0.26f, 0.38f, 0.26f), skin),
            Limb(engine, root, "RightArm", new Vec3(0.62f, 1.85f, 0), new Vec3(0.26f, 0.38f, 0.26f), skin),
        };
    }

    /// <summary>A pivot at the joint with the limb hanging below it.</summary>
    static SceneObject Limb(Engine engine, SceneObject root, string name, Vec3 joint, Vec3 size, Material material)
    {
        var pivot = engine.Create(name, root);
        pivot.Transform.LocalPosition = joint;
        Shapes.Visual(engine, pivot, name + "Mesh", new Vec3(0, -size.y, 0), size, Primitives.Capsule, material);
        return pivot;
    }

    /// <summary>The stored runner look's colour; the first one when the stored number is out of range.</summary>
    static Rgba BodyColour()
    {
        int index = DataBase.GetPlayer() - 1;
        var colours = ColorManager.PlayerColor;
        return colours[index >= 0 && index < colours.Length ? index : 0];
    }
}
