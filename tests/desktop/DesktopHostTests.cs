/*
 * Runs DesktopHost with a real window and checks what only a running host can show: saving at
 * quit, fitting the window to the monitor, frames without allocation, and which thread does what.
 * Each test registers a small scene on its own engine and hands the host a factory for it, then
 * drives it with Run or frame by frame with RunFrame. Two nested behaviours record what the engine
 * called, for the test to read afterwards.
 */
using Quillop.Desktop;
using Quillop.Platform;
using Quillop.Tests.Platform;
using Raylib_cs;

namespace Quillop.Tests.Desktop;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because raylib keeps a
/// single global window.
/// </summary>
[Collection(WindowCollection.Name)]
public class DesktopHostTests
{
    sealed class SavesOnQuit : Behaviour
    {
        /// <summary>
        /// Written nowhere else, so finding the value later proves that the quit moment ran.
        /// </summary>
        protected internal override void OnApplicationQuit() => Engine.Prefs.SetInt("QuitSeen", 1);
    }

    [WindowFact]
    public void ClosingTheProgramRunsTheQuitMomentsAndSavesTheStore()
    {
        using var data = new TempFolder();
        // Leaving this block disposes the host first and the services after it, so both are
        // finished before the folder is opened again.
        using (var services = DesktopServices.Create(data.Path, TextWriter.Null))
        {
            var engine = new Engine(services.Services);
            engine.RegisterScene("Quit", e => e.Create("keeper").AddComponent<SavesOnQuit>());
            using var host = new DesktopHost(new DesktopOptions { Size = (270, 480), Frames = 3 }, () => HostedEngine.Over(services, engine), "Quit", TextWriter.Null);
            host.Run();
        }
        // A second set of services on the same folder has to read what was stored, not what the
        // first held in memory.
        using var reopened = DesktopServices.Create(data.Path, TextWriter.Null);
        Assert.Equal(1, reopened.Services.Prefs.GetInt("QuitSeen"));
    }

    [WindowFact]
    public void ASizeLargerThanTheMonitorIsFittedToItWithItsShape()
    {
        var engine = new Engine();
        engine.RegisterScene(DemoScene.Name, DemoScene.Build);
        using var host = new DesktopHost(new DesktopOptions { Size = (4000, 8000), Frames = 1 }, () => new HostedEngine(engine), DemoScene.Name, TextWriter.Null);
        host.Run();
        // The host is disposed only at the end of the test, so its window can still be queried
        // after Run.
        int monitor = Raylib.GetCurrentMonitor();
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        Assert.InRange(width, 1, Raylib.GetMonitorWidth(monitor));
        Assert.InRange(height, 1, Raylib.GetMonitorHeight(monitor));
        // Compared to two decimals, because whole pixels may miss the exact half: 541 by 1080 is
        // 0.5009 and passes.
        Assert.Equal(0.5, width / (double)height, 2);
    }

    [WindowFact]
    public void ASteadyFrameOfTheDemoSceneAllocatesNothing()
    {
        var engine = new Engine();
        engine.RegisterScene(DemoScene.Name, DemoScene.Build);
        using var host = new DesktopHost(new DesktopOptions { Size = (270, 480), TargetFps = 0 }, () => new HostedEngine(engine), DemoScene.Name, TextWriter.Null);
        // Physics allocates while the balls settle; the steady state is every ball asleep, and a few frames more.
        var bodies = engine.PhysicsWorld.Jitter.RigidBodies;
        int frames = 0;
        while (bodies.Any(b => b.IsActive))
        {
            // Stops a scene that never settles: the count rises before the test, so at most 2999
            // frames run.
            Assert.True(++frames < 3000, "the demo scene's balls never came to rest");
            host.RunFrame();
        }
        for (int i = 0; i < 10; i++) host.RunFrame();

        // The counter covers this thread only, so the result is what 120 frames allocate on the
        // window's thread; the query over the bodies above is outside the measurement.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) host.RunFrame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    sealed class NotesItsThreads : Behaviour
    {
        public int CreatedOn, StartedOn, FramedOn;
        protected internal override void OnCreate() => CreatedOn = Environment.CurrentManagedThreadId;
        protected internal override void OnStart() => StartedOn = Environment.CurrentManagedThreadId;
        protected internal override void OnFrame() => FramedOn = Environment.CurrentManagedThreadId;
    }

    [WindowFact]
    public void AnEngineMadeForTheHostIsBuiltOnAnotherThreadAndThenRunsOnTheWindowsOwn()
    {
        int madeOn = 0;
        NotesItsThreads? notes = null;
        using var host = new DesktopHost(new DesktopOptions { Size = (270, 480), Frames = 2 }, () =>
        {
            madeOn = Environment.CurrentManagedThreadId;
            var engine = new Engine();
            // The component is caught while the scene is being built, so its CreatedOn tells which
            // thread built the scene, not just the engine.
            engine.RegisterScene("Threads", e => notes = e.Create("notes").AddComponent<NotesItsThreads>());
            return new HostedEngine(engine);
        }, "Threads", TextWriter.Null);
        host.Run();

        // The test's thread made the host and called Run, so it is the window's thread.
        int window = Environment.CurrentManagedThreadId;
        Assert.NotEqual(window, madeOn);
        Assert.Equal(madeOn, notes!.CreatedOn);
        // Start and every frame after the build belong to the window's thread.
        Assert.Equal(window, notes.StartedOn);
        Assert.Equal(window, notes.FramedOn);
        Assert.Same(host.Engine, Engine.Current);
    }
}
