namespace Quillop.Platform;

/// <summary>A full-screen advert for one use: loaded once (again only after a failure), shown once.</summary>
public sealed class Interstitial : Advert
{
    internal Interstitial(AdsSdk sdk, string unitId) : base(sdk, unitId) { }

    /// <summary>Shown already; it can neither load nor show again.</summary>
    public bool Used { get; private set; }

    public void Load(AdRequest request)
    {
        if (Used || IsLoading || IsLoaded) return;
        Sdk.BeginLoad(this);
    }

    /// <summary>Opens the overlay when loaded and no other advert covers the screen.</summary>
    public void Show()
    {
        if (!IsLoaded || Sdk.OverlayOpen) return;
        IsLoaded = false;
        Used = true;
        Sdk.Open(this, AdOverlayKind.Interstitial);
    }
}
