using Quillop.Platform;

namespace Quillop;

/// <summary>The ball: a small sphere body tagged "Ball", drawn with the selected ball colour on one shared material.</summary>
public static class Ball
{
    /// <summary>The collision group of balls, so debris can pass through them.</summary>
    public const string Group = "Ball";
    public const float Radius = 0.2f;

    /// <summary>Shared by every ball, so choosing a ball colour recolours them all.</summary>
    public static Material Material { get; } = new("Ball") { EmissionStrength = 0.25f };

    /// <summary>Given when thrown: slides far and bounces a little off the bin's walls.</summary>
    public static PhysicMaterial Thrown { get; } = new() { Friction = 0.05f, Bounciness = 0.25f };

    public static Template Template { get; } = new("Ball", engine => Build(engine, null, Vec3.zero));

    /// <summary>Sets the shared material to the stored ball choice; an out-of-range choice leaves it unchanged.</summary>
    public static void ShowSelectedColour()
    {
        int index = DataBase.GetBall() - 1;
        if (index < 0 || index >= ColorManager.ballColors.Length) return;
        var color = ColorManager.ballColors[index];
        Material.Color = color;
        Material.EmissionColor = color;
    }

    public static SceneObject Build(Engine engine, SceneObject? parent, Vec3 position)
    {
        var o = engine.Create("Ball", parent);
        o.Tag = SceneNames.Ball;
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = Vec3.one * (2 * Radius);
        o.AddComponent<RigidBody>(b => b.Mass = 0.3f);
        var collider = o.AddComponent<SphereCollider>(c => c.CollisionGroup = Group);
        o.AddComponent<SoundSource>(s => { s.Clip = GameSounds.BallTouch; s.Volume = 0.6f; });
        o.AddComponent<MeshRenderer>(r => { r.Mesh = Primitives.LowPolySphere; r.Material = Material; });
        o.AddComponent<BallControl>(c =>
        {
            c.ballCollider = collider;
            c.mtrPhysic = Thrown;
            c.breakBall = BallBurst.Template;
            c.gearBreakBall = BallBurst.Tinted;
            c.ballDropMusic = GameSounds.BallDrop;
            c.isX = true;
            c.isZ = true;
            c.speed = 0.06f;
        });
        return o;
    }
}
