/*
 * Lays out the sixth level on one builder, with a short loop for the repeated opening and single
 * calls for the rest. Checkpoints at 40, 84 and 138 close the stretches, and the balls lie on the
 * negative, positive and negative side in turn.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>The sixth level: side blocks along a line of gears, a drone on the other flank, and a cave dash before the last bin.</summary>
public static class LevelSix
{
    public const float Length = 164;
    public const float Finish = 152;
    const float Side = LevelBuilder.Side, Flank = LevelBuilder.Flank;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level6", Length);
        level.Course(Finish, new[] { (40f, 20), (84f, 23), (138f, 30) });

        // Balls land at 14, 20 and 26 and gears at 16, 22 and 28. More rounds would run past the
        // multiplier at 31: a fourth would put balls at 32.
        for (int i = 0; i < 3; i++)
        {
            BallGroup.Build(level, 14 + i * 6, -Side, 2, 5);
            Gear.Build(level, 16 + i * 6, 0.3f);
        }
        MultiplierPiece.Build(level, 31, -Flank, 11);
        LevelKeys.Build(level, (0, 24), (1.3f, 70), (-1.3f, 124));

        DronePiece.Build(level, 58, 1.2f, DronePiece.Zigzag(2, halfWidth: 0.5f));
        BallGroup.Build(level, 54, Side, 2, 4);
        BallGroup.Build(level, 61, Side, 2, 5);
        BallGroup.Build(level, 66, Side, 2, 6);
        Gear.Build(level, 68, -1f);
        MultiplierPiece.Build(level, 74, Flank, 11);

        Pickups.Wing(level, 97, -1.3f, 1);
        Cave.Build(level, 100, 8);
        BallGroup.Build(level, 120, -Side, 2, 8);
        // Shares its x and z with the ball block above, so the line that gathers those balls leads
        // to the pickup too.
        Pickups.ScaleUp(level, 120, -Side);
        MultiplierPiece.Build(level, 124, -Flank, 11);
        BallGroup.Build(level, 127, -Side, 2, 8);
        MultiplierPiece.Build(level, 130, -Flank, 11);
        Pickups.NoWingOffer(level, 135, 141);
        return level.Finish();
    }
}
