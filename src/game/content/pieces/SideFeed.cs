namespace Quillop;

/// <summary>
/// The approach to a bin fed from one flank: two blocks of balls and two multipliers in turn, the last of them a few
/// units before the stop line, so they join the heap late, where it is kicked into the bin, rather than early, where
/// a full scoop only spills them.
/// </summary>
public static class SideFeed
{
    /// <summary>From the first block at the <c>z</c> given to <see cref="Build"/> to the last multiplier at z + 10.</summary>
    public const float Length = 10;

    /// <param name="side">−1 for the left flank, 1 for the right.</param>
    public static void Build(LevelBuilder level, float z, int side, int firstRows = 5, int secondRows = 4)
    {
        BallGroup.Build(level, z, side * LevelBuilder.Side, 2, firstRows);
        MultiplierPiece.Build(level, z + 4, side * LevelBuilder.Flank, 11);
        BallGroup.Build(level, z + 7, side * LevelBuilder.Side, 2, secondRows);
        MultiplierPiece.Build(level, z + Length, side * LevelBuilder.Flank, 11);
    }
}
