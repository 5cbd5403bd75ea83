using Quillop.Platform;

namespace Quillop;

/// <summary>
/// The twenty-third level, a breather: a cave dash opens every stretch, and past each cave a drone escort, a size-up
/// and a feed on the same flank.
/// </summary>
public static class LevelTwentyThree
{
    public const float Length = 200;
    public const float Finish = 188;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level23", Length);
        level.Course(Finish, new[] { (52f, 34), (112f, 38), (170f, 40) });

        Cave.Build(level, 8, 6);
        DroneEscort.Build(level, 26, 1);
        SideFeed.Build(level, 36, 1, firstRows: 7, secondRows: 6);
        LevelKeys.Build(level, (1.3f, 30), (-1.3f, 90), (1.3f, 150));

        Cave.Build(level, 68, 6);
        DroneEscort.Build(level, 86, -1);
        Pickups.ScaleUp(level, 93, -LevelBuilder.Side);
        SideFeed.Build(level, 96, -1, firstRows: 7, secondRows: 6);

        Cave.Build(level, 126, 6);
        DroneEscort.Build(level, 144, 1);
        Pickups.ScaleUp(level, 151, LevelBuilder.Side);
        SideFeed.Build(level, 154, 1, firstRows: 7, secondRows: 6);
        Pickups.NoWingOffer(level, 167, 173);
        return level.Finish();
    }
}
