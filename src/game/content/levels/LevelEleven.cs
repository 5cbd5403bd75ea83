/*
 * Lays out the eleventh level on a single LevelBuilder: first the course, then three stretches of
 * pieces leading to the checkpoints at 46, 100 and 152. The feeding flank goes from negative x to
 * positive and back, so the runner has to change sides between bins. The finished scene object
 * comes from the closing level.Finish() call.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>The eleventh level: long open edges, a drone pair over the first flank, a trail across, and three heavy bins each fed from one side.</summary>
public static class LevelEleven
{
    public const float Length = 180;
    public const float Finish = 168;
    const float Side = LevelBuilder.Side, Flank = LevelBuilder.Flank;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level11", Length);
        // The last pair is the stretch with open edges. The trail below starts at 62, inside it,
        // so shift the two together.
        level.Course(Finish, new[] { (46f, 26), (100f, 29), (152f, 35) }, (60f, 80f));

        DronePair.Build(level, 16, -1.2f, DronePiece.Zigzag(2, halfWidth: 0.5f), new[] { new Vec3(-1.4f, 5, 10), new Vec3(0, 8, 18) });
        BallGroup.Build(level, 30, -Side, 2, 7);
        MultiplierPiece.Build(level, 34, -Flank, 11);
        Gear.Build(level, 36, 1.2f);
        MultiplierPiece.Build(level, 38, -Flank, 11);
        LevelKeys.Build(level, (-1.3f, 28), (1.3f, 86), (-1.3f, 140));

        Pickups.Wing(level, 58, 0, 3);
        BallTrail.Build(level, 62, -1.4f, 1.4f, steps: 6, gap: 3f);
        Gear.Build(level, 66, 1.4f);
        BallGroup.Build(level, 77, Side, 2, 5);
        BallGroup.Build(level, 82, Side, 2, 5);
        MultiplierPiece.Build(level, 87, Flank, 11);
        MultiplierPiece.Build(level, 91, Flank, 11);

        Cave.Build(level, 114, 6);
        BallGroup.Build(level, 133, -Side, 2, 8);
        Pickups.ScaleUp(level, 133, -Side);
        MultiplierPiece.Build(level, 137, -Flank, 11);
        BallGroup.Build(level, 140, -Side, 2, 9);
        MultiplierPiece.Build(level, 144, -Flank, 11);
        // The window is the last checkpoint, 152, less and plus 3; it has to move with that
        // checkpoint.
        Pickups.NoWingOffer(level, 149, 155);
        return level.Finish();
    }
}
