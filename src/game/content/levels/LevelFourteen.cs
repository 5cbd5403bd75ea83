/*
 * Builds the fourteenth level from a course with three checkpoints and four crate pairs, placed by
 * the CratePair helper on the same builder. The feeding flank is negative, positive, then negative
 * again, and both pairs of the middle stretch share the positive side.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>The fourteenth level, a breather: crates in pairs on alternate flanks, each pair with a multiplier behind it.</summary>
public static class LevelFourteen
{
    public const float Length = 186;
    public const float Finish = 174;
    const float Side = LevelBuilder.Side, Flank = LevelBuilder.Flank;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level14", Length);
        level.Course(Finish, new[] { (46f, 30), (102f, 35), (158f, 38) });

        BallGroup.Build(level, 14, 0, 3, 4);
        CratePair(level, 22, -1);
        MultiplierPiece.Build(level, 32, -Flank, 11);
        BallGroup.Build(level, 38, -Side, 2, 5);
        LevelKeys.Build(level, (-1.3f, 28), (1.3f, 84), (-1.3f, 140));

        Pickups.Wing(level, 62, 0, 3);
        BallGroup.Build(level, 64, Side, 2, 5);
        CratePair(level, 68, 1);
        // The pair from 68 ends with a crate at 72, which leaves 6 of road before this multiplier;
        // the pair from 86 leaves only 4.
        MultiplierPiece.Build(level, 78, Flank, 11);
        Gear.Build(level, 80, -1.2f);
        CratePair(level, 86, 1);
        MultiplierPiece.Build(level, 94, Flank, 11);
        BallGroup.Build(level, 98, Side, 2, 4);

        BallGroup.Build(level, 118, 0, 3, 6);
        CratePair(level, 124, -1);
        MultiplierPiece.Build(level, 134, -Flank, 11);
        BallGroup.Build(level, 140, -Side, 2, 6);
        Pickups.ScaleUp(level, 140, -Side);
        MultiplierPiece.Build(level, 146, -Flank, 11);
        BallGroup.Build(level, 150, -Side, 2, 5);
        Pickups.NoWingOffer(level, 155, 161);
        return level.Finish();
    }

    /// <summary>Two crates one after the other on one flank.</summary>
    static void CratePair(LevelBuilder level, float z, int side)
    {
        // The side argument must be 1 or -1, as it only sets the sign of x. CratePair(level, 22,
        // -1) puts crates at 22 and 26, both at x -Side.
        ShakingCrate.Build(level, z, side * LevelBuilder.Side, 12);
        ShakingCrate.Build(level, z + 4, side * LevelBuilder.Side, 12);
    }
}
