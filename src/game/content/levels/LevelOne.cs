using Quillop.Platform;

namespace Quillop;

/// <summary>The first level: plenty of balls for two easy bins, one gear to steer round, a wing and a size pickup.</summary>
public static class LevelOne
{
    public const float Length = 110;
    public const float FirstCheckpoint = 32, SecondCheckpoint = 76, Finish = 100;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level1", Length);

        RoadSection.Build(level, 0, FirstCheckpoint);
        Checkpoint.Build(level, FirstCheckpoint, 1, 10);
        RoadSection.Build(level, FirstCheckpoint + Checkpoint.Length, SecondCheckpoint);
        Checkpoint.Build(level, SecondCheckpoint, 2, 15);
        RoadSection.Build(level, SecondCheckpoint + Checkpoint.Length, Finish);
        RoadSection.Build(level, Finish, Length, preview: true);

        // The previous level goes once it is behind the camera; only then is the next one built ahead.
        Marker.Build(level, Marker.DestroyLastLevel, 8);
        Marker.Build(level, Marker.LoadNextLevel, 12);

        BallGroup.Build(level, 16, 0, 3, 7);
        BallGroup.Build(level, 24, 0, 3, 3);
        LevelKeys.Build(level, (-1.2f, 27), (1.2f, 60), (-1.1f, 68));

        Pickups.Wing(level, 50, -1f, 1);
        BallGroup.Build(level, 53, 0, 3, 8);
        Gear.Build(level, 62, 1.3f);
        BallGroup.Build(level, 66, -0.5f, 3, 4);
        Pickups.ScaleUp(level, 70, 0.8f);
        // The last checkpoint is close to the finish: wings would not pay for a video there.
        Pickups.NoWingOffer(level, SecondCheckpoint - 3, SecondCheckpoint + 3);

        FinishLine.Build(level, Finish);
        return level.Finish();
    }
}
