using Quillop.Platform;

namespace Quillop;

/// <summary>The third level: balls start to lie at the sides, a drone's zigzag and a multiplier, and an open stretch without walls.</summary>
public static class LevelThree
{
    public const float Length = 150;
    public const float Finish = 138;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level3", Length);
        level.Course(Finish, new[] { (36f, 10), (78f, 10), (118f, 12) }, (94f, 106f));

        BallGroup.Build(level, 16, 0, 3, 4);
        BallGroup.Build(level, 23, 1.2f, 2, 6);
        BallGroup.Build(level, 30, -1.2f, 2, 5);
        LevelKeys.Build(level, (-1.2f, 20), (1.2f, 62), (0, 100));

        DronePiece.Build(level, 56, 0, DronePiece.Zigzag(2));
        Gear.Build(level, 62, 0);
        BallGroup.Build(level, 66, -1.2f, 2, 6);
        MultiplierPiece.Build(level, 72, 1.2f, 10);

        Pickups.Wing(level, 93, -1.2f, 1);
        BallGroup.Build(level, 98, 1.2f, 2, 7);
        Pickups.ScaleUp(level, 102, 0);
        BallGroup.Build(level, 106, -1.2f, 2, 7);
        MultiplierPiece.Build(level, 112, 0, 10);
        Pickups.NoWingOffer(level, 115, 121);
        return level.Finish();
    }
}
