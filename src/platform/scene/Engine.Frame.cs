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
        Time.BeginFrame(realDelta);

        for (int i = 0; i < systems.Count; i++) systems[i].OnFrameBegin();
        Input.Snapshot();
        for (int i = 0; i < systems.Count; i++) systems[i].OnInput();

        RunStarts();
        RunPhysicsSteps();

        RunMoment(frameList, Moment.Frame);
        Routines.ResumeAll();
        Scheduler.RunDue(Time.FrameDelta);
        RunMoment(lateList, Moment.LateFrame);

        EndFrame();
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
            b.OnStart();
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
            RunMoment(physicsList, Moment.PhysicsStep);
            for (int i = 0; i < systems.Count; i++) systems[i].OnPhysicsStep((float)dt);
            Time.InPhysicsStep = false;
        }
        StepsLastFrame = steps;
    }

    enum Moment { PhysicsStep, Frame, LateFrame }

    static void RunMoment(List<Behaviour> list, Moment moment)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (!b.Started || !b.IsActiveAndEnabled) continue;
            switch (moment)
            {
                case Moment.PhysicsStep: b.OnPhysicsStep(); break;
                case Moment.Frame: b.OnFrame(); break;
                default: b.OnLateFrame(); break;
            }
        }
    }

    void EndFrame()
    {
        RunDestroys();
        if (listsDirty) interpolated.RemoveAll(static t => t.SceneObject.Destroyed);
        CompactLists();
        if (pendingScene is not null) LoadPendingScene();
        for (int i = 0; i < systems.Count; i++) systems[i].OnFrameEnd();
        Prefs.Flush();
    }
}
