using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class PhysicsAllocationTests
{
    /// <summary>Shuttles a kinematic runner through a zone and asks what is near it, as a runner's kick does.</summary>
    sealed class Shuttle : Behaviour
    {
        readonly List<Collider> near = new();
        public int Step, Heard, Found;

        protected internal override void OnPhysicsStep()
        {
            Step++;
            float x = (Step / 40 % 2 == 0 ? Step % 40 : 40 - Step % 40) * 0.15f - 3f;
            GetComponent<RigidBody>()!.MovePosition(new Vec3(x, 0.5f, 4));
            Found += Engine.PhysicsWorld.OverlapSphere(new Vec3(0, 0, 0), 1.3f, near);
        }

        protected internal override void OnTriggerEnter(Collider other) => Heard++;
        protected internal override void OnTriggerExit(Collider other) => Heard++;
    }

    [Fact]
    public void A_steady_physics_frame_allocates_nothing()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var bin = f.Make("Bin", new Vec3(0, 1, 0));
        bin.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vec3(4, 2, 4); });
        for (int i = 0; i < 100; i++) f.Ball("Ball", new Vec3(i % 10 * 0.4f - 1.8f, 0.25f, i / 10 * 0.4f - 1.8f), 0.19f);
        f.Make("Gate", new Vec3(0, 0.5f, 4)).AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vec3(0.5f, 2, 2); });
        var runner = f.Make("Runner", new Vec3(-3, 0.5f, 4));
        runner.AddComponent<RigidBody>(b => b.IsKinematic = true);
        runner.AddComponent<SphereCollider>(s => s.IsTrigger = true);
        var shuttle = runner.AddComponent<Shuttle>();
        f.Steps(300);
        int heard = shuttle.Heard;

        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Steps(400);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(shuttle.Heard >= heard + 8, "the runner kept crossing the gate");
        Assert.True(shuttle.Found > 0);
    }

    /// <summary>Builds a row of static boxes in the frame it is told to, as a level built ahead in play.</summary>
    sealed class RowBuilder : Behaviour
    {
        public bool BuildNow;

        protected internal override void OnFrame()
        {
            if (!BuildNow) return;
            BuildNow = false;
            for (int i = 0; i < 20; i++)
            {
                var box = Engine.Create("Deck");
                box.Transform.Position = new Vec3(i * 2f, 0, 30);
                box.AddComponent<BoxCollider>(b => b.Size = new Vec3(1.5f, 1, 1.5f));
            }
        }
    }

    [Fact]
    public void What_joins_in_a_frame_is_built_in_that_frame_not_in_the_next()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var builder = f.Make("Builder", Vec3.zero).AddComponent<RowBuilder>();
        var near = new List<Collider>();
        f.Steps(5);
        f.World.OverlapSphere(new Vec3(0, 0, 30), 0.5f, near);
        builder.BuildNow = true;

        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Steps(1);
        long building = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        f.Steps(1);
        int found = f.World.OverlapSphere(new Vec3(0, 0, 30), 0.5f, near);
        long after = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(1, found);
        // The bodies and shapes are the bulk of what the boxes cost; what the next frame may still grow is Jitter's own scratch.
        Assert.True(after * 8 < building, $"the frame after the build allocated {after} B, the build's own frame {building} B");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_worlds_first_contacts_find_room_made_ahead(bool oneFloor)
    {
        // The first world of the process pays the runtime's own first uses; the second shows what a new world costs.
        BallsLand(oneFloor);
        Assert.Equal(0, BallsLand(oneFloor));
    }

    /// <summary>
    /// Forty balls dropped in a new world, each on a block of its own or all on one floor (whose contacts then number
    /// forty); the bytes the steps of their landing allocate.
    /// </summary>
    static long BallsLand(bool oneFloor)
    {
        using var f = new PhysicsFixture();
        if (oneFloor) f.Make("Floor", new Vec3(3.5f, -0.5f, 2f)).AddComponent<BoxCollider>(b => b.Size = new Vec3(8, 1, 5));
        var balls = new List<SphereCollider>();
        for (int i = 0; i < 40; i++)
        {
            var at = oneFloor ? new Vec3(i % 8, 0, i / 8) : new Vec3(i % 8 * 2f, 0, i / 8 * 2f);
            if (!oneFloor) f.Make("Block", at + new Vec3(0, -0.5f, 0)).AddComponent<BoxCollider>();
            balls.Add(f.Ball("Ball", at + new Vec3(0, 0.6f, 0)));
        }
        f.Steps(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Steps(60);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.All(balls, b => Assert.InRange(b.Transform.Position.y, 0.2f, 0.3f));
        return allocated;
    }

    [Fact]
    public void A_box_thrown_deep_into_a_slab_allocates_nothing_on_a_thread_new_to_such_contacts()
    {
        // The first run of the process pays the runtime's own first uses; Jitter keeps the deep test's buffers per thread.
        OnNewThread(BoxThrownIntoSlab);
        Assert.Equal(0, OnNewThread(BoxThrownIntoSlab));
    }

    static long OnNewThread(Func<long> work)
    {
        long result = 0;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try { result = work(); }
            catch (Exception e) { failure = e; }
        });
        thread.Start();
        thread.Join();
        if (failure is not null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
        return result;
    }

    /// <summary>
    /// A large box falling above the floor, put sunk most of its height into it as a fast throw would leave it: the
    /// bytes of the step that finds that contact, which only Jitter's own test for deep pairs answers.
    /// </summary>
    static long BoxThrownIntoSlab()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var box = f.Make("Crate", new Vec3(0, 3, 0));
        box.AddComponent<RigidBody>();
        box.AddComponent<BoxCollider>(b => b.Size = new Vec3(2, 2, 2));
        f.Steps(2);
        box.Transform.Position = new Vec3(0, 0.2f, 0);

        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Steps(1);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(box.Transform.Position.y > 0.2f, "the floor pushed the box out");
        return allocated;
    }

    [Fact]
    public void A_switched_off_ball_built_ahead_joins_allocating_nothing_and_falls_as_a_new_one()
    {
        // The first run of the process pays the runtime's own first uses.
        DropWaitingBall(buildAhead: true);
        var (ahead, joining) = DropWaitingBall(buildAhead: true);
        var (fresh, freshJoining) = DropWaitingBall(buildAhead: false);

        Assert.Equal(0, joining);
        Assert.True(freshJoining > 0, "a ball not built ahead builds its body as it joins");
        Assert.Equal(fresh, ahead);
    }

    /// <summary>
    /// A ball that waits switched off above a floor with others resting on it, switched on in play: the bytes its
    /// joining frame allocates, and where it is after each step of its fall and landing.
    /// </summary>
    static (List<Vec3> path, long joining) DropWaitingBall(bool buildAhead)
    {
        using var f = new PhysicsFixture();
        f.Floor();
        for (int i = 0; i < 10; i++) f.Ball("Ball", new Vec3(i * 0.6f - 3, 0.25f, 0));
        var waiting = f.Ball("Waiting", new Vec3(0.3f, 2, 0.1f)).SceneObject;
        waiting.SetActive(false);
        if (buildAhead) f.World.BuildAhead(waiting);
        f.Steps(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        waiting.SetActive(true);
        f.Steps(1);
        long joining = GC.GetAllocatedBytesForCurrentThread() - before;
        var path = new List<Vec3>();
        for (int i = 0; i < 60; i++)
        {
            f.Steps(1);
            path.Add(waiting.Transform.Position);
        }
        Assert.InRange(waiting.Transform.Position.y, 0.2f, 0.3f);
        return (path, joining);
    }

    [Fact]
    public void A_body_switched_off_and_on_again_joins_allocating_nothing_even_after_a_collection()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var ball = f.Ball("Ball", new Vec3(2, 0.25f, 0)).SceneObject;
        f.Steps(5);
        void OffAndOn()
        {
            ball.SetActive(false);
            f.Steps(1);
            ball.SetActive(true);
            f.Steps(1);
        }
        OffAndOn();
        // The runtime may let go of what it keeps of a type between collections, and make it again when asked.
        GC.Collect();

        long before = GC.GetAllocatedBytesForCurrentThread();
        OffAndOn();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
