using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>
/// A level with drones over empty space, one physics step per frame, a plain ball to drop and a runner body that can
/// be walked into a drone's trigger box.
/// </summary>
sealed class DroneFixture : IDisposable
{
    public readonly HeadlessHost Host = new() { FrameTime = 0.02 };
    public readonly SceneObject Level;

    public DroneFixture() { Level = Engine.Create("Level"); }

    public Engine Engine => Host.Engine;

    /// <summary>A ball that stays where it is dropped, so tests can see where that was.</summary>
    public static readonly Template PlainBall = new("Ball", engine =>
    {
        var o = engine.Create("Ball");
        o.Tag = "Ball";
        o.Transform.LocalScale = Vec3.one * 0.4f;
        o.AddComponent<RigidBody>(b => b.UseGravity = false);
        o.AddComponent<SphereCollider>(c => c.IsTrigger = true);
        return o;
    });

    public SceneObject Path(string name, params Vec3[] points)
    {
        var root = Engine.Create(name, Level);
        for (int i = 0; i < points.Length; i++) Engine.Create("Point" + i, root).Transform.Position = points[i];
        return root;
    }

    /// <summary>A drone at <paramref name="at"/> with its wing animation switched off and, when it waits, a trigger box around it.</summary>
    public DronMove Drone(SceneObject path, Vec3 at, bool isStart = true, bool isSpawnBall = false) => Engine.Build(() =>
    {
        var o = Engine.Create("Drone", Level);
        o.Transform.Position = at;
        var wings = o.AddComponent<Animator>(a => a.Enabled = false);
        if (!isStart) o.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vec3(4, 4, 1); });
        return o.AddComponent<DronMove>(d =>
        {
            d.DronRoot = path;
            d.isStart = isStart;
            d.isSpawnBall = isSpawnBall;
            d.wingAnimation = wings;
            d.ball = PlainBall;
        });
    });

    /// <summary>A second flight on the drone's own body, waiting switched off for the hand-over.</summary>
    public DronMove SecondFlight(DronMove first, SceneObject path) =>
        first.fastDronMove = first.SceneObject.AddComponent<DronMove>(d =>
        {
            d.Enabled = false;
            d.DronRoot = path;
            d.wingAnimation = first.wingAnimation;
            d.ball = PlainBall;
        });

    public RigidBody Runner(Vec3 at) => Engine.Build(() =>
    {
        var o = Engine.Create("Player");
        o.Tag = "Player";
        o.Transform.Position = at;
        var body = o.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        o.AddComponent<BoxCollider>(c => c.Size = new Vec3(0.5f, 1, 0.5f));
        return body;
    });

    public int Balls()
    {
        int n = 0;
        for (int i = 0; i < Level.ChildCount; i++)
            if (Level.GetChild(i).Tag == "Ball") n++;
        return n;
    }

    public void Step(int steps = 1) => Host.Step(steps);

    public void Dispose() => Host.Dispose();
}
