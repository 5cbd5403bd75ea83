/*
 * Builds the eighth level by passing one LevelBuilder through a run of static Build calls and
 * returning the scene object that level.Finish() gives back. The class keeps no state between
 * builds; the pieces meet only through the builder.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>The eighth level: a drone pair and a crate opening on one flank, a trail across up onto a raised stretch, and a cave dash before the last bin.</summary>
public static class LevelEight
{
    public const float Length = 170;
    public const float Finish = 158;
    const float Side = LevelBuilder.Side, Flank = LevelBuilder.Flank;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level8", Length);
        // The raise ends at 90, just short of the checkpoint at 92. The pieces between are given
        // only z and x, no height, so moving the raise means checking their positions as well.
        level.Raise(60, 90, 1);
        level.Course(Finish, new[] { (42f, 22), (92f, 24), (142f, 30) });

        DronePair.Build(level, 18, 1.2f, DronePiece.Zigzag(2, halfWidth: 0.5f), new[] { new Vec3(1.4f, 5, 10), new Vec3(0, 8, 18) });
        ShakingCrate.Build(level, 28, Side, 12);
        Gear.Build(level, 30, -1.2f);
        BallGroup.Build(level, 32, Side, 2, 6);
        MultiplierPiece.Build(level, 34, Flank, 11);
        // Key pairs are x first, then z, the reverse of the other piece calls. One key lies before
        // each checkpoint: 26 before 42, 80 before 92, 130 before 142.
        LevelKeys.Build(level, (1.3f, 26), (-1.3f, 80), (1.3f, 130));

        Pickups.Wing(level, 56, -1.2f, 3);
        BallTrail.Build(level, 58, 1.4f, -1.4f);
        BallGroup.Build(level, 66, -Side, 2, 5);
        MultiplierPiece.Build(level, 70, -Flank, 11);
        Gear.Build(level, 74, Side);
        BallGroup.Build(level, 78, -Side, 2, 6);
        MultiplierPiece.Build(level, 81.5f, -Flank, 11);

        Cave.Build(level, 104, 4);
        BallGroup.Build(level, 121, Side, 2, 7);
        BallGroup.Build(level, 124, Side, 2, 6);
        MultiplierPiece.Build(level, 128, Flank, 11);
        BallGroup.Build(level, 131, Side, 2, 5);
        Pickups.ScaleUp(level, 131, Side);
        MultiplierPiece.Build(level, 134, Flank, 11);
        Pickups.NoWingOffer(level, 139, 145);
        return level.Finish();
    }
}
