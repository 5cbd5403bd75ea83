using Quillop.Platform;

namespace Quillop;

/// <summary>The eighth level: a drone pair and a crate opening ahead, a long cave, and a swarm of side multipliers for the last bin.</summary>
public static class LevelEight
{
    public const float Length = 170;
    public const float Finish = 158;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level8", Length);
        level.Course(Finish, new[] { (42f, 11), (92f, 5), (142f, 11) });

        DronePair.Build(level, 18, 0, DronePiece.Zigzag(2, halfWidth: 1.4f), new[] { new Vec3(1.4f, 5, 10), new Vec3(0, 8, 18) });
        ShakingCrate.Build(level, 32, -1.2f, 12);
        BallGroup.Build(level, 37, 1.2f, 2, 4);
        LevelKeys.Build(level, (1.3f, 26), (-1.3f, 80), (1.3f, 130));

        Pickups.Wing(level, 58, -1.2f, 3);
        Cave.Build(level, 62, 18);
        BallTrail.Build(level, 70, -1.4f, 1.4f);
        MultiplierPiece.Build(level, 84, -1.2f, 11);
        Gear.Build(level, 86, 1.2f);

        BallGroup.Build(level, 110, -1.2f, 2, 5);
        MultiplierPiece.Build(level, 116, 1.2f, 10);
        Gear.Build(level, 120, 0);
        MultiplierPiece.Build(level, 126, -1.2f, 10);
        MultiplierPiece.Build(level, 135, 1.2f, 10);
        Pickups.ScaleUp(level, 130, 0);
        Pickups.NoWingOffer(level, 139, 145);
        return level.Finish();
    }
}
