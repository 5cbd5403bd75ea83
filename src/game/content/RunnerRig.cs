using Quillop.Platform;

namespace Quillop;

/// <summary>
/// The runner on the start platform: a kinematic body with a trigger for its contacts and a smaller solid box that
/// pushes balls, its grow and shrink states, three sets of wings, the size-up caption, and the camera it carries.
/// </summary>
/// <remarks>Modelled at unit size with its feet at the origin and scaled down as a whole: the size pickup grows that scale.</remarks>
public static class RunnerRig
{
    public const float NormalScale = 0.4f;
    public const float GrownScale = 0.7f;

    public static PlayerMove Build(Engine engine, Camera mainCamera) => engine.Build(() =>
    {
        var root = engine.Create("Player");
        root.Tag = SceneNames.Player;
        root.Transform.LocalScale = Vec3.one * NormalScale;
        root.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        // The trigger reaches to the scoop's tips, so the runner stops with its heap at the stop line; it is narrower
        // than the scoop, so pickups and multipliers off to the side still need steering towards.
        root.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vec3(0, 1.3f, (ScoopReach - 0.3f) / 2); c.Size = new Vec3(4.2f, 2.6f, ScoopReach + 0.9f); });
        root.AddComponent<BoxCollider>(c => { c.Center = new Vec3(0, 0.75f, 0); c.Size = new Vec3(1f, 1.5f, 0.9f); });
        Scoop(engine, root);

        var limbs = RunnerModel.Build(engine, root);
        var wing1 = RunnerWings.Build(engine, root, "Wing1", Rgba.FromHex(0xFFFFFF), 1f);
        var wing2 = RunnerWings.Build(engine, root, "Wing2", Rgba.FromHex(0xFFD23F), 1.2f);
        var wing3 = RunnerWings.Build(engine, root, "Wing3", Rgba.FromHex(0xFF6FB5), 1.45f);
        var caption = SizeUpCaption(engine, root);

        var animator = root.AddComponent<Animator>();
        animator.State("Grow").Scale(root, null, Vec3.one * GrownScale, 0.45f, ease: Ease.OutBack);
        animator.State("Shrink").Scale(root, null, Vec3.one * NormalScale, 0.3f);
        animator.AddTransition(null, SceneNames.Scale, "Grow").AddTransition(null, SceneNames.Reset, "Shrink");

        // Added first, so its step sets the height that the runner's own step then keeps.
        root.AddComponent<DeckFollow>();
        var runner = root.AddComponent<PlayerMove>(p =>
        {
            p.mainCamera = mainCamera;
            p.wing1 = wing1;
            p.wing2 = wing2;
            p.wing3 = wing3;
            p.sizeUpText = caption;
        });
        root.AddComponent<RunnerStride>(s => s.limbs = limbs);
        RunnerSkins.Attach(engine, runner, root.Find("Head")!);
        // The plain wings take the runner's own colour; the bigger sets keep theirs.
        RunnerWingTint.Apply(wing1, root.Find("PlayerBody")!.GetComponent<MeshRenderer>()!);
        return runner;
    });

    /// <summary>
    /// The solid parts that carry balls along: a plate before the body and two arms reaching forward from its ends,
    /// turned in a little at the tips, so that the balls met are held in a heap in front of the runner instead of
    /// spilling round it. The heap's back lies within the kick's reach when the runner stops.
    /// </summary>
    static void Scoop(Engine engine, SceneObject root)
    {
        const float back = 0.55f, height = 2f, y = height / 2;
        Plate(engine, root, "ScoopFront", new Vec3(0, y, back), Vec3.zero, new Vec3(2 * ScoopHalfWidth, height, 0.3f));
        float arm = ScoopReach - back;
        for (int side = -1; side <= 1; side += 2)
        {
            Plate(engine, root, "ScoopSide", new Vec3(side * ScoopHalfWidth, y, back + arm / 2), Vec3.zero, new Vec3(0.3f, height, arm));
            Plate(engine, root, "ScoopTip", new Vec3(side * (ScoopHalfWidth - 0.3f), y, ScoopReach), new Vec3(0, -side * 40f, 0), new Vec3(0.3f, height, 0.9f));
        }
    }

    /// <summary>Half the scoop's width and how far its arms reach before the runner's feet, at the runner's unit size.</summary>
    const float ScoopHalfWidth = 2.4f, ScoopReach = 3.4f;

    static void Plate(Engine engine, SceneObject root, string name, Vec3 position, Vec3 euler, Vec3 size)
    {
        var o = engine.Create(name, root);
        o.Tag = SceneNames.Player;
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = Quat.Euler(euler);
        o.AddComponent<BoxCollider>(c => c.Size = size);
        // Only a low rail shows, so the heap it holds stays in sight.
        Shapes.Visual(engine, o, "ScoopRail", new Vec3(0, (RailHeight - size.y) / 2, 0), new Vec3(size.x, RailHeight, size.z), Primitives.Cube, ScoopRail);
    }

    const float RailHeight = 0.35f;
    static readonly Material ScoopRail = Shapes.Glow("ScoopRail", Rgba.FromHex(0xF4F6FF), 0.55f);

    /// <summary>"SIZE UP!" over the runner's head: pops in with an overshoot, floats up and goes.</summary>
    static SceneObject SizeUpCaption(Engine engine, SceneObject root)
    {
        var o = engine.Create("SizeUpText", root);
        var rest = new Vec3(0, 3.9f, 0);
        o.Transform.LocalPosition = rest;
        o.AddComponent<TextLabel>(l =>
        {
            l.Text = "SIZE UP!";
            l.Size = 1.2f;
            l.Color = Rgba.FromHex(0xFFE14D);
            l.OutlineWidth = 0.12f;
        });
        var animator = o.AddComponent<Animator>();
        animator.State(SceneNames.SizeUpText)
            .Scale(o, Vec3.one * 0.2f, Vec3.one, 0.35f, ease: Ease.OutBack)
            .Move(o, rest, rest + new Vec3(0, 1.6f, 0), 1.2f, ease: Ease.OutQuad)
            .SetActive(o, false, 1.3f);
        o.SetActive(false);
        return o;
    }
}
