using Quillop.Platform;

namespace Quillop;

/// <summary>A stretch of road: the deck with its top at road level, low walls at the edges with rounded caps, and lane dashes.</summary>
public static class RoadSection
{
    public const float HalfWidth = 2.3f;
    public const float DeckThickness = 0.6f;
    public const float WallHeight = 0.5f;
    const float WallThickness = 0.2f;
    const float DashEvery = 4f;

    /// <summary>The road from <paramref name="from"/> to <paramref name="to"/>; with <paramref name="preview"/> in the following level's colour.</summary>
    public static void Build(LevelBuilder level, float from, float to, bool preview = false, float wallHeight = WallHeight)
    {
        var engine = level.Engine;
        var road = preview ? level.PreviewRoad : level.Road;
        var wall = preview ? level.PreviewWall : level.Wall;
        float length = to - from;
        var section = level.Place("Road", from + length / 2);

        var deck = Shapes.SolidBox(engine, section, "Deck", new Vec3(0, -DeckThickness / 2, 0),
            new Vec3(2 * (HalfWidth + WallThickness), DeckThickness, length), road);
        Mark(level, deck, preview);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (HalfWidth + WallThickness / 2);
            var w = Shapes.SolidBox(engine, section, "Wall", new Vec3(x, wallHeight / 2, 0), new Vec3(WallThickness, wallHeight, length), wall);
            Mark(level, w, preview);
            Shapes.Visual(engine, section, "WallCap", new Vec3(x, wallHeight, 0), new Vec3(WallThickness * 1.1f, length / 2, WallThickness * 1.1f),
                new Vec3(90, 0, 0), Primitives.Cylinder, wall);
        }
        for (float z = -length / 2 + DashEvery / 2; z < length / 2 - 0.5f; z += DashEvery)
            Shapes.Visual(engine, section, "Dash", new Vec3(0, 0.005f, z), new Vec3(0.12f, 1, 1.4f), Primitives.Plane, level.Mark);
    }

    static void Mark(LevelBuilder level, SceneObject o, bool preview)
    {
        if (preview) level.Preview(o);
        else level.Tint(o);
    }
}
