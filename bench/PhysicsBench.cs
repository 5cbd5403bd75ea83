/*
 * Compares the cost of a physics step through the engine's components with the same step in a bare
 * Jitter world. Run builds a LayerScene and a RawScene from the same bin, ball positions and
 * runner path, lets both settle, then times them in turn through Timed. It prints medians, worst
 * steps, bytes allocated and balls still awake. A change to the bodies or the runner in one scene
 * has to be made in the other too, or the ratio no longer compares like with like.
 */
using System.Diagnostics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Quillop.Platform;
using JMotion = Jitter2.Dynamics.MotionType;

namespace Quillop.Bench;

/// <summary>
/// 500 balls in a bin with a kinematic runner circling through them, stepped through the engine layer (components,
/// trigger pass, callbacks) and, step for step in the same run, the same bodies in a bare Jitter world solving with
/// the layer's settings: the limit.
/// </summary>
static class PhysicsBench
{
    const int Balls = 500;
    const float Radius = 0.2f;
    const float Dt = 0.02f;
    /// <summary>
    /// At 0.02 s a step, 150 steps let the balls fall and settle for 3 s, and 600 measured steps
    /// cover 12 s.
    /// </summary>
    const int Settle = 150, Measured = 600;
    const float Half = 4f, WallHeight = 2f, Wall = 0.4f;
    const float Circle = 2.2f, AngularSpeed = 1.2f;
    static readonly Vec3 RunnerSize = new(1, 1, 1);

    public static void Run()
    {
        var layer = new LayerScene();
        var raw = new RawScene();
        // The delegates are made once here, so the loops do not create one per step and add
        // garbage of their own.
        Action layerStep = layer.Step, rawStep = raw.Step;
        for (int i = 0; i < Settle; i++)
        {
            layerStep();
            rawStep();
        }

        var layerTimes = new double[Measured];
        var rawTimes = new double[Measured];
        long layerBytes = 0, rawBytes = 0;
        // The scenes take turns step by step, so a change in the machine's speed during the run
        // falls on both alike.
        for (int i = 0; i < Measured; i++)
        {
            layerTimes[i] = Timed(layerStep, ref layerBytes);
            rawTimes[i] = Timed(rawStep, ref rawBytes);
        }

        double layerMedian = Median(layerTimes), rawMedian = Median(rawTimes);
        Console.WriteLine($"physics: layer {layerMedian:0.000} ms (worst {layerTimes.Max():0.00}), raw {rawMedian:0.000} ms (worst {rawTimes.Max():0.00}) per step");
        Console.WriteLine($"physics: awake at the end: layer {layer.Awake()}, raw {raw.Awake()} of {Balls}; trigger contacts heard: {layer.Heard}; allocated per step: layer {layerBytes / Measured} B, raw {rawBytes / Measured} B");
        Console.WriteLine($"physics: {layerMedian / rawMedian:0.00}x of raw Jitter2 with the same settings ({layerMedian:0.00} ms/step, {Balls} balls)");
        layer.Dispose();
        raw.Dispose();
    }

    /// <summary>Milliseconds the step took; the bytes it allocated are added up apart, outside the timing.</summary>
    static double Timed(Action step, ref long bytes)
    {
        // This counter covers the calling thread only; memory allocated on other threads would not
        // show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        step();
        long t1 = Stopwatch.GetTimestamp();
        bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        // Ticks become milliseconds: at a frequency of 10,000,000, 25,000 ticks are 2.5 ms. The
        // 1000.0 keeps the division in floating point.
        return (t1 - t0) * 1000.0 / Stopwatch.Frequency;
    }

    /// <summary>
    /// Sorts a copy, so the caller's samples keep their step order. With an even count it takes the
    /// upper of the two middle values: index 300 of 600.
    /// </summary>
    static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    /// <summary>
    /// A pure function of the step number, so both scenes get the same path without sharing state.
    /// Each step turns 0.024 rad, about 0.053 units along the circle, and a lap takes about 262
    /// steps. The height of half the runner's size stands it on the floor at y = 0.
    /// </summary>
    static Vec3 RunnerAt(int step)
    {
        float angle = step * Dt * AngularSpeed;
        return new Vec3(Circle * MathF.Cos(angle), RunnerSize.y / 2, Circle * MathF.Sin(angle));
    }

    /// <summary>The bin's floor and walls as (centre, size).</summary>
    static IEnumerable<(Vec3 center, Vec3 size)> Bin()
    {
        yield return (new Vec3(0, -0.5f, 0), new Vec3(2 * Half + 2 * Wall, 1, 2 * Half + 2 * Wall));
        // The wall centres lie half a thickness outside the bin, at 4.2, which puts the inner
        // faces at exactly 4. The two walls along x are 8.8 long and close the corners.
        float y = WallHeight / 2, o = Half + Wall / 2;
        yield return (new Vec3(-o, y, 0), new Vec3(Wall, WallHeight, 2 * Half));
        yield return (new Vec3(o, y, 0), new Vec3(Wall, WallHeight, 2 * Half));
        yield return (new Vec3(0, y, -o), new Vec3(2 * Half + 2 * Wall, WallHeight, Wall));
        yield return (new Vec3(0, y, o), new Vec3(2 * Half + 2 * Wall, WallHeight, Wall));
    }

