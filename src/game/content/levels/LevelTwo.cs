using Quillop.Platform;

namespace Quillop;

/// <summary>The second level: a gear among the first balls, the first drone, a cave dash between the bins, and a bigger second bin.</summary>
public static class LevelTwo
{
    public const float Length = 150;
    public const float FirstCheckpoint = 34, CaveStart = 58, CaveLength = 16, SecondCheckpoint = 110, Finish = 138;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level2", Length);
        level.Course(Finish, new[] { (FirstCheckpoint, 14), (SecondCheckpoint, 18) });

        BallGroup.Build(level, 16, 0, 3, 8);
        BallGroup.Build(level, 25, -0.4f, 3, 4);
        Gear.Build(level, 27, 1.4f);
        LevelKeys.Build(level, (-1.3f, 30), (-1.5f, 95), (1.4f, 103));

        Pickups.Wing(level, 50, 1f, 2);
        Cave.Build(level, CaveStart, CaveLength);

        DronePiece.Build(level, 90, 0, DronePiece.Zigzag(1, halfWidth: 0.6f));
        BallGroup.Build(level, 92, 0, 3, 8);
        BallGroup.Build(level, 100, 0.4f, 3, 5);
        Gear.Build(level, 101, -1.4f);
        Pickups.ScaleUp(level, 104, 0);
        return level.Finish();
    }
}
