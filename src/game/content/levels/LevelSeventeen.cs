/*
 * Builds the seventeenth level: two raises and the course go into the builder first, then the
 * pieces of three stretches, and level.Finish() returns the scene object. The positions depend on
 * the raises, since crates and balls are given z and x but no height.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>
/// The seventeenth level: crates up on raised stretches. The crates open on the flat tops, and their balls must be
/// brought down the ramp in the scoop; a cave dash opens the last stretch.
/// </summary>
public static class LevelSeventeen
{
    public const float Length = 196;
    public const float Finish = 184;
    const float Side = LevelBuilder.Side, Flank = LevelBuilder.Flank;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level17", Length);
        // The crates at 21 and 27 stand within this raise, while the multipliers at 38 and 43 lie
        // past its end at 36, so balls from the crates have to come down first.
        level.Raise(12, 36, 1);
        level.Raise(62, 88, 1);
        level.Course(Finish, new[] { (48f, 32), (106f, 36), (164f, 39) });

        BallGroup.Build(level, 10, 0, 3, 3);
        BallGroup.Build(level, 17, -Side, 2, 5);
        ShakingCrate.Build(level, 21, -Side, 12);
        ShakingCrate.Build(level, 27, Side, 12);
        Gear.Build(level, 29, -1.2f);
        MultiplierPiece.Build(level, 38, Flank, 11);
        BallGroup.Build(level, 41, Side, 2, 4);
        MultiplierPiece.Build(level, 43, Flank, 11);
        LevelKeys.Build(level, (-1.3f, 22), (1.3f, 80), (-1.3f, 150));

        Pickups.Wing(level, 61, 0, 1);
        BallGroup.Build(level, 66, Side, 2, 4);
        ShakingCrate.Build(level, 72, Side, 12);
        // This multiplier is still within the raise from 62 to 88; the other two of the stretch,
        // at 94 and 99, come after it.
        MultiplierPiece.Build(level, 76, Flank, 11);
        ShakingCrate.Build(level, 80, -Side, 12);
        MultiplierPiece.Build(level, 94, -Flank, 11);
        BallGroup.Build(level, 96.5f, -Side, 2, 4);
        MultiplierPiece.Build(level, 99, -Flank, 11);

        Cave.Build(level, 122, 6);
        BallGroup.Build(level, 142, Side, 2, 6);
        Pickups.ScaleUp(level, 142, Side);
        ShakingCrate.Build(level, 147, Side, 12);
        MultiplierPiece.Build(level, 152, Flank, 11);
        BallGroup.Build(level, 154.5f, Side, 2, 4);
        // The last multiplier moves in to 0.5, leading from the flank to the block in the middle
        // at 160.5.
        MultiplierPiece.Build(level, 157, 0.5f, 11);
        BallGroup.Build(level, 160.5f, 0, 3, 3);
        Pickups.NoWingOffer(level, 161, 167);
        return level.Finish();
    }
}
