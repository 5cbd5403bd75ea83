/*
 * Pins down when a behaviour's callbacks run and in what order, from creation through frames to
 * disabling, destruction and quitting. Each test builds objects in its own HeadlessHost, points
 * MomentLog at a local list, advances time with host.Step and compares the list. Creating,
 * enabling and switching objects is logged at once, while start, frame callbacks and destruction
 * need a Step.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class MomentOrderTests
{
    [Fact]
    public void CreationEnableAndStartComeBeforeTheFirstUpdateOfEitherKind()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var obj = host.Engine.Create("runner");
        // The configuring lambda has to run before the create callback, or "b.create" would go to
        // the component's own default list and be missing here.
        obj.AddComponent<MomentLog>(b => b.Log = log);

        Assert.Equal(new[] { "b.create", "b.enable" }, log);
        host.Step();
        Assert.Equal(new[] { "b.create", "b.enable", "b.start", "b.frame", "b.late" }, log);
        host.Step(2);
        // The first frame ran no physics step, so both entries come from these two frames. That is
        // why the start entry is compared with the step entry by index.
        Assert.Equal(2, log.Count(l => l == "b.step"));
        Assert.True(log.IndexOf("b.start") < log.IndexOf("b.step"));
    }

    [Fact]
    public void DisabledBehaviourAndInactiveObjectGetNoMoments()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var e = host.Engine;
        var hidden = e.Create("hidden");
        hidden.SetActive(false);
        hidden.AddComponent<MomentLog>(b => { b.Log = log; b.Label = "inactive"; });
        var off = e.Create("off");
        // Enabled is cleared before the component goes live, so it is created but not enabled. An
        // inactive object holds back even creation, as the single entry expected below shows.
        off.AddComponent<MomentLog>(b => { b.Log = log; b.Label = "disabled"; b.Enabled = false; });

        host.Step(10);
        Assert.Equal(new[] { "disabled.create" }, log);

        log.Clear();
        hidden.SetActive(true);
        host.Step();
        // The exact list relies on one physics step falling in this eleventh frame. The first
        // frame after startup has none, so another number of earlier frames may change the result.
        Assert.Equal(new[] { "inactive.create", "inactive.enable", "inactive.start", "inactive.step", "inactive.frame", "inactive.late" }, log);
    }

    [Fact]
    public void DeactivatingAParentDisablesEveryBehaviourBelowItOnce()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var e = host.Engine;
        var root = e.Create("root");
        var child = e.Create("child", root);
        child.AddComponent<MomentLog>(b => b.Log = log);
        child.SetActive(false);
        // The child is already off, so switching off its parent must not log a second disable.
        root.SetActive(false);
        Assert.Equal(new[] { "b.create", "b.enable", "b.disable" }, log);

        root.SetActive(true);
        // Switching the root on leaves the child's own inactive flag alone; it needs its own
        // SetActive(true), which enables it again without a second create.
        Assert.False(child.ActiveInHierarchy);
        child.SetActive(true);
        Assert.Equal("b.enable", log[^1]);
        Assert.Single(log, "b.create");
    }

    [Fact]
    public void MomentsRunInCreationOrder()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        // The names are out of alphabetical order so that sorting by name could not pass for
        // creation order.
        foreach (var name in new[] { "c", "a", "b" })
            host.Engine.Create(name).AddComponent<MomentLog>(b => { b.Log = log; b.Label = name; });
        host.Step();
        Assert.Equal(new[] { "c.frame", "a.frame", "b.frame" }, log.Where(l => l.EndsWith(".frame")));
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameWithDisableThenDestroy()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var obj = host.Engine.Create("ball");
        var b = obj.AddComponent<MomentLog>(x => x.Log = log);
        host.Step();
        log.Clear();

        // Destroy only queues the object: it still gets the frame and late callbacks of the next
        // Step, then disable and destroy. Physics steps are filtered out of the comparison.
        b.Destroy(obj);
        Assert.False(obj.Destroyed);
        host.Step();
        Assert.True(obj.Destroyed);
        Assert.DoesNotContain(obj, host.Engine.Roots);
        Assert.Equal(new[] { "b.frame", "b.late", "b.disable", "b.destroy" }, log.Where(l => l != "b.step"));
    }

    [Fact]
    public void DelayedDestroyWaitsScaledSeconds()
    {
        using var host = new HeadlessHost();
        var obj = host.Engine.Create("piece");
        host.Engine.Destroy(obj, 0.5f);
        host.Step(29);
        Assert.False(obj.Destroyed);
        // At scale 0 the hundred frames add nothing to the delay. 29 frames before the pause and
        // one after make 30, enough for 0.5 s, which fits a frame of 1/60 s.
        host.Engine.Time.TimeScale = 0;
        host.Step(100);
        Assert.False(obj.Destroyed);
        host.Engine.Time.TimeScale = 1;
        host.Step(1);
        Assert.True(obj.Destroyed);
    }

    [Fact]
    public void QuitReachesLiveBehavioursAndFlushesTheStore()
    {
        var backing = new MemoryPrefsBacking();
        using var host = new HeadlessHost(new EngineServices { Prefs = new PrefsStore(backing) });
        var log = new List<string>();
        host.Engine.Create("manager").AddComponent<MomentLog>(b => b.Log = log);
        host.Engine.Prefs.SetInt("Coins", 3);
        host.Engine.Quit();
        Assert.Contains("b.quit", log);
        // SetInt alone does not write to the backing; the single save comes from Quit. The Step
        // after it must not count a frame.
        Assert.Equal(1, backing.Saves);
        host.Step();
        Assert.Equal(0, host.Frames);
    }

    /// <summary>
    /// Reactivates another object from inside its own disable callback, to change the tree while it
    /// is being torn down.
    /// </summary>
    sealed class WakesSibling : Behaviour
    {
        public SceneObject Sibling = null!;
        protected internal override void OnDisable() => Sibling.SetActive(true);
    }

    [Fact]
    public void WhatADisableMomentSwitchesOnInADyingTreeIsSwitchedOffBeforeItGoes()
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        var log = new List<string>();
        var root = e.Create("crate");
        var boards = e.Create("boards", root);
        boards.AddComponent<MomentLog>(b => b.Log = log);
        boards.SetActive(false);
        var lid = e.Create("lid", root);
        lid.AddComponent<WakesSibling>(w => w.Sibling = boards);
        host.Step();

        // Boards is already off, so the teardown has nothing to disable there until the lid's
        // callback switches it on. That adds an enable, which must be paired with a disable before
        // the destroy.
        e.Destroy(root);
        host.Step();

        Assert.Equal(new[] { "b.create", "b.enable", "b.disable", "b.enable", "b.disable", "b.destroy" }, log.Where(l => l is not ("b.start" or "b.step" or "b.frame" or "b.late")));
    }
}
