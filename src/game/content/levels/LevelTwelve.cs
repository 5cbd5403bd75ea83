/*
 * Builds the twelfth level on a single builder, with checkpoints at 48, 104 and 160 and the feed
 * on the positive, negative and positive flank. The stretches open with a drone, a cave and a ball
 * trail over open edges. Gears stand on the flank away from the feed, and level.Finish() returns
 * the whole as a scene object.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>The twelfth level: the hardest bins, every feature in turn, and the crates, drones and multipliers all off the middle.</summary>
public static class LevelTwelve
{
    public const float Length = 190;
    public const float Finish = 178;
    /// <summary>
    /// Local names for the builder's constants, so a change there shifts this level's pieces too; a
    /// minus sign gives the other flank.
    /// </summary>
    const float Side = LevelBuilder.Side, Flank = LevelBuilder.Flank;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level12", Length);
        level.Course(Finish, new[] { (48f, 30), (104f, 34), (160f, 38) }, (118f, 132f));

        DronePiece.Build(level, 16, 1.2f, DronePiece.Zigzag(2, halfWidth: 0.5f));
        BallGroup.Build(level, 22, Side, 2, 5);
        ShakingCrate.Build(level, 28, Side, 12);
        BallGroup.Build(level, 33, Side, 2, 6);
        Gear.Build(level, 34, -1.2f);
        MultiplierPiece.Build(level, 37, Flank, 11);
        MultiplierPiece.Build(level, 40, Flank, 11);
        LevelKeys.Build(level, (1.3f, 30), (-1.3f, 90), (1.3f, 146));

        Pickups.Wing(level, 62, 0, 1);
        Cave.Build(level, 64, 6);
        BallGroup.Build(level, 83, -Side, 2, 5);
        BallGroup.Build(level, 86.5f, -Side, 2, 6);
        Pickups.ScaleUp(level, 86.5f, -Side);
        MultiplierPiece.Build(level, 89, -Flank, 11);
        Gear.Build(level, 90, 1.3f);
        BallGroup.Build(level, 92, -Side, 2, 8);
        MultiplierPiece.Build(level, 96, -Flank, 11);

        // The trail starts near the middle at 0.4 and ends at Side, leading the runner onto the
        // flank that holds the balls from 130 to 147.
        BallTrail.Build(level, 118, 0.4f, Side, steps: 5, gap: 3f);
        Gear.Build(level, 126, -1.2f);
        BallGroup.Build(level, 130, Side, 2, 5);
        BallGroup.Build(level, 137, Side, 2, 7);
        DronePiece.Build(level, 134, 1.2f, DronePiece.Zigzag(2, halfWidth: 0.5f));
        BallGroup.Build(level, 141, Side, 2, 4);
        MultiplierPiece.Build(level, 144, Flank, 11);
        // Placed between the multipliers at 144 and 150, so these balls come too late for the
        // first but before the second.
        BallGroup.Build(level, 147, Side, 2, 4);
        MultiplierPiece.Build(level, 150, Flank, 11);
        Pickups.NoWingOffer(level, 157, 163);
        return level.Finish();
    }
}
