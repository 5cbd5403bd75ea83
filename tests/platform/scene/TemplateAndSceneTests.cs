/*
 * Covers building object trees from templates, finding objects by tag, replacing scenes and
 * changing parents. Templates and scenes are both given as build functions that the engine runs;
 * callbacks wait until a template's build has finished, and a reload waits until the current frame
 * is over. The tests read the outcome from Roots, FindWithTag, the moment log and the Destroyed
 * flag, which remains readable on objects that have gone.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class TemplateAndSceneTests
{
    /// <summary>
    /// The log must be empty when this build runs, or the check inside throws. A test therefore
    /// needs a fresh list for each copy it makes from this template.
    /// </summary>
    static Template Ball(List<string> log) => new("Ball", e =>
    {
        var root = e.Create("Ball");
        root.Tag = "Ball";
        var child = e.Create("Shine", root);
        // The child's component is added before the root's, yet the tests expect the root's
        // moments first, so the order does not follow the adding of components.
        child.AddComponent<MomentLog>(b => { b.Log = log; b.Label = "shine"; });
        root.AddComponent<MomentLog>(b => { b.Log = log; b.Label = "ball"; });
        // Moments are held back while the tree is built: nothing is logged yet.
        if (log.Count > 0) throw new InvalidOperationException("a moment ran during the build");
        return root;
    });

    [Fact]
    public void SpawnDeliversCreationAndEnableAfterTheBuildAtTheGivenPose()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var e = host.Engine;
        var level = e.Create("Level");
        level.Transform.Position = new Vec3(0, 0, 100);

        var ball = e.Spawn(Ball(log), new Vec3(1, 2, 3), Quat.identity, level);

        Assert.Equal(level, ball.Parent);
        Assert.Equal(new Vec3(1, 2, 3), ball.Transform.Position);
        // The given pose is in world space: under a parent at z = 100, a world z of 3 becomes a
        // local z of 3 - 100 = -97.
        Assert.Equal(new Vec3(1, 2, -97), ball.Transform.LocalPosition);
        Assert.Equal(new[] { "ball.create", "ball.enable", "shine.create", "shine.enable" }, log);
        Assert.Same(ball, e.FindWithTag("Ball"));
    }

    /// <summary>A rehearsal runs the copy's moments up to its destroy and no frame's, and leaves nothing behind, bodies included.</summary>
    [Fact]
    public void RehearsingATemplateRunsItsCopyFromCreationToDestroyAndLeavesNothing()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var e = host.Engine;
        var ball = Ball(log);
        var withBody = new Template("Crate", engine =>
        {
            var root = engine.Create("Crate");
            root.AddComponent<RigidBody>();
            root.AddComponent<BoxCollider>();
            return root;
        });

        // The copy goes from creation to destruction without start or frame entries, even though
        // frames follow. Every disable in the tree comes before the first destroy.
        e.Rehearse(ball);
        e.Rehearse(withBody);
        host.Step(2);

        Assert.Equal(new[] { "ball.create", "ball.enable", "shine.create", "shine.enable", "ball.disable", "shine.disable", "ball.destroy", "shine.destroy" }, log);
        Assert.Empty(e.Roots);
        Assert.Empty(e.Behaviours);
        // NullBody belongs to the physics world itself and is present without any object, so it is
        // left out of the search for leftovers.
        Assert.DoesNotContain(e.PhysicsWorld.Jitter.RigidBodies, b => b != e.PhysicsWorld.Jitter.NullBody);
    }

    [Fact]
    public void FindWithTagSkipsInactiveAndDestroyedObjects()
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        // The inactive object is created first, so a search that ignored activity would return it
        // instead of b.
        var a = e.Create("a"); a.Tag = "NextLevel"; a.SetActive(false);
        var b = e.Create("b"); b.Tag = "NextLevel";
        Assert.Same(b, e.FindWithTag("NextLevel"));
        e.Destroy(b);
        host.Step();
        Assert.Null(e.FindWithTag("NextLevel"));
        Assert.Null(e.FindWithTag("nextlevel"));
    }

    /// <summary>
    /// Asks for a reload in the middle of a frame and records whether the old level can still be
    /// found afterwards.
    /// </summary>
    sealed class Reloader : Behaviour
    {
        public bool ReloadNow;
        public int RanAfterReload;

        protected internal override void OnFrame()
        {
            if (!ReloadNow) return;
            // Cleared before the request, so that later frames do not ask for another reload.
            ReloadNow = false;
            Engine.ReloadScene();
            // The rest of the operation still runs on the old scene.
            RanAfterReload = Engine.FindWithTag("Level") is { Destroyed: false } ? 1 : 0;
        }
    }

    [Fact]
    public void ReloadAfterTheFrameKeepsMarkedObjectsAndRebuildsTheRest()
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        int builds = 0;
        Reloader? reloader = null;
        SceneObject? kept = null;
        e.RegisterScene("Game", eng =>
        {
            builds++;
            var level = eng.Create("Level");
            level.Tag = "Level";
            reloader = level.AddComponent<Reloader>();
            // The builder runs again on reload. Without this check it would add a second manager
            // beside the one carried over, and the root count would be 3 instead of 2.
            if (kept is null)
            {
                kept = eng.Create("Manager");
                eng.KeepOnLoad(kept);
            }
        });
        e.StartScene("Game");
        var firstLevel = e.FindWithTag("Level")!;
        // The rebuild assigns a new component to the captured variable, so the first one is saved
        // here for the checks after the reload.
        var firstReloader = reloader!;
        host.Step();

        firstReloader.ReloadNow = true;
        host.Step();

        Assert.Equal(1, firstReloader.RanAfterReload);
        Assert.Equal(2, builds);
        Assert.True(firstLevel.Destroyed);
        Assert.False(kept!.Destroyed);
        Assert.Contains(kept, e.Roots);
        Assert.NotSame(firstLevel, e.FindWithTag("Level"));
        // One rebuilt level and one kept manager.
        Assert.Equal(2, e.Roots.Count);
    }

    [Fact]
    public void LoadingAnUnknownSceneDoesNothing()
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        e.RegisterScene("Game", eng => eng.Create("Level"));
        e.StartScene("Game");
        var level = e.Roots[0];
        e.LoadScene("Demo");
        // The Step gives a queued load the chance to happen; checking straight after LoadScene
        // would prove little.
        host.Step();
        Assert.False(level.Destroyed);
        Assert.Equal("Game", e.ActiveScene);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPose()
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        var parent = e.Create("p");
        parent.Transform.Position = new Vec3(5, 0, 0);
        parent.Transform.Rotation = Quat.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vec3(2, 2, 2);
        var child = e.Create("c");
        child.Transform.Position = new Vec3(1, 1, 1);
        // SetParent keeps the world pose by default. To hold a world scale of 1 under a parent
        // scaled by 2, the child's local scale has to become 0.5.
        child.SetParent(parent);
        Assert.Equal(new Vec3(1, 1, 1), child.Transform.Position);
        Assert.Equal(Vec3.one, child.Transform.LossyScale);
        // The child already sits below this parent, so the call would close a loop in the tree; it
        // must throw instead.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }
}
