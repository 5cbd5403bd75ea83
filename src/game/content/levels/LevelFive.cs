using Quillop.Platform;

namespace Quillop;

/// <summary>The fifth level: three bins close together, balls in diagonal lines across the road, wall-less edges before the last bin.</summary>
public static class LevelFive
{
    public const float Length = 150;
    public const float Finish = 140;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level5", Length);
        level.Course(Finish, new[] { (38f, 14), (80f, 10), (122f, 11) }, (98f, 110f));

        BallTrail.Build(level, 15, -1.4f, 1.4f);
        BallGroup.Build(level, 27, 1.3f, 2, 5);
        MultiplierPiece.Build(level, 32, -1.2f, 10);
        LevelKeys.Build(level, (1.4f, 20), (-1.4f, 64), (1.4f, 104));

        DronePiece.Build(level, 56, 0, DronePiece.Zigzag(2));
        Gear.Build(level, 63, -1.2f);
        BallTrail.Build(level, 64, 1.4f, -1.4f);
        MultiplierPiece.Build(level, 74, 1.2f, 10);

        Pickups.Wing(level, 94, 1.2f, 3);
        BallTrail.Build(level, 98, -1.4f, 1.4f);
        Gear.Build(level, 108, 0);
        BallGroup.Build(level, 112, -1.2f, 2, 6);
        MultiplierPiece.Build(level, 115, 1.2f, 11);
        Pickups.NoWingOffer(level, 119, 125);
        return level.Finish();
    }
}
