namespace Quillop.Platform;

/// <summary>An engine-side subsystem (physics, UI events, ads) that joins the frame at fixed points.</summary>
/// <remarks>The engine makes its systems when it is made, and calls them in that fixed order.</remarks>
public abstract class EngineSystem : IDisposable
{
    public Engine Engine { get; private set; } = null!;

    internal void Attach(Engine engine)
    {
        Engine = engine;
        OnAttached();
    }

    protected virtual void OnAttached() { }

    /// <summary>Start of the frame, before the input snapshot: queued platform events are delivered here.</summary>
    protected internal virtual void OnFrameBegin() { }

    /// <summary>After the input snapshot, before any behaviour runs: UI events are dispatched here.</summary>
    protected internal virtual void OnInput() { }

    /// <summary>One fixed physics step, after the behaviours' physics-step moment.</summary>
    protected internal virtual void OnPhysicsStep(float dt) { }

    /// <summary>End of the frame, after destroys and any scene load.</summary>
    protected internal virtual void OnFrameEnd() { }

    protected internal virtual void OnQuit() { }

    /// <summary>True while this system covers the whole window (a full-screen advert): the game is suspended under it.</summary>
    protected internal virtual bool CoversGame => false;

    /// <summary>A frame in which the game is suspended, after the input snapshot: what covers the game runs on its own clock here.</summary>
    protected internal virtual void OnSuspendedFrame() { }

    public virtual void Dispose() { }
}
