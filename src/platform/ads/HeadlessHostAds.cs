namespace Quillop.Platform;

/// <summary>Advert controls for tests driving a headless host.</summary>
public static class HeadlessHostAds
{
    public static AdsSdk Ads(this HeadlessHost host) => host.Engine.AdsSdk;

    /// <summary>Closes the advert on show as the player would, now; false while its close button is not offered.</summary>
    public static bool CloseAdvert(this HeadlessHost host)
    {
        if (!host.Ads().PressClose()) return false;
        host.Engine.FrameTap?.AdvertClosedByHost();
        return true;
    }
}
