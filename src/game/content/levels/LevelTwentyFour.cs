using Quillop.Platform;

namespace Quillop;

/// <summary>
/// The twenty-fourth level, the last before the set repeats: four bins, each stretch one of the later ideas in turn,
/// a drone escort, a high bridge, twin drones and a cave dash, each ending in a feed from one flank.
/// </summary>
public static class LevelTwentyFour
{
    public const float Length = 242;
    public const float Finish = 230;
    const float Side = LevelBuilder.Side, Edge = 1.1f;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level24", Length);
        level.Raise(64, 84, 1.2f);
        level.Narrow(64, 84);
        level.Course(Finish, new[] { (46f, 34), (104f, 36), (160f, 38), (214f, 40) });

        ShakingCrate.Build(level, 12, Side, 12);
        DroneEscort.Build(level, 16, 1);
        SideFeed.Build(level, 30, 1, firstRows: 7, secondRows: 6);
        LevelKeys.Build(level, (1.3f, 24), (0, 76), (-1.3f, 190));

        Pickups.Wing(level, 60, 0, 2);
        BallTrail.Build(level, 72, -Edge, Edge, steps: 3, gap: 2.5f);
        ShakingCrate.Build(level, 86, -Side, 12);
        SideFeed.Build(level, 88, -1, firstRows: 7, secondRows: 6);

        for (int side = -1; side <= 1; side += 2)
            DronePiece.Build(level, 124, side * 1.2f, DronePiece.Zigzag(2, halfWidth: 0.5f, arcLength: 4f));
        Pickups.ScaleUp(level, 120, -Side);
        SideFeed.Build(level, 142, 1, firstRows: 7, secondRows: 6);
        BallGroup.Build(level, 155, 0, 3, 3);

        Cave.Build(level, 176, 4);
        Pickups.ScaleUp(level, 189, -Side);
        ShakingCrate.Build(level, 193, -Side, 12);
        SideFeed.Build(level, 196, -1, firstRows: 7, secondRows: 6);
        MultiplierPiece.Build(level, 209, -0.9f, 11);
        Pickups.NoWingOffer(level, 211, 217);
        return level.Finish();
    }
}
