namespace Quillop.Tests.Stress;

/// <summary>What the advert of a flow did, as the player saw it.</summary>
enum AdvertSeen
{
    /// <summary>A rewarded video, closed after its reward.</summary>
    Watched,
    /// <summary>A rewarded video, closed before its reward.</summary>
    ClosedEarly,
    /// <summary>The missing-video notice instead of a video.</summary>
    NoVideo,
    /// <summary>An interstitial, shown and closed.</summary>
    Interstitial,
    /// <summary>No interstitial: the flow went on at once.</summary>
    NoInterstitial,
}
