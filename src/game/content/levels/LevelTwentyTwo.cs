using Quillop.Platform;

namespace Quillop;

/// <summary>
/// The twenty-second level: high bridges. A raised stretch narrows to a bridge without walls, ramps and all; the
/// crates and multipliers wait on the wide road after it, so the runner crosses with a light scoop.
/// </summary>
public static class LevelTwentyTwo
{
    public const float Length = 196;
    public const float Finish = 184;
    const float Side = LevelBuilder.Side, Edge = 1.1f;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level22", Length);
        High(level, 8, 28);
        High(level, 66, 86);
        High(level, 124, 144);
        level.Course(Finish, new[] { (50f, 34), (108f, 37), (166f, 40) });

        BallTrail.Build(level, 16, -Edge, Edge, steps: 3, gap: 2.5f);
        ShakingCrate.Build(level, 32, -Side, 12);
        SideFeed.Build(level, 34, -1, firstRows: 7, secondRows: 6);
        LevelKeys.Build(level, (0, 20), (1.1f, 76), (-1.1f, 134));

        Pickups.Wing(level, 63, 0, 3);
        BallTrail.Build(level, 74, Edge, -Edge, steps: 3, gap: 2.5f);
        ShakingCrate.Build(level, 90, Side, 12);
        SideFeed.Build(level, 92, 1, firstRows: 7, secondRows: 6);
        BallGroup.Build(level, 104.5f, 0, 3, 1);

        BallTrail.Build(level, 132, -Edge, Edge, steps: 3, gap: 2.5f);
        Pickups.ScaleUp(level, 145, -Side);
        ShakingCrate.Build(level, 148, -Side, 12);
        SideFeed.Build(level, 150, -1, firstRows: 7, secondRows: 6);
        Pickups.NoWingOffer(level, 163, 169);
        return level.Finish();
    }

    static void High(LevelBuilder level, float from, float to)
    {
        level.Raise(from, to, 1.2f);
        level.Narrow(from, to);
    }
}
