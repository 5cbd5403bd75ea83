using Quillop.Platform;

namespace Quillop;

/// <summary>
/// The sixteenth level, a breather: a size-up off to one side at the start of every stretch, and wide blocks of balls on the flanks
/// that the grown scoop sweeps up in one pass.
/// </summary>
public static class LevelSixteen
{
    public const float Length = 186;
    public const float Finish = 174;
    const float Flank = LevelBuilder.Flank, Block = 1.45f;

    public static SceneObject Build(Engine engine)
    {
        var level = new LevelBuilder(engine, "Level16", Length);
        level.Course(Finish, new[] { (46f, 31), (102f, 35), (158f, 38) });

        Pickups.ScaleUp(level, 10, -1.6f);
        BallGroup.Build(level, 17, -Block, 3, 8);
        Gear.Build(level, 22, 1.4f);
        BallGroup.Build(level, 28, Block, 3, 8);
        MultiplierPiece.Build(level, 35, Flank, 11);
        MultiplierPiece.Build(level, 39, Flank, 11);
        LevelKeys.Build(level, (-1.3f, 24), (1.3f, 80), (-1.3f, 136));

        Pickups.ScaleUp(level, 62, 1.6f);
        Pickups.Wing(level, 60, -1.2f, 2);
        BallGroup.Build(level, 72, Block, 3, 8);
        MultiplierPiece.Build(level, 79, Flank, 11);
        Gear.Build(level, 82, -1.4f);
        BallGroup.Build(level, 86, -Block, 3, 8);
        MultiplierPiece.Build(level, 91, -Flank, 11);
        MultiplierPiece.Build(level, 95, -Flank, 11);

        Pickups.ScaleUp(level, 118, -1.6f);
        BallGroup.Build(level, 126, -Block, 3, 8);
        MultiplierPiece.Build(level, 133, -Flank, 11);
        Gear.Build(level, 136, 1.4f);
        BallGroup.Build(level, 140, Block, 3, 8);
        MultiplierPiece.Build(level, 147, Flank, 11);
        MultiplierPiece.Build(level, 151, Flank, 11);
        BallGroup.Build(level, 154, 0, 3, 3);
        Pickups.NoWingOffer(level, 155, 161);
        return level.Finish();
    }
}
