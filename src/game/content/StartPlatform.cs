/*
 * Builds the platform from four scaled cubes under one object, open at the front, and hands back
 * their renderers, deck first, so a caller can recolour them. The three rims share one material,
 * so a change to it shows on each of them.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>The platform the runner starts on, tinted with the level colour by the controller.</summary>
public static class StartPlatform
{
    public static MeshRenderer[] Build(Engine engine)
    {
        var root = engine.Create("Start Platform");
        var material = new Material("Start Platform") { EmissionStrength = 0.35f };
        var rim = new Material("Start Platform Rim") { EmissionStrength = 0.25f };
        // The deck's top lies at y 0 (−0.3 plus half of 0.6) and it runs from z −10 to 2; the back
        // rim's rear face, −9.85 − 0.15, lines up with its end.
        return new[]
        {
            Piece(engine, root, "Deck", new Vec3(0, -0.3f, -4), new Vec3(5.2f, 0.6f, 12), Primitives.Cube, material),
            Piece(engine, root, "Left Rim", new Vec3(-2.5f, 0.05f, -4), new Vec3(0.3f, 0.5f, 12), Primitives.Cube, rim),
            Piece(engine, root, "Right Rim", new Vec3(2.5f, 0.05f, -4), new Vec3(0.3f, 0.5f, 12), Primitives.Cube, rim),
            Piece(engine, root, "Back Rim", new Vec3(0, 0.05f, -9.85f), new Vec3(5.2f, 0.5f, 0.3f), Primitives.Cube, rim),
        };
    }

    static MeshRenderer Piece(Engine engine, SceneObject root, string name, Vec3 position, Vec3 size, Mesh mesh, Material material)
    {
        var o = engine.Create(name, root);
        o.Transform.Position = position;
        o.Transform.LocalScale = size;
        return o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
    }
}
