using Quillop.Platform;

namespace Quillop;

/// <summary>The second level: a gear among the first balls, a cave dash between the bins, and a bigger second bin.</summary>
public static class LevelTwo
{
    public const float Length = 150;
    public const float FirstCheckpoint = 34, CaveStart = 58, CaveLength = 16, SecondCheckpoint = 110, Finish = 138;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level2", Length);

        RoadSection.Build(level, 0, FirstCheckpoint);
        Checkpoint.Build(level, FirstCheckpoint, 1, 12);
        RoadSection.Build(level, FirstCheckpoint + Checkpoint.Length, SecondCheckpoint);
        Checkpoint.Build(level, SecondCheckpoint, 2, 16);
        RoadSection.Build(level, SecondCheckpoint + Checkpoint.Length, Finish);
        RoadSection.Build(level, Finish, Length, preview: true);

        Marker.Build(level, Marker.DestroyLastLevel, 8);
        Marker.Build(level, Marker.LoadNextLevel, 12);

        BallGroup.Build(level, 16, 0, 3, 8);
        BallGroup.Build(level, 25, -0.6f, 3, 4);
        Gear.Build(level, 27, 1.4f);
        LevelKeys.Build(level, (-1.3f, 30), (-1.5f, 95), (1.4f, 103));

        Pickups.Wing(level, 50, 1f, 2);
        Cave.Build(level, CaveStart, CaveLength);

        BallGroup.Build(level, 90, 0, 3, 10);
        BallGroup.Build(level, 98, 0.6f, 3, 6);
        Gear.Build(level, 100, -1.4f);
        Pickups.ScaleUp(level, 104, 0);

        FinishLine.Build(level, Finish);
        return level.Finish();
    }
}
