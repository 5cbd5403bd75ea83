using Quillop.Platform;

namespace Quillop;

/// <summary>The eleventh level: long open edges, drone pairs over a trail, and three heavy bins each fed from both sides in turn.</summary>
public static class LevelEleven
{
    public const float Length = 180;
    public const float Finish = 168;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level11", Length);
        level.Course(Finish, new[] { (46f, 10), (100f, 5), (152f, 7) }, (60f, 80f));

        DronePair.Build(level, 16, 0, DronePiece.Zigzag(2, halfWidth: 1.4f), new[] { new Vec3(-1.4f, 5, 10), new Vec3(0, 8, 18) });
        BallGroup.Build(level, 34, 1.2f, 2, 6);
        MultiplierPiece.Build(level, 40, -1.2f, 11);
        LevelKeys.Build(level, (-1.3f, 28), (1.3f, 86), (-1.3f, 140));

        BallTrail.Build(level, 62, 1.4f, -1.4f, steps: 6, gap: 3f);
        Gear.Build(level, 70, 0);
        MultiplierPiece.Build(level, 86, 1.2f, 11);
        MultiplierPiece.Build(level, 94, -1.2f, 11);
        Pickups.Wing(level, 58, 0, 3);

        Cave.Build(level, 118, 10);
        DronePiece.Build(level, 132, 0, DronePiece.Zigzag(2));
        MultiplierPiece.Build(level, 140, 1.2f, 11);
        MultiplierPiece.Build(level, 147, -1.2f, 11);
        Pickups.ScaleUp(level, 136, 0);
        Pickups.NoWingOffer(level, 149, 155);
        return level.Finish();
    }
}
