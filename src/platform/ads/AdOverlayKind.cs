/*
 * Selects the overlay's closing rule: interstitials wait out a countdown, rewarded videos close
 * anytime.
 */
namespace Quillop.Platform;

public enum AdOverlayKind
{
    Interstitial = 0,
    RewardedVideo = 1,
}
