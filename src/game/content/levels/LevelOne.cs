using Quillop.Platform;

namespace Quillop;

/// <summary>The first level: plenty of balls down the middle for two easy bins, one gear to steer round, a wing and a size pickup.</summary>
public static class LevelOne
{
    public const float Length = 110;
    public const float FirstCheckpoint = 32, SecondCheckpoint = 76, Finish = 100;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level1", Length);
        level.Course(Finish, new[] { (FirstCheckpoint, 10), (SecondCheckpoint, 15) });

        BallGroup.Build(level, 16, 0, 3, 7);
        BallGroup.Build(level, 24, 0, 3, 3);
        LevelKeys.Build(level, (-1.2f, 27), (1.2f, 60), (-1.1f, 68));

        Pickups.Wing(level, 50, -1f, 1);
        BallGroup.Build(level, 54, 0, 3, 6);
        Gear.Build(level, 60, 1.3f);
        BallGroup.Build(level, 64, -0.3f, 3, 4);
        Pickups.ScaleUp(level, 67, 0.9f);
        BallGroup.Build(level, 70, 0, 3, 4);
        // The last checkpoint is close to the finish: wings would not pay for a video there.
        Pickups.NoWingOffer(level, SecondCheckpoint - 3, SecondCheckpoint + 3);
        return level.Finish();
    }
}
