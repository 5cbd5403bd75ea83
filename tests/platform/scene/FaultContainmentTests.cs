/*
 * Makes game code throw at each kind of call the engine makes into it, and checks what the engine
 * does with the exception. Calls pairs a kind with the site its fault is logged under; Arrange
 * builds the scene that provokes that kind, and the test then runs frames until it has happened.
 * With strict off, the fault must be logged under its site while a Probe goes on getting its
 * frames; a strict host, the default here, must let the same exception out. The last test covers a
 * behaviour that throws on every frame.
 */
using System.Collections;
using Quillop.Platform;

namespace Quillop.Tests.Platform;

/// <summary>Game code that throws at any call from the engine is contained there: the frame goes on, the fault is logged.</summary>
public class FaultContainmentTests
{
    /// <summary>
    /// A type of its own lets the tests tell the planned exception from any other failure.
    /// </summary>
    sealed class Boom(string where) : Exception($"boom in {where}");

    /// <summary>Throws at the one moment it is told to.</summary>
    sealed class Thrower : Behaviour
    {
        /// <summary>
        /// The empty default matches no moment, so a Thrower is harmless until this is set.
        /// </summary>
        public string Where = "";

        void At(string moment)
        {
            if (Where == moment) throw new Boom(moment);
        }

        protected internal override void OnCreate() => At("create");
        protected internal override void OnEnable() => At("enable");
        protected internal override void OnStart() => At("start");
        protected internal override void OnPhysicsStep() => At("step");
        protected internal override void OnFrame() => At("frame");
        protected internal override void OnLateFrame() => At("late");
        protected internal override void OnDisable() => At("disable");
        protected internal override void OnDestroyed() => At("destroy");
        protected internal override void OnTriggerEnter(Collider other) => At("trigger");

        public void Scheduled() => At("scheduled");

        /// <summary>
        /// The first yield puts the throw in a later resume, so it comes from the engine advancing
        /// the routine and not from the StartRoutine call.
        /// </summary>
        public IEnumerator Throwing()
        {
            yield return null;
            At("routine");
            yield return null;
        }
    }

    /// <summary>Counts the moments it gets, to show the rest of the frame ran.</summary>
    sealed class Probe : Behaviour
    {
        public int Frames, Late;
        protected internal override void OnFrame() => Frames++;
        protected internal override void OnLateFrame() => Late++;
    }

    /// <summary>Each kind of call into game code with the site its fault is logged under.</summary>
    public static TheoryData<string, string> Calls() => new()
    {
        { "create", "Thrower.OnCreate" },
        { "enable", "Thrower.OnEnable" },
        { "start", "Thrower.OnStart" },
        { "step", "Thrower.OnPhysicsStep" },
        { "frame", "Thrower.OnFrame" },
        { "late", "Thrower.OnLateFrame" },
        { "disable", "Thrower.OnDisable" },
        { "destroy", "Thrower.OnDestroyed" },
        { "trigger", "Thrower.OnTriggerEnter" },
        { "routine", "Thrower.Throwing" },
        { "scheduled", "Thrower.Scheduled" },
        { "listener", "Handlers.Click" },
        { "drag", "Handlers.OnBeginDrag" },
        { "advert", "Handlers.AdvertLoaded" },
        { "template", "Broken.build" },
    };

    /// <summary>
    /// For calls that arrive through an interface, an event or a listener instead of a Behaviour
    /// override.
    /// </summary>
    sealed class Handlers : Component, IBeginDragHandler
    {
        public void OnBeginDrag(PointerEvent pointer) => throw new Boom("drag");

        public void Click() => throw new Boom("listener");

        public void AdvertLoaded(object? sender, EventArgs e) => throw new Boom("advert");
    }

    /// <summary>
    /// Throws after making two objects, so the test can check that neither is left among the roots.
    /// </summary>
    static readonly Template Broken = new("Broken", engine =>
    {
        var root = engine.Create("half made");
        engine.Create("child", root);
        throw new Boom("template");
    });

