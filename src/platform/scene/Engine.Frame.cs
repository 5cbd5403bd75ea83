using System.Runtime.InteropServices;

namespace Quillop.Platform;

public sealed partial class Engine
{
    double stepAccumulator;
    readonly List<Transform> interpolated = new();

    internal void SetInterpolated(Transform t, bool on)
    {
        if (on) interpolated.Add(t);
        else interpolated.Remove(t);
    }

    /// <summary>How far the current frame lies between the last two physics steps (0..1), for drawing interpolated poses.</summary>
    public float StepBlend => (float)Math.Clamp(stepAccumulator / Time.FixedDeltaTime, 0, 1);

    /// <summary>Physics steps run by the last frame.</summary>
    public int StepsLastFrame { get; private set; }

    /// <summary>Runs one frame that took <paramref name="realDelta"/> real seconds.</summary>
    public void Frame(double realDelta)
    {
        current = this;
        FrameTap?.BeforeFrame(this, ref realDelta);
        if (GameCovered())
        {
            SuspendedFrame(realDelta);
            return;
        }
        Time.BeginFrame(realDelta);

        for (int i = 0; i < systems.Count; i++) systems[i].OnFrameBegin();
        Input.Snapshot();
        for (int i = 0; i < systems.Count; i++) systems[i].OnInput();

        RunStarts();
        RunPhysicsSteps();

        RunMoment<FrameMoment>(frameList);
        Routines.ResumeAll();
        Scheduler.RunDue(Faults, Time.FrameDelta);
        RunMoment<LateFrameMoment>(lateList);

        EndFrame();
    }

    /// <summary>Whether a system covers the window, as a full-screen advert does.</summary>
    bool GameCovered()
    {
        for (int i = 0; i < systems.Count; i++)
            if (systems[i].CoversGame) return true;
        return false;
    }

    /// <summary>
    /// A frame under something that covers the window, as a phone suspends an app under a full-screen advert: no game
    /// clock moves and no game code runs (no starts, steps, moments, routines, scheduled operations or queued events),
    /// so the game resumes exactly where it was. The input is still taken, for what covers the game, and the game
    /// never sees it; only a lost focus waits for the game, which pauses for it as for any other.
    /// </summary>
    void SuspendedFrame(double realDelta)
    {
        Time.PassSuspended(realDelta);
        Input.Snapshot(gameSees: false);
        for (int i = 0; i < systems.Count; i++) systems[i].OnSuspendedFrame();
    }

    void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        int count = pendingStart.Count;
        for (int i = 0; i < count; i++)
        {
            var b = pendingStart[i];
            if (b is null || b.Started) continue;
            if (b.Destroyed) { pendingStart[i] = null; continue; }
            if (!b.IsActiveAndEnabled) continue;
            b.Started = true;
            pendingStart[i] = null;
            Faults.Call(b, static b => b.OnStart(), nameof(Behaviour.OnStart));
        }
        pendingStart.RemoveAll(static b => b is null);
    }

    void RunPhysicsSteps()
    {
        double dt = Time.FixedDeltaTime;
        stepAccumulator = Math.Min(stepAccumulator + Time.FrameDelta, dt * GameTime.MaxStepsPerFrame);
        int steps = 0;
        while (stepAccumulator + 1e-9 >= dt && steps < GameTime.MaxStepsPerFrame)
        {
            stepAccumulator = Math.Max(0, stepAccumulator - dt);
            steps++;
            for (int i = 0; i < interpolated.Count; i++) interpolated[i].SnapStepStart();
            Time.InPhysicsStep = true;
            RunMoment<PhysicsStepMoment>(physicsList);
            for (int i = 0; i < systems.Count; i++) systems[i].OnPhysicsStep((float)dt);
            Time.InPhysicsStep = false;
        }
        StepsLastFrame = steps;
    }

    struct PhysicsStepMoment : FaultGuard.IMoment
    {
        public readonly string Name => nameof(Behaviour.OnPhysicsStep);
        public readonly void Run(Behaviour b) => b.OnPhysicsStep();
    }

    struct FrameMoment : FaultGuard.IMoment
    {
        public readonly string Name => nameof(Behaviour.OnFrame);
        public readonly void Run(Behaviour b) => b.OnFrame();
    }

    struct LateFrameMoment : FaultGuard.IMoment
    {
        public readonly string Name => nameof(Behaviour.OnLateFrame);
        public readonly void Run(Behaviour b) => b.OnLateFrame();
    }

    /// <summary>Runs one moment over a list.</summary>
    /// <remarks>
    /// Behaviours registered during the loop land beyond the captured span and wait for their start; removals
    /// happen only at the end of the frame, so the span stays valid.
    /// </remarks>
    void RunMoment<T>(List<Behaviour> list) where T : struct, FaultGuard.IMoment => Faults.RunMoment<T>(CollectionsMarshal.AsSpan(list));

    void EndFrame()
    {
        RunDestroys();
        CompactLists();
        if (pendingScene is not null) LoadPendingScene();
        for (int i = 0; i < systems.Count; i++) systems[i].OnFrameEnd();
        Prefs.Flush();
    }
}
