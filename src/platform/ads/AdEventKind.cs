/*
 * Tags a queued advert event so that Advert.Raise can pick which handlers get it.
 */
namespace Quillop.Platform;

internal enum AdEventKind
{
    Loaded,
    FailedToLoad,
    Opening,
    Started,
    Rewarded,
    Closed,
    LeavingApplication,
}
