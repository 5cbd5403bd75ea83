using Quillop.Platform;

namespace Quillop;

/// <summary>
/// The nineteenth level, a breather: three stretches, each opened by a crate on the flank it is fed from,
/// fed from alternate flanks and topped up in the middle just before the bin; a wing and a size-up early on.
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
        Pickups.ScaleUp(level, 4, -Side);
        LevelKeys.Build(level, (-1.3f, 20), (1.3f, 100), (-1.3f, 150));

        Stretch(level, 52, 84, -1);
        Pickups.Wing(level, 55, 1.2f, 2);
        Stretch(level, 96, 128, 1);
        Stretch(level, 140, 176, -1);
        Gear.Build(level, 152, 1.2f);
        Pickups.NoWingOffer(level, 173, 179);
        return level.Finish();
    }

    /// <summary>A crate and a block of balls on the flank, then the flank's feed up to the stop line.</summary>
    static void Stretch(LevelBuilder level, float from, float stop, int side)
    {
        ShakingCrate.Build(level, from + 9, side * Side, 12);
        BallGroup.Build(level, from + 13, side * Side, 2, 4);
        SideFeed.Build(level, stop - 6 - SideFeed.Length, side, firstRows: 7, secondRows: 6);
        BallGroup.Build(level, stop - 3.5f, 0, 3, 2);
    }
}
