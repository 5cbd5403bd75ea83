using System.Globalization;
using Quillop.Platform;

namespace Quillop;

/// <summary>
/// A big ball in the ball colour hanging over the road with its count on it. The runner passing under it drops it;
/// where it lands, on the marked pad below, it bursts into that many ordinary balls.
/// </summary>
/// <remarks>
/// The trigger reaches from the road up to the big ball and some way back towards the runner, so that the ball falls
/// just ahead of it rather than onto it. The pad is tagged "Road", which is what the big ball bursts on.
/// </remarks>
public static class MultiplierPiece
{
    public const float Radius = 0.6f;
    public const float DefaultHeight = 2.6f;
    /// <summary>How far before the big ball the runner's touch drops it.</summary>
    const float Reach = 7f;
    const float PadRadius = 1.3f;

    static readonly Material Halo = Shapes.Glow("MultiplierHalo", Rgba.FromHex(0xFFE14D), 0.9f);
    static readonly Material Pad = Shapes.Glow("MultiplierPad", Rgba.FromHex(0xFFF2B0), 0.8f);

    public static MulBall Build(LevelBuilder level, float z, float x, int count = 10, float height = DefaultHeight, Template? ball = null)
    {
        count = Math.Clamp(count, 0, MulBall.MostBalls);
        var engine = level.Engine;
        var root = level.Place("Multiplier", z, x);
        LandingPad(engine, root);

        var hanging = engine.Create("MulBall", root);
        hanging.Transform.LocalPosition = new Vec3(0, height, 0);
        hanging.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.Mass = 1; });
        hanging.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vec3(0, -height / 2, -Reach / 2);
            c.Size = new Vec3(2 * Radius + 0.6f, height, Reach + 2 * Radius);
        });

        var bigBall = engine.Create("BigBall", hanging);
        Shapes.Visual(engine, bigBall, "Sphere", Vec3.zero, Vec3.one * (2 * Radius), Primitives.Sphere, Ball.Material);
        bigBall.AddComponent<SphereCollider>(c => c.Radius = Radius);
        // A tilted ring turning about the upright: its tilt sweeps round like an orbit.
        var orbit = engine.Create("Orbit", bigBall);
        orbit.AddComponent<PortalFX_AxisRotateByTime>(r => r.RotateAxis = new Vec3(0, 120, 0));
        Shapes.Visual(engine, orbit, "Halo", Vec3.zero, Vec3.one * (2.8f * Radius), new Vec3(20, 0, 0), Rings.Slim, Halo);
        var label = engine.Create("Count", bigBall);
        label.Transform.LocalPosition = new Vec3(0, 0, -Radius - 0.05f);
        label.AddComponent<TextLabel>(l =>
        {
            l.Text = "x" + count.ToString(CultureInfo.InvariantCulture);
            l.Size = 0.34f;
            l.OutlineWidth = 0.14f;
        });

        return hanging.AddComponent<MulBall>(m =>
        {
            m.bigBall = bigBall;
            m.ball = ball ?? Ball.Template;
            m.max = count;
        });
    }

    /// <summary>A marked disc on the road under the big ball, with a solid top level with the road's.</summary>
    static void LandingPad(Engine engine, SceneObject root)
    {
        var pad = engine.Create("Pad", root);
        pad.Tag = SceneNames.Road;
        pad.Transform.LocalPosition = new Vec3(0, -0.05f, 0);
        pad.Transform.LocalScale = new Vec3(2 * PadRadius, 0.1f, 2 * PadRadius);
        pad.AddComponent<BoxCollider>();
        Shapes.Visual(engine, root, "PadMark", new Vec3(0, 0.01f, 0), new Vec3(2 * PadRadius, 0.15f, 2 * PadRadius), Rings.Slim, Pad);
        Shapes.Visual(engine, root, "PadInner", new Vec3(0, 0.01f, 0), new Vec3(PadRadius, 0.15f, PadRadius), Rings.Slim, Pad);
    }
}
