using Quillop.Platform;

namespace Quillop;

/// <summary>
/// The eighteenth level: twin drones. Two drones set off together at the start of each stretch, one over each flank;
/// the multipliers after them hang on one flank only, so the side the runner picks for the drones' balls matters.
/// </summary>
public static class LevelEighteen
{
    public const float Length = 192;
    public const float Finish = 180;
    const float Side = LevelBuilder.Side;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level18", Length);
        level.Course(Finish, new[] { (48f, 32), (104f, 36), (160f, 39) });

        Twins(level, 16);
        SideFeed.Build(level, 32, 1);
        LevelKeys.Build(level, (1.3f, 30), (-1.3f, 86), (1.3f, 146));

        Pickups.Wing(level, 62, 0, 3);
        Twins(level, 70);
        SideFeed.Build(level, 88, -1, firstRows: 7, secondRows: 6);

        Twins(level, 126);
        Pickups.ScaleUp(level, 120, -Side);
        SideFeed.Build(level, 142, 1);
        Pickups.NoWingOffer(level, 157, 163);
        return level.Finish();
    }

    /// <summary>Two drones mirrored across the road, each weaving over its own flank.</summary>
    static void Twins(LevelBuilder level, float z)
    {
        for (int side = -1; side <= 1; side += 2)
            DronePiece.Build(level, z, side * 1.2f, DronePiece.Zigzag(2, halfWidth: 0.5f, arcLength: 4f));
    }
}
