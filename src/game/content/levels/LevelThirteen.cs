/*
 * Composes the thirteenth level around three drone escorts, one for each checkpoint at 48, 104 and
 * 160. After the course is set, the pieces go into one builder, which returns the finished scene
 * object.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>
/// The thirteenth level: drone escorts, each crossing over and flying on down one flank, still dropping balls.
/// </summary>
public static class LevelThirteen
{
    public const float Length = 192;
    public const float Finish = 180;
    const float Side = LevelBuilder.Side, Flank = LevelBuilder.Flank;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level13", Length);
        level.Course(Finish, new[] { (48f, 30), (104f, 34), (160f, 38) });

        BallGroup.Build(level, 14, -Side, 2, 6);
        // The side given to the escort is the flank where the later balls and multipliers of the
        // stretch lie: 1 here, with the balls at 33 on the positive side. Flip the escort and
        // those pieces must flip too.
        DroneEscort.Build(level, 20, 1);
        BallGroup.Build(level, 33, Side, 2, 5);
        MultiplierPiece.Build(level, 37, Flank, 11);
        MultiplierPiece.Build(level, 41, Flank, 11);
        LevelKeys.Build(level, (1.3f, 30), (-1.3f, 90), (1.3f, 146));

        Pickups.Wing(level, 62, 0, 2);
        DroneEscort.Build(level, 68, -1);
        BallGroup.Build(level, 82, -Side, 2, 5);
        BallGroup.Build(level, 86, -Side, 2, 6);
        Gear.Build(level, 88, 1.2f);
        MultiplierPiece.Build(level, 92, -Flank, 11);
        MultiplierPiece.Build(level, 97, -Flank, 11);

        BallGroup.Build(level, 120, -Side, 2, 8);
        DroneEscort.Build(level, 124, 1);
        BallGroup.Build(level, 144, Side, 2, 6);
        Pickups.ScaleUp(level, 144, Side);
        MultiplierPiece.Build(level, 148, Flank, 11);
        Gear.Build(level, 150, -1.2f);
        MultiplierPiece.Build(level, 153, Flank, 11);
        // Covers the last checkpoint, 160, less and plus 3.
        Pickups.NoWingOffer(level, 157, 163);
        return level.Finish();
    }
}
