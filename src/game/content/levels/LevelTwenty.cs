using Quillop.Platform;

namespace Quillop;

/// <summary>
/// The twentieth level: drones over the bridges. A drone weaves from edge to edge over each narrow bridge, so its balls
/// lie along the edges, and a runner that sweeps out for them with a full scoop spills it; a feed from one flank follows.
/// </summary>
public static class LevelTwenty
{
    public const float Length = 192;
    public const float Finish = 180;
    const float Edge = 1.1f;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level20", Length);
        level.Narrow(10, 30);
        level.Narrow(64, 82);
        level.Narrow(120, 138);
        level.Course(Finish, new[] { (48f, 33), (104f, 37), (160f, 39) });

        DronePiece.Build(level, 16, 0, DronePiece.Zigzag(3, halfWidth: Edge, arcLength: 4f));
        SideFeed.Build(level, 32, 1, firstRows: 7, secondRows: 6);
        LevelKeys.Build(level, (0, 22), (-1.1f, 76), (1.1f, 132));

        Pickups.Wing(level, 62, 0, 2);
        DronePiece.Build(level, 68, 0, DronePiece.Zigzag(3, halfWidth: Edge, arcLength: 4f));
        SideFeed.Build(level, 88, -1, firstRows: 7, secondRows: 6);
        BallGroup.Build(level, 100.5f, 0, 3, 2);

        DronePiece.Build(level, 124, 0, DronePiece.Zigzag(3, halfWidth: Edge, arcLength: 4f));
        BallGroup.Build(level, 140, 0, 3, 3);
        SideFeed.Build(level, 144, 1, firstRows: 7, secondRows: 6);
        Pickups.NoWingOffer(level, 157, 163);
        return level.Finish();
    }
}
