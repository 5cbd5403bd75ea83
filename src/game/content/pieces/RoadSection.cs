using Quillop.Platform;

namespace Quillop;

/// <summary>
/// A stretch of road: the deck with its top at road level under the road picture, and low walls at the edges with
/// rounded caps; a ramp where the road's height differs at its ends.
/// </summary>
public static class RoadSection
{
    public const float HalfWidth = 2.7f;
    public const float DeckThickness = 0.6f;
    public const float WallHeight = 0.6f;
    const float WallThickness = 0.2f;

    /// <summary>The road from <paramref name="from"/> to <paramref name="to"/>; with <paramref name="preview"/> in the following level's colour.</summary>
    /// <param name="walls">False for an open stretch, where balls pushed to the edge roll off into the ocean.</param>
    /// <param name="halfWidth">Half the width between the edges; narrower than <see cref="HalfWidth"/> only on an open stretch.</param>
    public static void Build(LevelBuilder level, float from, float to, bool preview = false, float wallHeight = WallHeight, bool walls = true,
        float halfWidth = HalfWidth)
    {
        var engine = level.Engine;
        var wall = preview ? level.PreviewWall : level.Wall;
        // Where the road's height changes along the stretch, it is a ramp: the whole section is tilted to join both ends.
        float run = to - from, rise = level.HeightAt(to) - level.HeightAt(from);
        float length = MathF.Sqrt(run * run + rise * rise);
        var section = level.Place("Road", from + run / 2);
        if (rise != 0) section.Transform.LocalRotation = Quat.Euler(new Vec3(-MathF.Atan2(rise, run) * 180 / MathF.PI, 0, 0));

        var deck = Shapes.SolidBox(engine, section, "Deck", new Vec3(0, -DeckThickness / 2, 0),
            new Vec3(2 * (halfWidth + WallThickness), DeckThickness, length), level.Deck(length, preview, 2 * halfWidth));
        // Multipliers burst when their big ball lands on the road.
        deck.Tag = SceneNames.Road;
        Mark(level, deck, preview);
        if (!walls)
        {
            Edges(level, section, length, halfWidth + WallThickness / 2);
            return;
        }
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (HalfWidth + WallThickness / 2);
            var w = Shapes.SolidBox(engine, section, "Wall", new Vec3(x, wallHeight / 2, 0), new Vec3(WallThickness, wallHeight, length), wall);
            Mark(level, w, preview);
            Shapes.Visual(engine, section, "WallCap", new Vec3(x, wallHeight, 0), new Vec3(WallThickness * 1.1f, length / 2, WallThickness * 1.1f),
                new Vec3(90, 0, 0), Primitives.Cylinder, wall);
        }
    }

    /// <summary>Bright kerbs flush with the deck, so that an open edge reads as a drop.</summary>
    static void Edges(LevelBuilder level, SceneObject section, float length, float x)
    {
        for (int side = -1; side <= 1; side += 2)
            Shapes.Visual(level.Engine, section, "Kerb", new Vec3(side * x, 0.02f, 0), new Vec3(WallThickness, 0.04f, length),
                Primitives.Cube, level.Accent);
    }

    static void Mark(LevelBuilder level, SceneObject o, bool preview)
    {
        if (preview) level.Preview(o);
        else level.Tint(o);
    }
}
