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
            case AdEventKind.Loaded: Loaded?.Invoke(this, args); break;
            case AdEventKind.FailedToLoad: FailedToLoad?.Invoke(this, (AdLoadFailure)args); break;
            case AdEventKind.Opening: Opening?.Invoke(this, args); break;
            case AdEventKind.Closed: Closed?.Invoke(this, args); break;
            case AdEventKind.LeavingApplication: LeavingApplication?.Invoke(this, args); break;
        }
    }
}
