/*
 * Sets up the third level on one LevelBuilder, with checkpoints at 36, 78 and 118 and no
 * multiplier in the first stretch. The later two stretches put the multiplier across the road from
 * the side blocks before it.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>The third level: balls start to lie at the sides, a drone's zigzag and a multiplier, and an open stretch without walls.</summary>
public static class LevelThree
{
    public const float Length = 150;
    public const float Finish = 138;
    const float Side = LevelBuilder.Side, Flank = LevelBuilder.Flank;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level3", Length);
        // The open edges from 94 to 106 take in the three ball blocks at 99, 101 and 105.
        level.Course(Finish, new[] { (36f, 15), (78f, 17), (118f, 21) }, (94f, 106f));

        BallGroup.Build(level, 13, 0, 3, 5);
        BallGroup.Build(level, 19, -Side, 2, 6);
        BallGroup.Build(level, 26, Side, 2, 6);
        LevelKeys.Build(level, (-1.2f, 20), (1.2f, 62), (0, 100));

        DronePiece.Build(level, 56, 0, DronePiece.Zigzag(2));
        Gear.Build(level, 61, 0);
        BallGroup.Build(level, 65, -Side, 2, 10);
        // The block at 65 is on the negative side, so its balls have to be carried across to get
        // here.
        MultiplierPiece.Build(level, 70, Flank, 11);

        Pickups.Wing(level, 93, -1.2f, 1);
        BallGroup.Build(level, 99, 0, 3, 4);
        BallGroup.Build(level, 101, -Side, 2, 5);
        BallGroup.Build(level, 105, -Side, 2, 7);
        Pickups.ScaleUp(level, 105, -Side);
        MultiplierPiece.Build(level, 110, Flank, 11);
        Pickups.NoWingOffer(level, 115, 121);
        return level.Finish();
    }
}