    /// <summary>Two loose layers on a grid, nudged by a seeded draw so the pile does not stack perfectly.</summary>
    static Vec3[] BallPositions()
    {
        // The fixed seed gives both scenes the same positions, as each calls this method for
        // itself.
        var random = new GameRandom(3);
        var positions = new Vec3[Balls];
        const float spacing = 0.42f;
        int perRow = (int)((2 * Half - 2 * Radius) / spacing);
        for (int i = 0; i < Balls; i++)
        {
            // A row holds 18 balls, so a layer holds 324 and the second gets the other 176. Ball
            // 400 is in layer 1 at cell 76, which is column 4, row 4.
            int layer = i / (perRow * perRow), cell = i % (perRow * perRow);
            float x = -Half + Radius + 0.05f + cell % perRow * spacing + random.Range(-0.02f, 0.02f);
            float z = -Half + Radius + 0.05f + cell / perRow * spacing + random.Range(-0.02f, 0.02f);
            positions[i] = new Vec3(x, Radius + 0.01f + layer * spacing, z);
        }
        return positions;
    }

    sealed class RunnerDrive : Behaviour
    {
        public int Step;

        /// <summary>
        /// Step is raised before use because the runner already starts at RunnerAt(0); RawScene
        /// counts the same way.
        /// </summary>
        protected internal override void OnPhysicsStep() => GetComponent<RigidBody>()!.MovePosition(RunnerAt(++Step));
    }

    sealed class BinCounter : Behaviour
    {
        /// <summary>
        /// Heard counts entries and exits alike from the first settling step on, so a ball that
        /// enters and leaves adds two.
        /// </summary>
        public int Inside, Heard;

        protected internal override void OnTriggerEnter(Collider other)
        {
            Inside++;
            Heard++;
        }

        protected internal override void OnTriggerExit(Collider other)
        {
            Inside--;
            Heard++;
        }
    }

    sealed class LayerScene : IDisposable
    {
        readonly HeadlessHost host = new() { FrameTime = Dt };
        readonly List<RigidBody> balls = new();
        readonly BinCounter counter;

        public LayerScene()
        {
            var e = host.Engine;
            foreach (var (center, size) in Bin())
            {
                var part = e.Create("Bin");
                part.Transform.Position = center;
                part.AddComponent<BoxCollider>(b => b.Size = size);
            }
            var inside = e.Create("BinInside");
            inside.Transform.Position = new Vec3(0, WallHeight / 2, 0);
            inside.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vec3(2 * Half, WallHeight, 2 * Half); });
            counter = inside.AddComponent<BinCounter>();
            foreach (var at in BallPositions())
            {
                var ball = e.Create("Ball");
                ball.Tag = "Ball";
                ball.Transform.Position = at;
                balls.Add(ball.AddComponent<RigidBody>());
                ball.AddComponent<SphereCollider>(s => s.Radius = Radius);
            }
            var runner = e.Create("Runner");
            runner.Tag = "Player";
            runner.Transform.Position = RunnerAt(0);
            runner.AddComponent<RigidBody>(b => b.IsKinematic = true);
            runner.AddComponent<BoxCollider>(b => b.Size = RunnerSize);
            // The trigger reaches 0.3 past the faces of the runner's box, so balls enter and leave
            // it as it circles. RawScene has no triggers, so this work counts as the layer's cost.
            runner.AddComponent<SphereCollider>(s => { s.IsTrigger = true; s.Radius = 0.8f; });
            runner.AddComponent<RunnerDrive>();
        }

        public int Heard => counter.Heard;

        public void Step() => host.StepOnce(Dt);

        /// <summary>
        /// A ball whose link or Jitter body is null counts as not awake.
        /// </summary>
        public int Awake() => balls.Count(b => b.Link?.Body?.IsActive == true);

        public void Dispose() => host.Dispose();
    }

    /// <summary>The same bodies with the same settings, driven directly: no components, no trigger pass, no callbacks.</summary>
    sealed class RawScene : IDisposable
    {
        readonly World world = new();
        readonly List<Jitter2.Dynamics.RigidBody> balls = new();
        readonly Jitter2.Dynamics.RigidBody runner;
        int steps;

        public RawScene()
        {
            // Taking the settings from the layer itself keeps both worlds solving alike when those
            // settings change; otherwise the ratio would also measure a difference in solver work.
            PhysicsWorld.UseSolverSettings(world);
            foreach (var (center, size) in Bin())
            {
                var part = world.CreateRigidBody();
                part.AddShape(new BoxShape(size.ToJitter()));
                part.Position = center.ToJitter();
                part.MotionType = JMotion.Static;
                part.Friction = PhysicMaterial.Default.Friction;
            }
            foreach (var at in BallPositions())
            {
                var ball = world.CreateRigidBody();
                ball.AddShape(new SphereShape(Radius));
                ball.Position = at.ToJitter();
                // The mass is set after the shape is added, since Jitter works out the inertia
                // from the body's shapes.
                ball.SetMassInertia(1f);
                ball.Friction = PhysicMaterial.Default.Friction;
                balls.Add(ball);
            }
            runner = world.CreateRigidBody();
            runner.AddShape(new BoxShape(RunnerSize.ToJitter()));
            runner.Position = RunnerAt(0).ToJitter();
            runner.MotionType = JMotion.Kinematic;
            runner.SetMassInertia(1f);
            runner.Friction = PhysicMaterial.Default.Friction;
        }

        public void Step()
        {
            var target = RunnerAt(++steps).ToJitter();
            // A kinematic body moves by its velocity, so the distance to the target is divided by
            // the step time. About 0.053 units in 0.02 s gives 2.64 units a second, and the balls
            // are pushed at that speed rather than by a jump.
            runner.Velocity = (target - runner.Position) * (1f / Dt);
            // The false keeps the step on the calling thread, where Timed's allocation counter can
            // see it.
            world.Step(Dt, false);
            // Setting the exact target afterwards keeps rounding in the integration from building
            // up over the laps.
            runner.Position = target;
        }

        public int Awake() => balls.Count(b => b.IsActive);

        public void Dispose() => world.Dispose();
    }
}