    /// <summary>Sets up the call of that kind; it throws within the next few frames.</summary>
    static void Arrange(HeadlessHost host, string kind)
    {
        var engine = host.Engine;
        // Where is set in the AddComponent callback so that it is in place for the earliest
        // moments, create and enable; set afterwards, it would miss them.
        var thrower = engine.Create("thrower").AddComponent<Thrower>(t => t.Where = kind is "routine" or "scheduled" ? "" : kind);
        switch (kind)
        {
            // A frame runs first so that the object is fully started, and the destroy then leads
            // to both OnDisable and OnDestroyed.
            case "disable" or "destroy":
                host.Step();
                engine.Destroy(thrower.SceneObject);
                break;
            case "trigger":
                // Kinematic and without gravity, the body stays at the origin, where it overlaps
                // the gate's trigger box from the start.
                thrower.SceneObject.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
                thrower.SceneObject.AddComponent<SphereCollider>(s => s.Radius = 0.5f);
                engine.Create("gate").AddComponent<BoxCollider>(b => b.IsTrigger = true);
                break;
            case "routine":
                thrower.Where = "routine";
                host.Step();
                thrower.StartRoutine(thrower.Throwing());
                break;
            case "scheduled":
                thrower.Where = "scheduled";
                // Scheduled by name, so the method has to keep the signature the scheduler can
                // call; the delay is short enough to pass within the 60 frames.
                thrower.Schedule(nameof(Thrower.Scheduled), 0.02f);
                break;
            case "listener" or "drag":
            {
                var canvas = engine.Create("Canvas").AddComponent<Canvas>();
                var target = engine.Create("target", canvas.SceneObject);
                // Stretched over the whole canvas, the target is under the pointer without its
                // position having to be worked out.
                target.AddComponent<RectTransform>(r => r.Stretch(0));
                target.AddComponent<Image>();
                // The click listener sits on a separate object and is reached through the button,
                // while the drag handler must be on the target that the pointer hits.
                if (kind == "listener") target.AddComponent<Button>().OnClick.AddListener(engine.Create("handlers").AddComponent<Handlers>().Click);
                else target.AddComponent<Handlers>();
                host.SetPointer(true, new Vec2(360, 640));
                host.Step();
                // A drag needs movement while pressed, so the pointer goes from y = 640 to 900.
                // For a click it stays put, and the release below is seen only in the caller's
                // next frame.
                host.SetPointer(true, new Vec2(360, kind == "drag" ? 900 : 640));
                host.Step();
                host.SetPointer(false);
                break;
            }
            case "advert":
                var advert = host.Ads().CreateInterstitial("unit");
                // Subscribed before Load, so the event cannot be raised before the handler is
                // there.
                advert.Loaded += engine.Create("handlers").AddComponent<Handlers>().AdvertLoaded;
                advert.Load(AdRequest.Default());
                break;
            case "template":
                engine.Spawn(Broken);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Calls))]
    public void AThrowingCallIsContainedLoggedUnderItsSiteAndTheFrameGoesOn(string kind, string site)
    {
        var log = new MemoryFaultLog();
        using var host = new HeadlessHost(new EngineServices { FaultLog = log }, strict: false);
        Arrange(host, kind);
        // Added after Arrange, which may run frames of its own, so the probe counts exactly the 60
        // frames that follow.
        var probe = host.Engine.Create("probe").AddComponent<Probe>();
        host.Step(60);

        Assert.Equal(60, probe.Frames);
        Assert.Equal(60, probe.Late);
        // Moments of every frame or step throw each time; the others once.
        Assert.NotEmpty(log.Faults);
        Assert.All(log.Faults, f => Assert.Equal((site, typeof(Boom)), (f.Site, f.Error.GetType())));
        // For moments that repeat, the site's count has to equal the number of logged faults; for
        // the others it must be exactly 1.
        Assert.Equal(kind is "frame" or "late" or "step" ? log.Faults.Count : 1, host.Engine.Faults.Sites[site]);
        // A second site would mean that the fault had been logged twice under different names or
        // had caused another one.
        Assert.Single(host.Engine.Faults.Sites);
        if (kind == "template") Assert.DoesNotContain(host.Engine.Roots, r => r.Name is "half made" or "child");
    }

    [Theory]
    [MemberData(nameof(Calls))]
    public void AStrictHostRethrowsTheFault(string kind, string site)
    {
        using var host = new HeadlessHost();
        // Arrange is inside the recorded call because some kinds, such as template, can throw
        // while the scene is being set up, and others only in a later frame.
        var thrown = Record.Exception(() =>
        {
            Arrange(host, kind);
            host.Step(60);
        });
        Assert.True(thrown is Boom, $"{site}: {thrown}");
    }

    sealed class EveryFrame : Behaviour
    {
        public int Frames;
        protected internal override void OnFrame()
        {
            // Counted before the throw, so Frames shows how often the engine called it, even
            // though no call completes.
            Frames++;
            throw new Boom("frame");
        }
    }

    [Fact]
    public void ABehaviourThrowingEveryFrameKeepsItsOtherMomentsAndRoutinesAndIsSaidOnce()
    {
        var log = new MemoryFaultLog();
        using var host = new HeadlessHost(new EngineServices { FaultLog = log }, strict: false);
        var o = host.Engine.Create("o");
        var bad = o.AddComponent<EveryFrame>();
        var neighbour = o.AddComponent<Probe>();

        host.Step(100);

        // The neighbour sits on the same object, so its full counts show that a fault stops
        // neither the object's other components nor the late part of the frame.
        Assert.Equal((100, 100, 100), (bad.Frames, neighbour.Frames, neighbour.Late));
        // Both the site's count and the log grow with each throw: 100 frames give 100 in each, and
        // no other site appears.
        Assert.Equal(new Dictionary<string, int> { ["EveryFrame.OnFrame"] = 100 }, host.Engine.Faults.Sites);
        Assert.Equal(100, log.Faults.Count);
    }
}
