/*
 * Checks how contacts end, and start again, when a collider or its object leaves the world by
 * being switched off, destroyed or swept out by a scene reload. The tests build a small scene
 * through PhysicsFixture, let ContactRecorder log what the objects hear, take something away and
 * compare the logs. Timing is part of what they check: switching off ends a contact at once,
 * without a step, while destroying ends it as the frame does. The step counts between removal and
 * check therefore carry meaning.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class RemovalTests
{
    public enum Removal { DeactivateObject, DeactivateParent, DisableCollider, DestroyObject, DestroyCollider }

    /// <summary>
    /// Crosses the enum's values with both sides of the pair, 5 × 2 = 10 cases. A value added to
    /// the enum joins by itself, but Remove would treat it as DestroyCollider until it has a case
    /// there.
    /// </summary>
    public static TheoryData<Removal, bool> Removals()
    {
        var data = new TheoryData<Removal, bool>();
        foreach (var removal in Enum.GetValues<Removal>())
        {
            data.Add(removal, false);
            data.Add(removal, true);
        }
        return data;
    }

    /// <summary>Leaving the world ends the contact at once (destroying, at the end of the frame); coming back starts it again.</summary>
    [Theory]
    [MemberData(nameof(Removals))]
    public void Leaving_while_inside_a_trigger_gives_one_exit_and_coming_back_one_enter(Removal removal, bool removeTheTrigger)
    {
        using var f = new PhysicsFixture();
        // Both objects get a parent so that DeactivateParent can switch off one side and leave the
        // other live.
        var holder = f.Make("Holder", Vec3.zero);
        var zone = f.Make("Zone", Vec3.zero, holder);
        zone.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vec3(2, 2, 2); });
        var zoneLog = zone.AddComponent<ContactRecorder>();
        var ballHolder = f.Make("BallHolder", Vec3.zero);
        var ball = f.Make("Ball", Vec3.zero, ballHolder);
        // Without gravity the ball stays at the zone's centre, so an exit can come from the
        // removal alone.
        ball.AddComponent<RigidBody>(b => b.UseGravity = false);
        ball.AddComponent<SphereCollider>(s => s.Radius = 0.25f);
        var ballLog = ball.AddComponent<ContactRecorder>();
        f.Steps(2);
        Assert.Single(zoneLog.Enters);

        // log belongs to the side taken out, otherLog to the side that stays and must hear the
        // exit.
        var (target, log, otherLog) = removeTheTrigger ? (zone, zoneLog, ballLog) : (ball, ballLog, zoneLog);
        Action restore = Remove(f, target, removal);
        if (removal is Removal.DestroyObject or Removal.DestroyCollider)
        {
            // A destroyed object is still in contact until the frame ends, so nothing is heard
            // before this step. The other removals skip it, which makes the next check prove that
            // their exit came inside the call itself.
            Assert.Empty(otherLog.Exits);
            f.Steps(1);
        }
        Assert.Single(otherLog.Exits);
        // Idle steps would bring out a second exit, or a new enter from a contact that was not
        // fully forgotten.
        f.Steps(5);
        Assert.Single(otherLog.Exits);
        Assert.Single(otherLog.Enters);
        // What is destroyed cannot come back; its restore action does nothing.
        if (removal is Removal.DestroyObject or Removal.DestroyCollider) return;

        restore();
        f.Steps(5);
        // Two enters are the first meeting and the return. The exit count stays at one because
        // coming back must not report another.
        Assert.Equal(2, otherLog.Enters.Count);
        Assert.Equal(2, log.Enters.Count);
        Assert.Single(otherLog.Exits);
        // A collider that went out with its object heard nothing; one switched off on a live object did.
        Assert.Equal(removal == Removal.DisableCollider ? 1 : 0, log.Exits.Count);
    }

    /// <summary>
    /// Carries out the removal and returns the action that undoes it, empty for the two destroying
    /// kinds. The target needs a Collider, and for DeactivateParent a parent as well.
    /// </summary>
    static Action Remove(PhysicsFixture f, SceneObject target, Removal removal)
    {
        var collider = target.GetComponent<Collider>()!;
        switch (removal)
        {
            case Removal.DeactivateObject:
                target.SetActive(false);
                return () => target.SetActive(true);
            case Removal.DeactivateParent:
                target.Parent!.SetActive(false);
                return () => target.Parent!.SetActive(true);
            case Removal.DisableCollider:
                collider.Enabled = false;
                return () => collider.Enabled = true;
            case Removal.DestroyObject:
                f.Engine.Destroy(target);
                return () => { };
            default:
                f.Engine.Destroy(collider);
                return () => { };
        }
    }

    [Fact]
    public void Deactivating_an_object_inside_its_own_enter_drops_the_contacts_it_had_not_heard_yet()
    {
        using var f = new PhysicsFixture();
        var first = f.Make("First", Vec3.zero);
        first.AddComponent<BoxCollider>(b => b.IsTrigger = true);
        var firstLog = first.AddComponent<ContactRecorder>();
        var second = f.Make("Second", Vec3.zero);
        second.AddComponent<BoxCollider>(b => b.IsTrigger = true);
        var secondLog = second.AddComponent<ContactRecorder>();
        // The ball overlaps both triggers from the start, so two enters fall due in the same step
        // and the first one's reaction can cut off the second.
        var ball = f.Ball("Ball", Vec3.zero, body: b => b.UseGravity = false);
        // The recorder logs before it runs OnEnter, so "enter First" is in the ball's log by the
        // time the ball goes inactive.
        var ballLog = ball.SceneObject.AddComponent<ContactRecorder>(r => r.OnEnter = (self, _) => self.SceneObject.SetActive(false));

        f.Steps(3);

        Assert.Equal(new[] { "enter First" }, ballLog.Log);
        // First still gets its own enter, followed by the exit that the deactivation causes. The
        // pair with Second was never announced, so Second hears neither.
        Assert.Equal(new[] { "enter Ball", "exit Ball" }, firstLog.Log);
        Assert.Empty(secondLog.Log);

        // With the reaction left in place the ball would switch itself off again at its first
        // enter.
        ballLog.OnEnter = null;
        ball.SceneObject.SetActive(true);
        f.Steps(1);
        // There is no "exit First" between the two enters, because the ball was already inactive
        // when that contact ended.
        Assert.Equal(new[] { "enter First", "enter First", "enter Second" }, ballLog.Log);
        Assert.Equal(new[] { "enter Ball" }, secondLog.Log);
    }

    [Fact]
    public void Destroying_the_other_object_inside_a_callback_is_safe()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var hazard = f.Make("Hazard", new Vec3(0, 0.5f, 0));
        hazard.AddComponent<BoxCollider>(b => b.IsTrigger = true);
        hazard.AddComponent<ContactRecorder>(r => r.OnEnter = (self, other) => self.Destroy(other.SceneObject));
        var balls = new List<SphereCollider>();
        // The balls start 0.6 apart in height, more than their 0.5 diameter, so they reach the
        // hazard one after another. The highest starts at 2.9, and 80 steps of 0.02 s give it 1.6
        // s to fall.
        for (int i = 0; i < 5; i++) balls.Add(f.Ball("Ball" + i, new Vec3(0.1f * i - 0.2f, 0.5f + 0.6f * i, 0)));

        f.Steps(80);

        Assert.All(balls, b => Assert.True(b.Destroyed));
        // The floor and the hazard have no RigidBody, so a link that still names a component could
        // only be left over from a destroyed ball.
        Assert.DoesNotContain(f.World.Jitter.RigidBodies, b => b.Tag is BodyLink { Component: not null });
    }

    /// <summary>
    /// The static colliders a reload destroys are out of play at once, though their bodies leave Jitter over the next
    /// frames: a kept ball resting on the old floor falls at once through the heap of crates just under it, hears
    /// nothing of them nor of the old scene's balls piled beside it, and then Jitter holds no body of the old scene.
    /// </summary>
    [Fact]
    public void A_scene_reload_takes_its_static_colliders_out_of_play_at_once_and_out_of_the_world_soon_after()
    {
        using var f = new PhysicsFixture();
        // Counted outside the builder, since the reload runs the same builder again and must then
        // get an empty scene.
        int builds = 0;
        f.Engine.RegisterScene("Level", e =>
        {
            // Only the first build has anything in it.
            if (builds++ > 0) return;
            var zone = e.Create("Zone");
            zone.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vec3(4, 4, 4); });
            // Enough crates that Jitter still holds some of them for many frames after the load; their tops are 5 cm under the floor's.
            for (int i = 0; i < 600; i++)
            {
                var crate = e.Create("Crate" + i);
                crate.Transform.Position = new Vec3(0, -0.55f, 0);
                crate.AddComponent<BoxCollider>();
            }
            var floor = e.Create("Floor");
            floor.Transform.Position = new Vec3(0, -0.5f, 0);
            floor.AddComponent<BoxCollider>(b => b.Size = new Vec3(40, 1, 40));
            for (int i = 0; i < 20; i++)
            {
                // Five layers of four, at x = 0.6 to 0.9: the nearest reaches x = 0.35 and the
                // kept ball 0.25, so they start clear of it.
                var ball = e.Create("Ball" + i);
                ball.Transform.Position = new Vec3(0.6f + 0.1f * (i % 4), 0.25f + 0.5f * (i / 4), 0);
                ball.AddComponent<RigidBody>();
                ball.AddComponent<SphereCollider>(c => c.Radius = 0.25f);
            }
        });
        f.Engine.StartScene("Level");
        var kept = f.Ball("Kept", new Vec3(0, 0.25f, 0));
        f.Engine.KeepOnLoad(kept.SceneObject);
        var log = kept.SceneObject.AddComponent<ContactRecorder>();
        f.Steps(30);
        Assert.InRange(kept.Transform.Position.y, 0.23f, 0.27f);
        // What was heard before the reload does not matter here, so the later check skips that
        // many entries.
        int heard = log.Log.Count;

        f.Engine.ReloadScene();
        // Had the crates caught the ball, it would rest at -0.05 + 0.25 = 0.2, above the range
        // allowed below.
        f.Steps(10);
        // Ten steps of free fall, 0.2 m: past the crates' tops.
        Assert.InRange(kept.Transform.Position.y, 0f, 0.1f);
        f.Steps(60);

        Assert.Equal(new[] { "exit Zone" }, log.Log.Skip(heard));
        var results = new List<Collider>();
        // The ball has fallen about 10 m by now, hence the wide radius, which would also take in
        // whatever remained of the old scene.
        Assert.Equal(1, f.World.OverlapSphere(Vec3.zero, 30, results));
        // Jitter lists its own NullBody among the bodies, so it is left out of the count.
        var body = Assert.Single(f.World.Jitter.RigidBodies, b => b != f.World.Jitter.NullBody);
        Assert.Same(kept.SceneObject, Assert.IsType<BodyLink>(body.Tag).Object);
    }

    [Fact]
    public void A_scene_reload_takes_out_the_scenes_colliders_and_keeps_the_kept_ones()
    {
        using var f = new PhysicsFixture();
        f.Engine.RegisterScene("Level", e =>
        {
            var zone = e.Create("Zone");
            zone.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vec3(4, 4, 4); });
        });
        f.Engine.StartScene("Level");
        var kept = f.Ball("Kept", Vec3.zero, body: b => b.UseGravity = false);
        f.Engine.KeepOnLoad(kept.SceneObject);
        var log = kept.SceneObject.AddComponent<ContactRecorder>();
        f.Steps(2);

        f.Engine.ReloadScene();
        // After one step the old zone's exit is in but the rebuilt zone's enter is not. Another
        // step here would blur that order.
        f.Steps(1);
        Assert.Equal(new[] { "enter Zone", "exit Zone" }, log.Log);
        f.Steps(2);

        Assert.Equal(new[] { "enter Zone", "exit Zone", "enter Zone" }, log.Log);
        var results = new List<Collider>();
        // The two are the kept ball and the new zone; an old zone left behind would make three.
        // The ball is expected first, having joined the world before the new zone.
        Assert.Equal(2, f.World.OverlapSphere(Vec3.zero, 0.1f, results));
        Assert.Same(kept, results[0]);
    }
}
