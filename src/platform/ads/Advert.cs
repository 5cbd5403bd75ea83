namespace Quillop.Platform;

/// <summary>What every advert format shares: a unit id, a load that completes later, and the events the caller handles.</summary>
/// <remarks>Handlers are attached and detached by the caller; an event reaches the handlers attached when it is delivered.</remarks>
public abstract class Advert
{
    private protected Advert(AdsSdk sdk, string unitId)
    {
        Sdk = sdk;
        UnitId = unitId;
    }

    private protected AdsSdk Sdk { get; }

    public string UnitId { get; private protected set; }

    public bool IsLoaded { get; internal set; }

    public bool IsLoading { get; internal set; }

    /// <summary>Real time at which the load under way completes.</summary>
    internal double LoadDueAt { get; set; }

    /// <summary>False once the advert can raise nothing more (a destroyed banner).</summary>
    internal virtual bool Live => true;

    public event EventHandler? Loaded;
    public event EventHandler<AdLoadFailure>? FailedToLoad;
    public event EventHandler? Opening;
    public event EventHandler? Closed;
    /// <summary>Raised when a tap on the advert takes the player out of the game; the placeholder has nothing to tap through to.</summary>
    public event EventHandler? LeavingApplication;

    internal virtual void Raise(AdEventKind kind, EventArgs args)
    {
        switch (kind)
        {
            case AdEventKind.Loaded: Deliver(Loaded, args); break;
            case AdEventKind.FailedToLoad: Deliver(FailedToLoad, (AdLoadFailure)args); break;
            case AdEventKind.Opening: Deliver(Opening, args); break;
            case AdEventKind.Closed: Deliver(Closed, args); break;
            case AdEventKind.LeavingApplication: Deliver(LeavingApplication, args); break;
        }
    }

    /// <summary>Calls each handler in turn, guarded, so one that throws keeps neither the others nor the frame from going on.</summary>
    private protected void Deliver(EventHandler? handlers, EventArgs args)
    {
        if (handlers is null) return;
        var faults = Sdk.Engine.Faults;
        foreach (EventHandler handler in handlers.GetInvocationList())
            faults.Call(handler, (this, args), static (h, a) => h(a.Item1, a.args), "handler");
    }

    private protected void Deliver<TArgs>(EventHandler<TArgs>? handlers, TArgs args)
    {
        if (handlers is null) return;
        var faults = Sdk.Engine.Faults;
        foreach (EventHandler<TArgs> handler in handlers.GetInvocationList())
            faults.Call(handler, (this, args), static (h, a) => h(a.Item1, a.args), "handler");
    }
}
