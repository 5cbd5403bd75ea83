using Quillop.Platform;

namespace Quillop;

/// <summary>
/// A crate on the road that trembles as the runner comes near, rests, then breaks open: its boards lie scattered
/// and the balls it held stand ready on the road.
/// </summary>
/// <remarks>
/// The approach trigger lies <see cref="StartDistance"/> before the crate, so that the shake, the rest and the swap
/// are over by the time the runner arrives. The broken crate comes after the whole one among the piece's children,
/// so that a level taken away mid-shake hides it properly.
/// </remarks>
public static class ShakingCrate
{
    /// <summary>Half a second of shaking and a second of rest, at the runner's 4.3 units a second, and some to spare.</summary>
    public const float StartDistance = 8f;
    const float Size = 1.1f;
    const float BallSpacing = 0.45f;

    static readonly Material Wood = Shapes.Glow("CrateWood", Rgba.FromHex(0xE0A458), 0.3f);
    static readonly Material Band = Shapes.Glow("CrateBand", Rgba.FromHex(0x8A5A2B), 0.2f);

    /// <param name="balls">Balls the crate holds, laid out three abreast.</param>
    public static ObjectShake Build(LevelBuilder level, float z, float x, int balls = 9)
    {
        var engine = level.Engine;
        var root = level.Place("ShakingCrate", z, x);

        var crate = engine.Create("Crate", root);
        crate.Transform.LocalPosition = new Vec3(0, Size / 2, 0);
        Shapes.Visual(engine, crate, "Box", Vec3.zero, Vec3.one * Size, Primitives.Cube, Wood);
        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.Visual(engine, crate, "Band", new Vec3(0, side * Size * 0.32f, 0), new Vec3(Size + 0.04f, 0.12f, Size + 0.04f), Primitives.Cube, Band);
            Shapes.Visual(engine, crate, "Brace", new Vec3(0, 0, side * (Size / 2 + 0.01f)), new Vec3(0.14f, Size * 1.2f, 0.04f), new Vec3(0, 0, 45), Primitives.Cube, Band);
        }
        crate.AddComponent<BoxCollider>();

        var broken = Broken(level, root, balls);
        var shake = crate.AddComponent<ObjectShake>(s =>
        {
            s.Enabled = false;
            s.isX = true;
            s.isZ = true;
            s.speed = 0.08f;
            s.tempObje = broken;
        });

        var approach = Shapes.Trigger(engine, root, "Approach", SceneObject.Untagged, new Vec3(-x, 1, -StartDistance), new Vec3(2 * RoadSection.HalfWidth + 4, 2, 1));
        approach.AddComponent<EnableOnRunner>(e => e.target = shake);
        return shake;
    }

    /// <summary>Boards lying about and the balls that were inside, hidden until the crate breaks.</summary>
    static SceneObject Broken(LevelBuilder level, SceneObject root, int balls)
    {
        var engine = level.Engine;
        var broken = engine.Create("Broken", root);
        for (int i = 0; i < 5; i++)
        {
            float angle = i * 72 + 20;
            var at = Quat.Euler(0, angle, 0) * new Vec3(0, 0.04f, Size * 0.9f);
            Shapes.Visual(engine, broken, "Board", at, new Vec3(Size * 0.8f, 0.06f, 0.22f), new Vec3(0, angle + 90, (i % 2) * 8f), Primitives.Cube, Wood);
        }
        int rows = (balls + 2) / 3;
        for (int i = 0; i < balls; i++)
        {
            int column = i % 3, row = i / 3;
            Ball.Build(engine, broken, new Vec3((column - 1) * BallSpacing, Ball.Radius, (row - (rows - 1) / 2f) * BallSpacing));
        }
        broken.SetActive(false);
        return broken;
    }
}
