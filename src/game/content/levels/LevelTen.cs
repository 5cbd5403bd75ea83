using Quillop.Platform;

namespace Quillop;

/// <summary>The tenth level: four bins, the gears in a row down the middle, drones on both flanks and a dash through a cave.</summary>
public static class LevelTen
{
    public const float Length = 190;
    public const float Finish = 178;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level10", Length);
        level.Course(Finish, new[] { (38f, 12), (80f, 10), (122f, 3), (164f, 14) });

        for (int i = 0; i < 4; i++) Gear.Build(level, 16 + i * 5, 0);
        BallGroup.Build(level, 18, -1.2f, 2, 8);
        BallGroup.Build(level, 26, 1.2f, 2, 8);
        MultiplierPiece.Build(level, 33, -1.2f, 10);
        LevelKeys.Build(level, (1.3f, 22), (-1.3f, 100), (1.3f, 150));

        DronePiece.Build(level, 58, -1f, DronePiece.Zigzag(2, halfWidth: 0.6f));
        MultiplierPiece.Build(level, 68, 1.2f, 11);
        MultiplierPiece.Build(level, 75, -1.2f, 11);

        Cave.Build(level, 94, 10);
        ShakingCrate.Build(level, 112, 1.2f, 12);
        MultiplierPiece.Build(level, 117, -1.2f, 11);
        Pickups.Wing(level, 108, -1.2f, 2);

        DronePiece.Build(level, 140, 1f, DronePiece.Zigzag(2, halfWidth: 0.6f));
        Gear.Build(level, 150, 0);
        MultiplierPiece.Build(level, 152, -1.2f, 11);
        MultiplierPiece.Build(level, 159, 1.2f, 11);
        Pickups.ScaleUp(level, 146, 0);
        Pickups.NoWingOffer(level, 161, 167);
        return level.Finish();
    }
}
