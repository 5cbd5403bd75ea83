using Quillop.Platform;

namespace Quillop;

/// <summary>
/// The nineteenth level, a breather: three stretches fed from alternate flanks, each opened by a crate, with a size-up
/// on the same flank before its feed and a top-up in the middle just before the bin.
/// </summary>
public static class LevelNineteen
{
    public const float Length = 176;
    public const float Finish = 164;
    const float Side = LevelBuilder.Side;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level19", Length);
        level.Course(Finish, new[] { (44f, 32), (96f, 36), (148f, 39) });

        Stretch(level, 0, 44, 1);
        LevelKeys.Build(level, (-1.3f, 20), (1.3f, 70), (-1.3f, 124));

        Pickups.Wing(level, 59, -1.2f, 2);
        Stretch(level, 56, 96, -1);
        Stretch(level, 108, 148, 1);
        Gear.Build(level, 124, -1.2f);
        Pickups.NoWingOffer(level, 145, 151);
        return level.Finish();
    }

    /// <summary>A crate and a block of balls on the flank, a size-up, the flank's feed up to the stop line and a last few balls in the middle.</summary>
    static void Stretch(LevelBuilder level, float from, float stop, int side)
    {
        float feed = stop - 6 - SideFeed.Length;
        ShakingCrate.Build(level, from + 9, side * Side, 12);
        BallGroup.Build(level, from + 13, side * Side, 2, 4);
        Pickups.ScaleUp(level, feed - 3, side * Side);
        SideFeed.Build(level, feed, side, firstRows: 7, secondRows: 6);
        BallGroup.Build(level, stop - 3.5f, 0, 3, 2);
    }
}
