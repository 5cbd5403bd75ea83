using Quillop.Platform;

namespace Quillop;

/// <summary>The twelfth level: the hardest bins, every feature in turn, and the crates, drones and multipliers all off the middle.</summary>
public static class LevelTwelve
{
    public const float Length = 190;
    public const float Finish = 178;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level12", Length);
        level.Course(Finish, new[] { (48f, 6), (104f, 4), (160f, 14) }, (118f, 132f));

        DronePiece.Build(level, 16, -1f, DronePiece.Zigzag(2, halfWidth: 0.6f));
        ShakingCrate.Build(level, 34, 1.2f, 12);
        MultiplierPiece.Build(level, 42, -1.2f, 11);
        Gear.Build(level, 38, 0);
        LevelKeys.Build(level, (1.3f, 30), (-1.3f, 90), (1.3f, 146));

        Cave.Build(level, 66, 12);
        DronePiece.Build(level, 84, 1f, DronePiece.Zigzag(2, halfWidth: 0.6f));
        MultiplierPiece.Build(level, 92, -1.2f, 11);
        MultiplierPiece.Build(level, 98, 1.2f, 11);
        Pickups.Wing(level, 62, 0, 1);

        BallTrail.Build(level, 118, -1.4f, 1.4f, steps: 5, gap: 3f);
        Gear.Build(level, 128, 0);
        DronePiece.Build(level, 136, 0, DronePiece.Zigzag(2));
        MultiplierPiece.Build(level, 148, -1.2f, 11);
        MultiplierPiece.Build(level, 155, 1.2f, 11);
        Pickups.ScaleUp(level, 142, 0);
        Pickups.NoWingOffer(level, 157, 163);
        return level.Finish();
    }
}
