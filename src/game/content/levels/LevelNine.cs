using Quillop.Platform;

namespace Quillop;

/// <summary>The ninth level: zigzag trails between open edges, crates on both sides, and drones feeding a bin at the end of a cave.</summary>
public static class LevelNine
{
    public const float Length = 170;
    public const float Finish = 158;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level9", Length);
        level.Course(Finish, new[] { (44f, 8), (94f, 5), (144f, 11) }, (14f, 28f), (110f, 122f));

        BallTrail.Build(level, 14, -1.4f, 1.4f, steps: 4, gap: 3.4f);
        ShakingCrate.Build(level, 32, -1.2f, 9);
        MultiplierPiece.Build(level, 38, 1.2f, 11);
        LevelKeys.Build(level, (0, 30), (1.3f, 76), (-1.3f, 130));

        Cave.Build(level, 60, 12);
        DronePiece.Build(level, 76, 0, DronePiece.Zigzag(3));
        ShakingCrate.Build(level, 84, 1.2f, 9);
        MultiplierPiece.Build(level, 89, -1.2f, 11);
        Pickups.Wing(level, 80, 1.2f, 1);

        BallTrail.Build(level, 110, 1.4f, -1.4f, steps: 4, gap: 3.4f);
        Gear.Build(level, 118, 0);
        MultiplierPiece.Build(level, 130, -1.2f, 11);
        MultiplierPiece.Build(level, 138, 1.2f, 11);
        Pickups.ScaleUp(level, 126, 0);
        Pickups.NoWingOffer(level, 141, 147);
        return level.Finish();
    }
}
