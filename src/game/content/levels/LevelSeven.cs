using Quillop.Platform;

namespace Quillop;

/// <summary>The seventh level: four quick bins, each fed from one side, the open edges and multipliers in the middle stretch.</summary>
public static class LevelSeven
{
    public const float Length = 170;
    public const float Finish = 160;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level7", Length);
        level.Course(Finish, new[] { (34f, 10), (70f, 5), (106f, 9), (144f, 12) }, (84f, 96f));

        BallGroup.Build(level, 17, 1.2f, 2, 8);
        BallGroup.Build(level, 27, -1.2f, 2, 7);
        MultiplierPiece.Build(level, 30, 1.1f, 6);
        LevelKeys.Build(level, (-1.3f, 20), (1.3f, 90), (-1.3f, 130));

        DronePiece.Build(level, 50, 0, DronePiece.Zigzag(2));
        MultiplierPiece.Build(level, 60, -1.2f, 10);
        BallGroup.Build(level, 64, 1.2f, 2, 5);

        Pickups.Wing(level, 83, 0, 2);
        MultiplierPiece.Build(level, 88, 1.2f, 10);
        Gear.Build(level, 92, -1.2f);
        MultiplierPiece.Build(level, 96, -1.2f, 10);
        BallGroup.Build(level, 100, 0, 3, 4);

        DronePiece.Build(level, 124, 0, DronePiece.Zigzag(2));
        Gear.Build(level, 130, 0);
        BallGroup.Build(level, 136, -1.2f, 2, 6);
        MultiplierPiece.Build(level, 139, 1.2f, 10);
        Pickups.ScaleUp(level, 127, 1.2f);
        Pickups.NoWingOffer(level, 141, 147);
        return level.Finish();
    }
}
