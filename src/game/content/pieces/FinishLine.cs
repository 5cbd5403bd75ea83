/*
 * Lays out the visible finish as children of one placed root, then sets a separate trigger at the
 * same z, which is what the runner reacts to.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>The end of a level: a chequered line under an arch, with the "LevelCompleted" marker on it.</summary>
public static class FinishLine
{
    const int Squares = 10;

    public static void Build(LevelBuilder level, float z)
    {
        var engine = level.Engine;
        var root = level.Place("FinishLine", z);
        float half = RoadSection.HalfWidth;
        float square = 2 * half / Squares;
        var dark = Shapes.Matte("FinishDark", Rgba.FromHex(0x22242E));
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < Squares; i++)
            {
                // Adding the row shifts the second row by one square, so colours alternate both
                // ways; with squares of 0.54, the two rows reach 0.54 to either side of z.
                var material = (i + row) % 2 == 0 ? level.Mark : dark;
                Shapes.Visual(engine, root, "Square", new Vec3(-half + square * (i + 0.5f), 0.006f, (row - 0.5f) * square), new Vec3(square, 1, square),
                    Primitives.Plane, material);
            }
        // A cylinder is two units tall at scale 1, so 1.4 stands each post from 0 to 2.8, its top
        // inside the banner.
        for (int side = -1; side <= 1; side += 2)
            Shapes.Visual(engine, root, "Post", new Vec3(side * (half + 0.1f), 1.4f, 0), new Vec3(0.25f, 1.4f, 0.25f), Primitives.Cylinder, level.Accent);
        Shapes.Visual(engine, root, "Banner", new Vec3(0, 2.75f, 0), new Vec3(2 * half + 0.6f, 0.45f, 0.15f), Primitives.Cube, level.Accent);
        Marker.Build(level, SceneNames.LevelCompleted, z);
    }
}
