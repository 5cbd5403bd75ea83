/*
 * Turns callbacks into text that tests can compare: each override appends "Label.moment" to Log.
 * Tests replace Log while configuring the component, so several behaviours can write to one list
 * and their entries interleave in the order the calls happened.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

/// <summary>A behaviour that writes every moment it receives into a shared log.</summary>
sealed class MomentLog : Behaviour
{
    public List<string> Log = new();
    public string Label = "b";

    void Write(string moment) => Log.Add($"{Label}.{moment}");

    protected internal override void OnCreate() => Write("create");
    protected internal override void OnEnable() => Write("enable");
    protected internal override void OnStart() => Write("start");
    protected internal override void OnPhysicsStep() => Write("step");
    protected internal override void OnFrame() => Write("frame");
    protected internal override void OnLateFrame() => Write("late");
    protected internal override void OnDisable() => Write("disable");
    protected internal override void OnDestroyed() => Write("destroy");
    protected internal override void OnApplicationQuit() => Write("quit");
}
