/*
 * Turns the events of the adverts it is attached to into short strings that a test can compare in
 * order. Each handler goes through Add, which first checks InCall and then appends to Events and
 * Frames together, so equal indexes describe the same event. Clearing only one of the lists breaks
 * that pairing.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

/// <summary>Records the events of the adverts it is attached to, with the frame each arrived in.</summary>
sealed class AdEventLog
{
    readonly Engine engine;
    public readonly List<string> Events = new();
    public readonly List<int> Frames = new();

    public AdEventLog(Engine engine) => this.engine = engine;

    /// <summary>True while a test is inside an SDK call; an event arriving then is a fault.</summary>
    public bool InCall;

    public void Attach(Advert ad)
    {
        ad.Loaded += OnLoaded;
        ad.FailedToLoad += OnFailed;
        ad.Opening += OnOpening;
        ad.Closed += OnClosed;
        ad.LeavingApplication += OnLeaving;
        if (ad is RewardedVideo video)
        {
            video.Started += OnStarted;
            video.Rewarded += OnRewarded;
        }
    }

    /// <summary>
    /// Has to mirror Attach line by line. Removal works because the handlers are methods of this
    /// object, which compare equal when subscribed and unsubscribed; lambdas would not.
    /// </summary>
    public void Detach(Advert ad)
    {
        ad.Loaded -= OnLoaded;
        ad.FailedToLoad -= OnFailed;
        ad.Opening -= OnOpening;
        ad.Closed -= OnClosed;
        ad.LeavingApplication -= OnLeaving;
        if (ad is RewardedVideo video)
        {
            video.Started -= OnStarted;
            video.Rewarded -= OnRewarded;
        }
    }

    void Add(string e)
    {
        Assert.False(InCall, $"{e} was raised inside the caller's call");
        Events.Add(e);
        Frames.Add(engine.Time.FrameCount);
    }

    void OnLoaded(object? sender, EventArgs e) => Add("Loaded");
    /// <summary>
    /// The message is kept so that tests can tell causes of failure apart, as in "FailedToLoad: No
    /// fill".
    /// </summary>
    void OnFailed(object? sender, AdLoadFailure e) => Add("FailedToLoad: " + e.Message);
    void OnOpening(object? sender, EventArgs e) => Add("Opening");
    void OnClosed(object? sender, EventArgs e) => Add("Closed");
    void OnLeaving(object? sender, EventArgs e) => Add("LeavingApplication");
    void OnStarted(object? sender, EventArgs e) => Add("Started");
    void OnRewarded(object? sender, AdReward e) => Add("Rewarded");
}
