/*
 * Assembles the fifth level from fixed positions: the course sets three checkpoints 42 apart, and
 * the piece calls then fill the road before each one. The builder carries everything from call to
 * call, and level.Finish() turns it into the returned scene object.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>The fifth level: three bins close together, balls in diagonal lines across the road, wall-less edges before the last bin.</summary>
public static class LevelFive
{
    public const float Length = 150;
    public const float Finish = 140;
    const float Side = LevelBuilder.Side, Flank = LevelBuilder.Flank;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level5", Length);
        // The open edges start at 96, the same z as the second ball trail, so the trail begins
        // just where the walls stop.
        level.Course(Finish, new[] { (38f, 18), (80f, 22), (122f, 26) }, (96f, 106f));

        BallTrail.Build(level, 14, -1.4f, 1.4f);
        BallGroup.Build(level, 26, Side, 2, 6);
        MultiplierPiece.Build(level, 30, Flank, 11);
        LevelKeys.Build(level, (1.4f, 20), (-1.4f, 64), (1.4f, 104));

        DronePiece.Build(level, 54, -1.2f, DronePiece.Zigzag(2, halfWidth: 0.5f));
        // Call order is not road order: this gear at 62 is added before the balls at 58.
        Gear.Build(level, 62, Side);
        BallGroup.Build(level, 58, -Side, 2, 5);
        BallGroup.Build(level, 64, -Side, 2, 7);
        MultiplierPiece.Build(level, 70, -Flank, 11);

        Pickups.Wing(level, 94, 1.2f, 3);
        BallTrail.Build(level, 96, -1.2f, 1.2f, steps: 4, gap: 2.6f);
        Gear.Build(level, 104, -Side);
        BallGroup.Build(level, 102, Side, 2, 5);
        BallGroup.Build(level, 107, Side, 2, 7);
        Pickups.ScaleUp(level, 107, Side);
        MultiplierPiece.Build(level, 112, Flank, 11);
        Pickups.NoWingOffer(level, 119, 125);
        return level.Finish();
    }
}
