namespace Quillop.Platform;

/// <summary>The one shared rewarded video: loaded again and again, each load for a unit id, each show using up what was loaded.</summary>
public sealed class RewardedVideo : Advert
{
    internal RewardedVideo(AdsSdk sdk) : base(sdk, "") { }

    public event EventHandler? Started;
    /// <summary>Raised once the video has been watched long enough, before it is closed.</summary>
    public event EventHandler<AdReward>? Rewarded;

    /// <summary>Starts a load; a load already under way carries on, and a video already loaded is announced again.</summary>
    public void Load(AdRequest request, string unitId)
    {
        if (IsLoading) return;
        UnitId = unitId;
        if (IsLoaded) Sdk.Announce(this, AdEventKind.Loaded);
        else Sdk.BeginLoad(this);
    }

    /// <summary>Opens the overlay when loaded and no other advert covers the screen.</summary>
    public void Show()
    {
        if (!IsLoaded || Sdk.OverlayOpen) return;
        IsLoaded = false;
        Sdk.Open(this, AdOverlayKind.RewardedVideo);
    }

    internal override void Raise(AdEventKind kind, EventArgs args)
    {
        if (kind == AdEventKind.Started) Deliver(Started, args);
        else if (kind == AdEventKind.Rewarded) Deliver(Rewarded, (AdReward)args);
        else base.Raise(kind, args);
    }
}
