using Quillop.Platform;

namespace Quillop;

/// <summary>
/// A tunnel the runner dashes through: its walls and low roof, the "InCave" marker before it (the camera dips in time)
/// and the "OutCave" marker after it (the camera rises once it is out).
/// </summary>
/// <remarks>The camera rides about 9 behind the runner, so the markers sit well before and after the tunnel's mouths.</remarks>
public static class Cave
{
    public const float Ceiling = 2.6f;
    public const float InBefore = 6f;
    public const float OutAfter = 11f;

    public static void Build(LevelBuilder level, float z, float length)
    {
        var engine = level.Engine;
        var root = level.Place("Cave", z + length / 2);
        var rock = Shapes.Matte("CaveRock", Rgba.FromHex(0x5B6075));
        var inner = Shapes.Matte("CaveInside", Rgba.FromHex(0x3A3E4F));
        float half = RoadSection.HalfWidth + 0.2f;

        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.SolidBox(engine, root, "CaveWall", new Vec3(side * (half + 0.3f), Ceiling / 2, 0), new Vec3(0.6f, Ceiling, length), inner);
            Shapes.Visual(engine, root, "CaveShoulder", new Vec3(side * (half + 0.1f), Ceiling, 0), new Vec3(1.4f, length / 2, 1.1f),
                new Vec3(90, 0, 0), Primitives.Cylinder, rock);
        }
        Shapes.Visual(engine, root, "CaveRoof", new Vec3(0, Ceiling + 0.3f, 0), new Vec3(2 * half + 1.2f, 0.6f, length), Primitives.Cube, rock);
        for (int end = -1; end <= 1; end += 2)
            Shapes.Visual(engine, root, "CaveMouth", new Vec3(0, Ceiling + 0.15f, end * length / 2), new Vec3(2 * half + 1.6f, 0.9f, 0.5f),
                Primitives.Cube, level.Accent);

        Marker.Build(level, SceneNames.InCave, z - InBefore);
        Marker.Build(level, SceneNames.OutCave, z + length + OutAfter);
    }
}
