/*
 * Puts together the fourth level, which has only two checkpoints, at 48 and 112, on one builder
 * that is closed and returned at the end. In both stretches the multiplier hangs on the opposite
 * flank from the last block of balls.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>The fourth level: two long stretches, a cave, a drone pair sweeping over the balls, gears guarding the middle.</summary>
public static class LevelFour
{
    public const float Length = 150;
    public const float Finish = 138;
    const float Side = LevelBuilder.Side, Flank = LevelBuilder.Flank;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level4", Length);
        level.Course(Finish, new[] { (48f, 18), (112f, 26) });

        BallGroup.Build(level, 14, 0, 3, 4);
        BallGroup.Build(level, 20, -Side, 2, 6);
        Gear.Build(level, 24, 0);
        DronePiece.Build(level, 28, 0, DronePiece.Zigzag(2));
        BallGroup.Build(level, 35, Side, 2, 7);
        // The balls at 35 lie on the positive side, so a runner who takes them has to cross the
        // road within 5 to reach this multiplier.
        MultiplierPiece.Build(level, 40, -Flank, 11);
        LevelKeys.Build(level, (1.3f, 30), (-1.3f, 86), (1.3f, 100));

        Pickups.Wing(level, 60, 0, 2);
        Cave.Build(level, 62, 10);

        BallGroup.Build(level, 88, -Side, 2, 7);
        BallGroup.Build(level, 94, Side, 2, 6);
        Pickups.ScaleUp(level, 94, Side);
        // A half width of 1.4 about x 0 takes the zigzag over both flanks.
        DronePair.Build(level, 98, 0, DronePiece.Zigzag(1, halfWidth: 1.4f),
            new[] { new Vec3(0, 5, 6), new Vec3(0, 8, 14) });
        Gear.Build(level, 100, 1.3f);
        MultiplierPiece.Build(level, 103, -Flank, 11);
        Pickups.NoWingOffer(level, 109, 115);
        return level.Finish();
    }
}
