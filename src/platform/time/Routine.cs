using System.Collections;

namespace Quillop.Platform;

/// <summary>A resumable routine (a C# iterator) attached to a behaviour and driven by the frame loop.</summary>
/// <remarks>
/// Yield null to wait one frame, <see cref="Wait.Seconds"/> for scaled seconds (frozen while the time scale is 0),
/// <see cref="Wait.RealSeconds"/> for real seconds, or another routine to wait until it ends.
/// </remarks>
public sealed class Routine
{
    readonly IEnumerator body;
    double scaledLeft, realLeft;
    Routine? awaited;
    int lastStepFrame;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        this.body = body;
    }

    public Behaviour Owner { get; }
    public bool Running { get; private set; } = true;
    bool started;

    /// <summary>True the first time only: a routine runs once.</summary>
    internal bool TakeStart()
    {
        if (started) return false;
        started = true;
        return true;
    }

    public void Stop() => Running = false;

    /// <summary>The name of the method the iterator was made by ("Fly" of a compiler-made <c>&lt;Fly&gt;d__12</c>).</summary>
    internal string BodyName
    {
        get
        {
            string name = body.GetType().Name;
            int end = name.IndexOf('>');
            return name.StartsWith('<') && end > 1 ? name[1..end] : name;
        }
    }

    /// <summary>Runs the body up to its next wait; false when it has ended.</summary>
    internal void Step(int frame)
    {
        lastStepFrame = frame;
        scaledLeft = realLeft = 0;
        awaited = null;
        // A routine that throws, or yields something that is no wait, ends there; its behaviour goes on.
        if (!Owner.Engine.Faults.TryGet(this, static r => r.Advance(), "routine", out bool more) || !more) Running = false;
    }

    bool Advance()
    {
        if (!body.MoveNext()) return false;
        switch (body.Current)
        {
            case null: break;
            case Wait.ScaledWait w: scaledLeft = w.Duration; break;
            case Wait.RealWait w: realLeft = w.Duration; break;
            case Routine r: awaited = r; break;
            case IEnumerator nested: awaited = Owner.StartRoutine(nested); break;
            default: throw new InvalidOperationException($"A routine of {Owner.GetType().Name} yielded {body.Current.GetType().Name}, which is not a wait");
        }
        return true;
    }

    /// <summary>Advances the wait by one frame's time and resumes the body when it is over.</summary>
    internal void Tick(int frame, float scaledDelta, double realDelta)
    {
        if (frame == lastStepFrame) return;
        const double eps = 1e-6;
        if (awaited is not null) { if (awaited.Running) return; }
        else if (scaledLeft > 0) { scaledLeft -= scaledDelta; if (scaledLeft > eps) return; }
        else if (realLeft > 0) { realLeft -= realDelta; if (realLeft > eps) return; }
        Step(frame);
    }
}
