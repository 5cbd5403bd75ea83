/*
 * Starting a routine runs its body at once up to its first wait, and ResumeAll ticks it from then
 * on. Stopping only clears its Running flag. Entries leave the list in ResumeAll's closing sweep
 * alone, so indices hold while bodies start or stop routines.
 */
using System.Collections;

namespace Quillop.Platform;

/// <summary>Keeps every running routine and resumes them once a frame, in the order they were started.</summary>
public sealed class RoutineRunner
{
    readonly List<Routine> routines = new();
    readonly Engine engine;

    internal RoutineRunner(Engine engine) { this.engine = engine; }

    public int Count => routines.Count;

    internal Routine Start(Behaviour owner, IEnumerator body) => Begin(owner, new Routine(owner, body));

    internal Routine Start(Behaviour owner, Routine prepared) =>
        prepared.Owner == owner ? Begin(owner, prepared) : throw new InvalidOperationException("A routine is started by the behaviour that made it");

    Routine Begin(Behaviour owner, Routine r)
    {
        if (!r.TakeStart()) throw new InvalidOperationException("A routine runs once: it was started already");
        // The routine is spent even here: it comes back stopped and cannot be started later.
        if (!owner.IsActiveAndEnabled) { r.Stop(); return r; }
        routines.Add(r);
        r.Step(engine.Time.FrameCount);
        return r;
    }

    internal void StopAll(Behaviour owner)
    {
        for (int i = 0; i < routines.Count; i++)
            if (routines[i].Owner == owner) routines[i].Stop();
    }

    internal void ResumeAll()
    {
        var time = engine.Time;
        int frame = time.FrameCount;
        // Routines that bodies start during the loop land past this count and wait for the next
        // pass.
        int count = routines.Count;
        bool anyEnded = false;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            // While its owner is inactive, a routine stays listed with its wait frozen.
            if (r.Running && r.Owner.IsActiveAndEnabled) r.Tick(frame, time.FrameDelta, time.RealDelta);
            if (!r.Running) anyEnded = true;
        }
        if (anyEnded) routines.RemoveAll(static r => !r.Running);
    }
}
