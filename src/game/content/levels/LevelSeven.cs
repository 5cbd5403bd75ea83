/*
 * Creates the seventh level by setting a course with four checkpoints and then adding pieces to
 * the same builder, stretch by stretch. The feeding flank alternates, starting on the positive
 * side, and a gear or nothing stands on the other. The result is whatever level.Finish() returns.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>The seventh level: four quick bins, each fed from one side, the open edges and multipliers in the middle stretch.</summary>
public static class LevelSeven
{
    public const float Length = 170;
    public const float Finish = 160;
    const float Side = LevelBuilder.Side, Flank = LevelBuilder.Flank;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level7", Length);
        level.Course(Finish, new[] { (34f, 20), (70f, 24), (106f, 25), (144f, 30) }, (84f, 96f));

        BallGroup.Build(level, 14, Side, 2, 8);
        Gear.Build(level, 17, -1.2f);
        BallGroup.Build(level, 21, Side, 2, 7);
        MultiplierPiece.Build(level, 26, Flank, 11);
        // There are three keys for four stretches: 20, 90 and 130 fall in the first, third and
        // fourth, so the one from 34 to 70 has none.
        LevelKeys.Build(level, (-1.3f, 20), (1.3f, 90), (-1.3f, 130));

        DronePiece.Build(level, 52, -1.2f, DronePiece.Zigzag(2, halfWidth: 0.5f));
        BallGroup.Build(level, 48, -Side, 2, 5);
        MultiplierPiece.Build(level, 58, -Flank, 11);
        BallGroup.Build(level, 62, -Side, 2, 7);

        Pickups.Wing(level, 83, 0, 2);
        BallGroup.Build(level, 85, Side, 2, 4);
        MultiplierPiece.Build(level, 88, 1.1f, 11);
        // This block is centred at 0.6, between the middle and the multipliers at 1.1, all near
        // the open edges that run from 84 to 96.
        BallGroup.Build(level, 92, 0.6f, 3, 6);
        Gear.Build(level, 94, -1.4f);
        MultiplierPiece.Build(level, 97, 1.1f, 11);

        BallGroup.Build(level, 120, -Side, 2, 6);
        DronePiece.Build(level, 124, -1.2f, DronePiece.Zigzag(2, halfWidth: 0.5f));
        Gear.Build(level, 128, 1.3f);
        BallGroup.Build(level, 130, -Side, 2, 7);
        Pickups.ScaleUp(level, 130, -Side);
        MultiplierPiece.Build(level, 135, -Flank, 11);
        Pickups.NoWingOffer(level, 141, 147);
        return level.Finish();
    }
}
