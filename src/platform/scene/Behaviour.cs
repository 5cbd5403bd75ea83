using System.Collections;

namespace Quillop.Platform;

/// <summary>Base of every game behaviour: public configured fields, called by the engine at fixed moments.</summary>
/// <remarks>
/// Moments run only while the behaviour is enabled and its object active in the hierarchy, in creation order.
/// Start runs once, before the first physics step or frame the behaviour takes part in.
/// </remarks>
public abstract class Behaviour : Component
{
    internal bool Started { get; set; }
    internal int Order { get; set; }
    /// <summary>Operations this behaviour has scheduled, as delegates bound to it, kept for its next requests.</summary>
    internal List<(string Name, Action Run)>? ScheduledOperations { get; set; }

    protected internal virtual void OnStart() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnApplicationQuit() { }

    protected GameTime Time => Engine.Time;
    protected GameRandom Random => Engine.Random;
    protected Input Input => Engine.Input;
    protected Screen Screen => Engine.Screen;

    /// <summary>Starts a routine now; it runs up to its first wait before this call returns.</summary>
    public Routine StartRoutine(IEnumerator body) => Engine.Routines.Start(this, body);

    /// <summary>
    /// A routine of this behaviour made now and started later with <see cref="StartRoutine(Routine)"/>, once: what is
    /// started in play by the hundred (a ball's touch, its burst in a bin) is then made with its object, and starting
    /// it allocates nothing.
    /// </summary>
    public Routine PrepareRoutine(IEnumerator body) => new(this, body);

    /// <summary>Starts a routine made by <see cref="PrepareRoutine"/>, as <see cref="StartRoutine(IEnumerator)"/> starts a new one.</summary>
    public Routine StartRoutine(Routine prepared) => Engine.Routines.Start(this, prepared);

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Runs this behaviour's parameterless operation <paramref name="operation"/> once after a delay in scaled seconds.</summary>
    public void Schedule(string operation, float delaySeconds) => Engine.Scheduler.Add(this, operation, delaySeconds);

    public bool IsScheduled(string operation) => Engine.Scheduler.IsScheduled(this, operation);

    public SceneObject Spawn(Template template, Vec3 position, Quat rotation, SceneObject? parent = null) =>
        Engine.Spawn(template, position, rotation, parent);

    public SceneObject Spawn(Template template, SceneObject? parent = null) => Engine.Spawn(template, parent);

    public void Destroy(SceneObject target, float delaySeconds = 0f) => Engine.Destroy(target, delaySeconds);

    public void Destroy(Component target) => Engine.Destroy(target);
}
