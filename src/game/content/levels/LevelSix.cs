using Quillop.Platform;

namespace Quillop;

/// <summary>The sixth level: a slalom of side blocks between gears, two drones crossing, and a cave before the last bin.</summary>
public static class LevelSix
{
    public const float Length = 160;
    public const float Finish = 148;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level6", Length);
        level.Course(Finish, new[] { (40f, 10), (84f, 10), (134f, 9) });

        for (int i = 0; i < 4; i++)
        {
            float side = i % 2 == 0 ? -1.2f : 1.2f;
            BallGroup.Build(level, 16 + i * 5, side, 2, 4);
            Gear.Build(level, 18.5f + i * 5, 0);
        }
        MultiplierPiece.Build(level, 36, 0, 8);
        LevelKeys.Build(level, (0, 24), (1.3f, 70), (-1.3f, 124));

        DronePiece.Build(level, 58, -0.8f, DronePiece.Zigzag(2, halfWidth: 0.8f));
        DronePiece.Build(level, 66, 0.8f, DronePiece.Zigzag(2, halfWidth: 0.8f));
        BallGroup.Build(level, 72, 1.2f, 2, 5);
        MultiplierPiece.Build(level, 78, -1.2f, 10);

        Pickups.Wing(level, 98, -1.3f, 1);
        Cave.Build(level, 102, 12);
        BallTrail.Build(level, 116, 1.4f, -1.4f);
        MultiplierPiece.Build(level, 128, 1.2f, 11);
        Pickups.ScaleUp(level, 124, 0);
        Pickups.NoWingOffer(level, 131, 137);
        return level.Finish();
    }
}
