/*
 * Checks which objects hear a trigger's enter and exit, for static, kinematic and dynamic
 * colliders, for sleeping bodies and for objects moved or changed by code. PhysicsFixture runs one
 * physics step per frame, Mover carries an object a fixed distance in each step once its delay is
 * over, and ContactRecorder logs the callbacks in order. The step counts follow from start
 * position, speed and delay, so changing one of these means working out the others again. Where
 * sleep matters, the test first asserts that the body really is inactive.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class TriggerContactTests
{
    public enum Kind { Static, Kinematic, Dynamic }

    /// <summary>Every pair kind with a body on one side at least, with the trigger on either side; static–static reports nothing.</summary>
    public static TheoryData<Kind, Kind, bool, int> Pairs()
    {
        var data = new TheoryData<Kind, Kind, bool, int>();
        (Kind mover, Kind still)[] kinds =
        {
            (Kind.Kinematic, Kind.Static), (Kind.Dynamic, Kind.Static), (Kind.Dynamic, Kind.Kinematic),
            (Kind.Dynamic, Kind.Dynamic), (Kind.Kinematic, Kind.Kinematic), (Kind.Static, Kind.Kinematic),
            (Kind.Static, Kind.Dynamic), (Kind.Kinematic, Kind.Dynamic),
        };
        foreach (var (mover, still) in kinds)
        {
            // The flag puts the trigger on the mover (true) or on the still side (false); the last
            // value is how many enters, and exits, each side should hear.
            data.Add(mover, still, false, 1);
            data.Add(mover, still, true, 1);
        }
        // Eight pairs with two trigger sides and this one make 17 cases.
        data.Add(Kind.Static, Kind.Static, false, 0);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_crossing_reports_one_enter_and_one_exit_to_both_sides(Kind mover, Kind still, bool triggerOnMover, int expected)
    {
        using var f = new PhysicsFixture();
        var block = Build(f, "Block", Vec3.zero, still);
        block.AddComponent<BoxCollider>(b => b.IsTrigger = !triggerOnMover);
        var runner = Build(f, "Runner", new Vec3(-3, 0, 0), mover);
        runner.AddComponent<SphereCollider>(s => { s.Radius = 0.25f; s.IsTrigger = triggerOnMover; });
        // The still side rests long enough for a dynamic body to fall asleep first.
        runner.AddComponent<Mover>(m => { m.Step = new Vec3(0.1f, 0, 0); m.StartAfter = 90; });
        var blockLog = block.AddComponent<ContactRecorder>();
        var runnerLog = runner.AddComponent<ContactRecorder>();

        // After the 90 steps of waiting, 30 moves of 0.1 take the runner from x = -3 to 0, the
        // block's centre, so the enter is due and the exit is not. The next 40 carry it on to x =
        // 4, well clear.
        f.Steps(90 + 30);
        Assert.Equal(expected, blockLog.Enters.Count);
        Assert.Equal(expected, runnerLog.Enters.Count);
        Assert.Empty(blockLog.Exits);
        f.Steps(40);

        Assert.Equal(expected, blockLog.Enters.Count);
        Assert.Equal(expected, blockLog.Exits.Count);
        Assert.Equal(expected, runnerLog.Enters.Count);
        Assert.Equal(expected, runnerLog.Exits.Count);
        // With no contact expected the logs are empty, and indexing them would throw.
        if (expected == 0) return;
        Assert.Same(runner, blockLog.Enters[0].SceneObject);
        Assert.Same(block, runnerLog.Exits[0].SceneObject);
        // The log also takes collisions, so this shows that a trigger contact is not reported as a
        // collision too.
        Assert.Equal(new[] { "enter Runner", "exit Runner" }, blockLog.Log);
    }

    /// <summary>
    /// A static object is simply one without a RigidBody. Gravity is off so that a dynamic one
    /// keeps its height and stays on the runner's line; the caller adds the collider.
    /// </summary>
    static SceneObject Build(PhysicsFixture f, string name, Vec3 at, Kind kind)
    {
        var o = f.Make(name, at);
        if (kind != Kind.Static) o.AddComponent<RigidBody>(b => { b.IsKinematic = kind == Kind.Kinematic; b.UseGravity = false; });
        return o;
    }

    [Fact]
    public void A_collider_on_a_child_reports_to_its_own_object_and_to_the_bodys()
    {
        using var f = new PhysicsFixture();
        var gate = f.Make("Gate", Vec3.zero);
        gate.AddComponent<BoxCollider>(b => b.IsTrigger = true);
        var gateLog = gate.AddComponent<ContactRecorder>();
        var body = f.Make("Body", new Vec3(-3, 0, 0));
        body.AddComponent<RigidBody>(b => b.UseGravity = false);
        body.AddComponent<Mover>(m => m.Step = new Vec3(0.1f, 0, 0));
        var bodyLog = body.AddComponent<ContactRecorder>();
        // Make sets the world position after parenting, so the sensor sits 0.4 above the body. The
        // body has no collider of its own, and whatever it hears must come through this child.
        var sensor = f.Make("Sensor", new Vec3(-3, 0.4f, 0), body);
        var sensorCollider = sensor.AddComponent<SphereCollider>(s => s.Radius = 0.3f);
        var sensorLog = sensor.AddComponent<ContactRecorder>();

        f.Steps(70);

        Assert.Same(body.GetComponent<RigidBody>(), sensorCollider.AttachedRigidBody);
        // The gate is told of the object that holds the collider, not of the one that holds the
        // body.
        Assert.Equal(new[] { "enter Sensor", "exit Sensor" }, gateLog.Log);
        Assert.Equal(new[] { "enter Gate", "exit Gate" }, sensorLog.Log);
        Assert.Equal(new[] { "enter Gate", "exit Gate" }, bodyLog.Log);
    }

    [Fact]
    public void A_ball_that_falls_asleep_inside_a_trigger_stays_inside()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var bin = f.Make("Bin", new Vec3(0, 1, 0));
        bin.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vec3(4, 2, 4); });
        var binLog = bin.AddComponent<ContactRecorder>();
        // The bin spans y = 0 to 2, so the ball is inside from the start and still inside when it
        // rests on the floor at 0.25.
        var ball = f.Ball("Ball", new Vec3(0, 1, 0));

        f.Steps(300);

        // Without this check the test could pass on a ball that never slept, and say nothing about
        // sleepers.
        Assert.False(ball.AttachedRigidBody!.Link!.Body!.IsActive);
        Assert.Single(binLog.Enters);
        Assert.Empty(binLog.Exits);
    }

    /// <summary>A resting trigger looks at the few moving colliders itself, and asks the tree when a crowd moves.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(150)]
    public void A_resting_trigger_hears_a_crossing_and_keeps_a_sleeper_however_many_others_move(int crowd)
    {
        using var f = new PhysicsFixture();
        var zone = f.Make("Zone", Vec3.zero);
        zone.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vec3(2, 2, 2); });
        var zoneLog = zone.AddComponent<ContactRecorder>();
        // It hangs still inside the zone without gravity, so it can fall asleep there.
        var sleeper = f.Ball("Sleeper", new Vec3(0, 0.5f, 0.5f), body: b => b.UseGravity = false);
        // The rover passes the sleeper at a distance of about 0.71, more than the 0.5 at which two
        // such balls touch, so it cannot wake it by a knock.
        var rover = f.Ball("Rover", new Vec3(-3, 0, 0), body: b => b.UseGravity = false);
        rover.SceneObject.AddComponent<Mover>(m => { m.Step = new Vec3(0.1f, 0, 0); m.StartAfter = 60; });
        // Falling far away: always moving, never near the zone.
        for (int i = 0; i < crowd; i++) f.Ball("Crowd", new Vec3(50 + i % 12, 0, i / 12));

        // The rover waits 60 steps, then makes 70 moves of 0.1, from x = -3 to 4, right through
        // the zone and out.
        f.Steps(60 + 70);

        Assert.False(sleeper.AttachedRigidBody!.Link!.Body!.IsActive);
        // The sleeper has an enter and no exit: a body at rest must not drop out of the zone when
        // the search goes another way for a crowd.
        Assert.Equal(new[] { "enter Sleeper", "enter Rover", "exit Rover" }, zoneLog.Log);
    }

    /// <summary>Code moving an object two levels up carries a static collider, or a sleeping body, along.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Moving_an_ancestor_by_code_brings_what_is_under_it_into_a_trigger(bool bodyUnderIt)
    {
        using var f = new PhysicsFixture();
        var rig = f.Make("Rig", new Vec3(10, 0, 0));
        var holder = f.Make("Holder", new Vec3(10, 0, 0), rig);
        // Whichever of zone and ball hangs under the rig starts at x = 10, and the other waits at
        // the origin, so moving the rig is what brings them together.
        var zone = f.Make("Zone", bodyUnderIt ? Vec3.zero : new Vec3(10, 0, 0), bodyUnderIt ? null : holder);
        zone.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vec3(2, 2, 2); });
        var zoneLog = zone.AddComponent<ContactRecorder>();
        var ball = f.Ball("Ball", bodyUnderIt ? new Vec3(10, 0, 0) : Vec3.zero, body: b => b.UseGravity = false);
        if (bodyUnderIt) ball.SceneObject.SetParent(holder);
        f.Steps(70);
        // The ball must be asleep before the rig moves, or its own motion might be what gets the
        // contact noticed.
        Assert.False(ball.AttachedRigidBody!.Link!.Body!.IsActive);
        Assert.Empty(zoneLog.Log);

        // Nothing touches the zone or the ball directly; the grandchild goes from x = 10 to 0
        // through its ancestor alone.
        rig.Transform.Position = Vec3.zero;
        f.Steps(2);

        Assert.Equal(new[] { "enter Ball" }, zoneLog.Log);
    }

    [Fact]
    public void A_body_that_grows_or_whose_child_collider_moves_under_it_meets_what_it_now_reaches()
    {
        using var f = new PhysicsFixture();
        var wall = f.Make("Wall", new Vec3(1.5f, 0, 0));
        wall.AddComponent<BoxCollider>();
        var wallLog = wall.AddComponent<ContactRecorder>();
        var runner = f.Make("Runner", Vec3.zero);
        runner.AddComponent<RigidBody>(b => b.IsKinematic = true);
        runner.AddComponent<SphereCollider>(s => { s.IsTrigger = true; s.Radius = 0.5f; });
        // Three units off to the side, the hand keeps clear of the wall until it is moved, even
        // while the runner's scale pushes it out to z = -7.5.
        var hand = f.Make("Hand", new Vec3(0, 0, -3), runner);
        hand.AddComponent<SphereCollider>(s => { s.IsTrigger = true; s.Radius = 0.2f; });
        f.Steps(3);
        Assert.Empty(wallLog.Log);

        // The wall's near face is at x = 1. The runner's radius grows from 0.5 to 0.5 × 2.5 = 1.25
        // and reaches it, then shrinks back out of reach.
        runner.Transform.LocalScale = new Vec3(2.5f, 2.5f, 2.5f);
        f.Steps(2);
        runner.Transform.LocalScale = Vec3.one;
        f.Steps(2);
        // The hand now spans x = 1.0 to 1.4 and so reaches into the wall, though the body it
        // belongs to has not moved.
        hand.Transform.LocalPosition = new Vec3(1.2f, 0, 0);
        f.Steps(2);

        Assert.Equal(new[] { "enter Runner", "exit Runner", "enter Hand" }, wallLog.Log);
    }

    [Fact]
    public void Adding_a_body_to_a_static_collider_sets_it_moving_and_reporting()
    {
        using var f = new PhysicsFixture();
        var zone = f.Make("Zone", Vec3.zero);
        zone.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vec3(2, 2, 2); });
        var zoneLog = zone.AddComponent<ContactRecorder>();
        var crate = f.Make("Crate", Vec3.zero);
        var box = crate.AddComponent<BoxCollider>(b => b.Size = new Vec3(0.5f, 0.5f, 0.5f));
        // The crate already lies in the zone, but two colliders without a body report nothing to
        // each other.
        f.Steps(5);
        Assert.Empty(zoneLog.Log);

        var body = crate.AddComponent<RigidBody>();
        // 40 steps are 0.8 s, a fall of about 3 m. The crate is out of the zone once its centre is
        // below -1 - 0.25 = -1.25.
        f.Steps(40);

        // The collider was there before the body and must be taken over by it without being added
        // again.
        Assert.Same(body, box.AttachedRigidBody);
        Assert.True(crate.Transform.Position.y < -1.5f);
        Assert.Equal(new[] { "enter Crate", "exit Crate" }, zoneLog.Log);
    }
}
