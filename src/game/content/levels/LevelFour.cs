using Quillop.Platform;

namespace Quillop;

/// <summary>The fourth level: two long stretches, a cave, a drone pair sweeping over the balls, gears guarding the middle.</summary>
public static class LevelFour
{
    public const float Length = 150;
    public const float Finish = 138;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level4", Length);
        level.Course(Finish, new[] { (48f, 12), (112f, 10) });

        BallGroup.Build(level, 16, -1.2f, 2, 5);
        Gear.Build(level, 22, 0);
        DronePiece.Build(level, 26, 0, DronePiece.Zigzag(2));
        BallGroup.Build(level, 38, 1.2f, 2, 6);
        MultiplierPiece.Build(level, 43, -1.1f, 8);
        LevelKeys.Build(level, (1.3f, 30), (-1.3f, 86), (1.3f, 100));

        Pickups.Wing(level, 64, 0, 2);
        Cave.Build(level, 68, 14);

        DronePair.Build(level, 94, 0, DronePiece.Zigzag(1, halfWidth: 1.4f),
            new[] { new Vec3(0, 5, 6), new Vec3(0, 8, 14) });
        BallGroup.Build(level, 98, -1.2f, 2, 6);
        Gear.Build(level, 101, 1.3f);
        BallGroup.Build(level, 105, 1.2f, 2, 5);
        MultiplierPiece.Build(level, 106, -1.2f, 10);
        Pickups.ScaleUp(level, 108, 0);
        Pickups.NoWingOffer(level, 109, 115);
        return level.Finish();
    }
}
