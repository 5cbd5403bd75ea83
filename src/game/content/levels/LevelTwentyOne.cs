using Quillop.Platform;

namespace Quillop;

/// <summary>
/// The twenty-first level, a breather: multiplier avenues. Each stretch hangs a row of multipliers down one flank
/// over a line of balls, with gears in the other lane to keep the runner on its side.
/// </summary>
public static class LevelTwentyOne
{
    public const float Length = 186;
    public const float Finish = 174;
    const float Side = LevelBuilder.Side, Flank = LevelBuilder.Flank;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level21", Length);
        level.Course(Finish, new[] { (46f, 33), (102f, 37), (158f, 39) });

        Avenue(level, 12, 46, 1);
        LevelKeys.Build(level, (1.3f, 26), (-1.3f, 80), (1.3f, 136));

        Pickups.Wing(level, 60, 0, 1);
        Avenue(level, 68, 102, -1);

        Pickups.ScaleUp(level, 118, Side);
        Avenue(level, 124, 158, 1);
        Pickups.NoWingOffer(level, 155, 161);
        return level.Finish();
    }

    /// <summary>A line of balls on one flank with multipliers over it every few units up to the stop line, and gears across the road.</summary>
    static void Avenue(LevelBuilder level, float from, float stop, int side)
    {
        for (float z = from; z < stop - 14; z += 5) BallGroup.Build(level, z, side * Side, 2, 4);
        for (float z = from + 6; z <= stop - 6; z += 5) MultiplierPiece.Build(level, z, side * Flank, 11);
        for (float z = from + 3; z < stop - 8; z += 8) Gear.Build(level, z, -side * 1.2f);
    }
}
