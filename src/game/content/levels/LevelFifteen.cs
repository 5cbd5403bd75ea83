using Quillop.Platform;

namespace Quillop;

/// <summary>
/// The fifteenth level: narrow bridges. Each stretch starts on a bridge without walls with balls along its edges:
/// a runner that sweeps out for them with a full scoop spills its heap into the ocean, so they are gathered first.
/// </summary>
public static class LevelFifteen
{
    public const float Length = 190;
    public const float Finish = 178;
    const float Side = LevelBuilder.Side, Flank = LevelBuilder.Flank, Edge = 1.1f;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level15", Length);
        level.Narrow(8, 24);
        level.Narrow(62, 80);
        level.Narrow(118, 136);
        level.Course(Finish, new[] { (48f, 31), (104f, 35), (160f, 38) });

        BallTrail.Build(level, 11, -Edge, Edge, steps: 4, gap: 3.4f);
        BallGroup.Build(level, 28, -Side, 2, 8);
        MultiplierPiece.Build(level, 33, -Flank, 11);
        BallGroup.Build(level, 35.5f, -Side, 2, 4);
        BallGroup.Build(level, 39, Side, 2, 9);
        MultiplierPiece.Build(level, 43, Flank, 11);
        LevelKeys.Build(level, (0, 20), (-1.1f, 74), (1.1f, 130));

        BallTrail.Build(level, 64, Edge, -Edge, steps: 4, gap: 3.8f);
        Pickups.Wing(level, 80, 0, 1);
        BallGroup.Build(level, 84, Side, 2, 8);
        MultiplierPiece.Build(level, 89, Flank, 11);
        BallGroup.Build(level, 93, Side, 2, 5);
        DronePiece.Build(level, 90, -1.2f, DronePiece.Zigzag(2, halfWidth: 0.5f));
        MultiplierPiece.Build(level, 98, -Flank, 11);
        BallGroup.Build(level, 101, -Side, 2, 3);

        BallTrail.Build(level, 120, -Edge, Edge, steps: 4, gap: 3.8f);
        BallGroup.Build(level, 139, -Side, 2, 8);
        MultiplierPiece.Build(level, 141, -Flank, 11);
        MultiplierPiece.Build(level, 145, -Flank, 11);
        BallGroup.Build(level, 148, Side, 2, 6);
        Pickups.ScaleUp(level, 148, Side);
        MultiplierPiece.Build(level, 153, Flank, 11);
        BallGroup.Build(level, 156, Side, 2, 4);
        Pickups.NoWingOffer(level, 157, 163);
        return level.Finish();
    }
}
