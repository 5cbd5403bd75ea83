/*
 * Sets up the ninth level on one LevelBuilder, with checkpoints at 44, 94 and 144 fed from the
 * positive, negative and positive flank in turn. The course comes first, the pieces follow by
 * stretch, and level.Finish() yields the scene object.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>The ninth level: trails between open edges, crates on either flank, and multipliers feeding the last bin after a drone.</summary>
public static class LevelNine
{
    public const float Length = 170;
    public const float Finish = 158;
    const float Side = LevelBuilder.Side, Flank = LevelBuilder.Flank;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level9", Length);
        // Two open-edge ranges are passed here, and their starts, 14 and 110, are also the starts
        // of the two ball trails. Change a range and its trail together.
        level.Course(Finish, new[] { (44f, 24), (94f, 27), (144f, 32) }, (14f, 28f), (110f, 122f));

        BallTrail.Build(level, 14, -1.4f, 1.4f, steps: 4, gap: 3.4f);
        BallGroup.Build(level, 28, Side, 2, 5);
        ShakingCrate.Build(level, 31, Side, 12);
        MultiplierPiece.Build(level, 35, Flank, 11);
        LevelKeys.Build(level, (0, 30), (1.3f, 76), (-1.3f, 130));

        Pickups.Wing(level, 56, 1.2f, 1);
        Cave.Build(level, 58, 6);
        BallGroup.Build(level, 76, -Side, 2, 8);
        MultiplierPiece.Build(level, 79, -Flank, 11);
        ShakingCrate.Build(level, 82, -Side, 12);
        Gear.Build(level, 82, 1.2f);
        MultiplierPiece.Build(level, 86, -Flank, 11);

        BallTrail.Build(level, 110, -1.4f, 1.4f, steps: 4, gap: 3.4f);
        Gear.Build(level, 113, -1.4f);
        BallGroup.Build(level, 124, Side, 2, 5);
        // The zigzag reaches 0.5 either side of 1.2, so from 0.7 to 1.7, and stays over the flank
        // that feeds the last bin.
        DronePiece.Build(level, 126, 1.2f, DronePiece.Zigzag(2, halfWidth: 0.5f));
        Pickups.ScaleUp(level, 130, Side);
        MultiplierPiece.Build(level, 130, Flank, 11);
        MultiplierPiece.Build(level, 135, Flank, 11);
        Pickups.NoWingOffer(level, 141, 147);
        return level.Finish();
    }
}
