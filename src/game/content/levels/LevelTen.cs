/*
 * Builds the tenth level, with one raise and four checkpoints at 38, 80, 126 and 178. Pieces are
 * added to the shared builder stretch by stretch, and the flank with the balls alternates from
 * negative x to positive. level.Finish() comes last and gives the scene object to return.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>The tenth level: four bins, a line of gears beside the first balls, drones on the flanks, a raised stretch and a dash through a cave.</summary>
public static class LevelTen
{
    public const float Length = 204;
    public const float Finish = 192;
    const float Side = LevelBuilder.Side, Flank = LevelBuilder.Flank;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level10", Length);
        // The raise ends at 124, two before the third checkpoint. The drone, crate and both
        // multipliers of that stretch lie within it, so they must move with it.
        level.Raise(96, 124, 1);
        level.Course(Finish, new[] { (38f, 24), (80f, 27), (126f, 29), (178f, 35) });

        // Gears stand at 14, 19, 24 and 29, a little off the middle, beside the ball blocks at 16
        // and 24.
        for (int i = 0; i < 4; i++) Gear.Build(level, 14 + i * 5, 0.2f);
        BallGroup.Build(level, 16, -Side, 2, 8);
        BallGroup.Build(level, 24, -Side, 2, 8);
        MultiplierPiece.Build(level, 30, -Flank, 11);
        // The second stretch, 38 to 80, has no key: these lie at 22, 100 and 150.
        LevelKeys.Build(level, (1.3f, 22), (-1.3f, 100), (1.3f, 150));

        DronePiece.Build(level, 58, 1.2f, DronePiece.Zigzag(2, halfWidth: 0.5f));
        BallGroup.Build(level, 63, Side, 2, 9);
        MultiplierPiece.Build(level, 67, Flank, 11);
        MultiplierPiece.Build(level, 72, Flank, 11);

        Pickups.Wing(level, 96, -1.2f, 2);
        BallGroup.Build(level, 94, -Side, 2, 5);
        DronePiece.Build(level, 100, -1.2f, DronePiece.Zigzag(2, halfWidth: 0.5f));
        ShakingCrate.Build(level, 106, -Side, 12);
        Gear.Build(level, 108, 1.3f);
        MultiplierPiece.Build(level, 111, -Flank, 11);
        MultiplierPiece.Build(level, 115.5f, -Flank, 11);

        Cave.Build(level, 140, 6);
        BallGroup.Build(level, 158, Side, 2, 9);
        Pickups.ScaleUp(level, 158, Side);
        MultiplierPiece.Build(level, 162, Flank, 11);
        BallGroup.Build(level, 166, Side, 2, 8);
        MultiplierPiece.Build(level, 170, Flank, 11);
        Pickups.NoWingOffer(level, 175, 181);
        return level.Finish();
    }
}
