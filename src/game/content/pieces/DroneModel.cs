using Quillop.Platform;

namespace Quillop;

/// <summary>
/// The drone's figure: a rounded shell with a visor and a glowing hatch underneath, four arms with a rotor at each
/// end, and skids; its animator turns the rotors (neighbours in opposite senses) and rocks the body gently.
/// </summary>
/// <remarks>
/// Modelled around the hatch: the object's origin is where the dropped balls appear, with the body above it. The
/// animator is left switched off; a drone's flight switches it on.
/// </remarks>
public static class DroneModel
{
    public const string FlyState = "Fly";
    /// <summary>One round of the flying state: the rotors turn eight times, the body rocks once.</summary>
    const float Round = 1f;
    const float RotorTurns = 8;
    const float ArmReach = 0.62f;
    /// <summary>How far the body rises and sinks while flying.</summary>
    const float Bob = 0.05f;

    static readonly Material Shell = Shapes.Glow("DroneShell", Rgba.FromHex(0xF4F6FA), 0.25f);
    static readonly Material Trim = Shapes.Glow("DroneTrim", Rgba.FromHex(0xFF7A1A), 0.55f);
    static readonly Material Frame = Shapes.Matte("DroneFrame", Rgba.FromHex(0x2E3442));
    static readonly Material Blade = new("DroneBlade") { Color = Rgba.FromHex(0x1E2230).WithAlpha(0.8f) };
    static readonly Material Visor = Shapes.Glow("DroneVisor", Rgba.FromHex(0x39D0FF), 0.9f);
    static readonly Material Hatch = Shapes.Glow("DroneHatch", Rgba.FromHex(0xFFE14D), 0.9f);

    /// <summary>Builds the figure on <paramref name="drone"/> at <paramref name="scale"/> and returns its wing animation.</summary>
    public static Animator Build(Engine engine, SceneObject drone, float scale = 1)
    {
        var body = engine.Create("Body", drone);
        body.Transform.LocalScale = Vec3.one * scale;
        var rest = new Vec3(0, 0.42f, 0);
        body.Transform.LocalPosition = rest * scale;

        Shapes.Visual(engine, body, "Shell", Vec3.zero, new Vec3(0.8f, 0.36f, 0.8f), Primitives.Sphere, Shell);
        Shapes.Visual(engine, body, "Band", Vec3.zero, new Vec3(0.84f, 0.6f, 0.84f), Rings.Slim, Trim);
        Shapes.Visual(engine, body, "Visor", new Vec3(0, 0.03f, 0.33f), new Vec3(0.36f, 0.14f, 0.14f), Primitives.Sphere, Visor);
        Shapes.Visual(engine, body, "Hatch", new Vec3(0, -0.17f, 0), new Vec3(0.34f, 0.5f, 0.34f), Rings.Slim, Hatch);
        for (int side = -1; side <= 1; side += 2)
            Shapes.Visual(engine, body, "Skid", new Vec3(side * 0.24f, -0.3f, 0), new Vec3(0.05f, 0.3f, 0.05f), new Vec3(90, 0, 0), Primitives.Cylinder, Frame);

        var animator = drone.AddComponent<Animator>(a => { a.DefaultState = FlyState; a.Enabled = false; });
        var fly = animator.State(FlyState).Looping();
        for (int i = 0; i < 4; i++)
        {
            float angle = 45 + 90 * i;
            var reach = Quat.Euler(0, angle, 0) * new Vec3(0, 0, ArmReach);
            Shapes.Visual(engine, body, "Arm", reach / 2 + new Vec3(0, 0.06f, 0), new Vec3(0.07f, 0.05f, ArmReach), new Vec3(0, angle, 0), Primitives.Cube, Frame);
            Shapes.Visual(engine, body, "Motor", reach + new Vec3(0, 0.08f, 0), new Vec3(0.12f, 0.06f, 0.12f), Primitives.Cylinder, Trim);
            var rotor = engine.Create("Rotor", body);
            rotor.Transform.LocalPosition = reach + new Vec3(0, 0.16f, 0);
            Shapes.Visual(engine, rotor, "Blade", Vec3.zero, new Vec3(0.5f, 0.012f, 0.07f), Primitives.Cube, Blade);
            Shapes.Visual(engine, rotor, "Blade", Vec3.zero, new Vec3(0.07f, 0.012f, 0.5f), Primitives.Cube, Blade);
            float sense = i % 2 == 0 ? 1 : -1;
            fly.Rotate(rotor, Vec3.zero, new Vec3(0, sense * 360 * RotorTurns, 0), Round, ease: Ease.Linear);
        }

        var bodyTransform = body.Transform;
        fly.Custom(p => bodyTransform.LocalPosition = (rest + new Vec3(0, Bob * MathF.Sin(2 * MathF.PI * p), 0)) * scale, Round);
        return animator;
    }
}
