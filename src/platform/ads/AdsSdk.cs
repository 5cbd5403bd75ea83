namespace Quillop.Platform;

/// <summary>
/// The stand-in for a mobile ads SDK: banner views, interstitials and one shared rewarded video, served by no ad
/// network. A load succeeds after a short real-time latency while the network is reachable and fails otherwise;
/// tests script fill, latency and failures. Every event is queued and delivered at the start of the next frame.
/// </summary>
/// <remarks>
/// Showing a full-screen advert opens <see cref="Overlay"/>, which the desktop program draws over everything and
/// which a press and release on its close button, or the back key once that button is offered, closes. While it is
/// open the game is suspended under it; its events wait in the queue and reach the game in order once it resumes.
/// Latency and watch time run on the host's clock, which goes on while the game is suspended or its time scale is 0.
/// </remarks>
public sealed class AdsSdk : EngineSystem, IPointerCapture
{
    readonly List<BannerView> banners = new();
    readonly List<Advert> loading = new();
    readonly AdEventQueue events = new();
    RewardedVideo? rewardedVideo;
    int failuresScripted;
    GameRandom? failureDraws;
    float failureChance;
    bool closeArmed;
    int closedInFrame = -1;

    /// <summary>Real seconds from a load to its outcome.</summary>
    public double LoadLatency { get; set; } = 0.5;

    /// <summary>Whether the network has adverts to serve; without fill every load fails.</summary>
    public bool Fill { get; set; } = true;

    /// <summary>Makes the next <paramref name="count"/> loads fail whatever the network.</summary>
    public void FailNextLoads(int count) => failuresScripted = Math.Max(0, count);

    /// <summary>Makes each load fail with <paramref name="chance"/> (0 to 1), drawn from its own seeded source so the game's draws stay as they were.</summary>
    public void FailLoadsAtRandom(float chance, int seed)
    {
        failureChance = Math.Clamp(chance, 0, 1);
        failureDraws = new GameRandom(seed);
    }

    public BannerView CreateBannerView(string unitId, AdSize size, AdPosition position)
    {
        var banner = new BannerView(this, unitId, size, position);
        banners.Add(banner);
        return banner;
    }

    public Interstitial CreateInterstitial(string unitId) => new(this, unitId);

    /// <summary>The one rewarded-video object of the SDK.</summary>
    public RewardedVideo RewardedVideo => rewardedVideo ??= new RewardedVideo(this);

    /// <summary>Banners not destroyed, in creation order; draw those that are <see cref="BannerView.IsShown"/>.</summary>
    public IReadOnlyList<BannerView> Banners => banners;

    public AdOverlay Overlay { get; } = new();

    public bool OverlayOpen => Overlay.IsOpen;

    /// <summary>
    /// Whether a pointer at <paramref name="position"/> belongs to an advert rather than the game: always while the
    /// overlay is open and in the frame it closed, and over a shown banner.
    /// </summary>
    public bool CapturesPointer(Vec2 position)
    {
        if (Overlay.IsOpen || closedInFrame == Engine.Time.FrameCount) return true;
        for (int i = 0; i < banners.Count; i++)
            if (banners[i].IsShown && banners[i].ScreenRect(Engine.Screen).Contains(position)) return true;
        return false;
    }

    /// <summary>The player presses the close button; false while it is not offered (an interstitial's countdown).</summary>
    public bool PressClose()
    {
        if (!Overlay.CloseAvailable) return false;
        var advert = Overlay.Close();
        closeArmed = false;
        closedInFrame = Engine.Time.FrameCount;
        events.Enqueue(advert, AdEventKind.Closed);
        return true;
    }

    internal void BeginLoad(Advert advert)
    {
        advert.IsLoading = true;
        advert.LoadDueAt = Engine.Time.HostTime + LoadLatency;
        loading.Add(advert);
    }

    internal void Announce(Advert advert, AdEventKind kind) => events.Enqueue(advert, kind);

    internal void Open(Advert advert, AdOverlayKind kind)
    {
        Overlay.Open(advert, kind, Engine.Time.HostTime, Engine.Screen);
        events.Enqueue(advert, AdEventKind.Opening);
        if (kind == AdOverlayKind.RewardedVideo) events.Enqueue(advert, AdEventKind.Started);
    }

    internal void Forget(BannerView banner)
    {
        banners.Remove(banner);
        loading.Remove(banner);
    }

    protected internal override bool CoversGame => Overlay.IsOpen;

    protected internal override void OnFrameBegin()
    {
        Advance();
        events.DeliverPending();
    }

    /// <summary>The overlay's watch time and the loads under way move on; the events they raise wait for the game.</summary>
    void Advance()
    {
        double now = Engine.Time.HostTime;
        if (Overlay.Update(now, Engine.Screen))
            events.Enqueue(Overlay.Advert!, AdEventKind.Rewarded, new AdReward("reward", 1));
        if (loading.Count > 0) CompleteDueLoads(now);
    }

    /// <summary>The game is suspended under the overlay: it plays on, and the input is its own.</summary>
    protected internal override void OnSuspendedFrame()
    {
        Advance();
        TakeOverlayInput();
    }

    void CompleteDueLoads(double now)
    {
        int kept = 0;
        for (int i = 0; i < loading.Count; i++)
        {
            var advert = loading[i];
            if (advert.LoadDueAt > now + 1e-9)
            {
                loading[kept++] = advert;
                continue;
            }
            advert.IsLoading = false;
            string? failure = LoadFailure();
            if (failure is null)
            {
                advert.IsLoaded = true;
                events.Enqueue(advert, AdEventKind.Loaded);
            }
            else
            {
                events.Enqueue(advert, AdEventKind.FailedToLoad, new AdLoadFailure(failure));
            }
        }
        loading.RemoveRange(kept, loading.Count - kept);
    }

    /// <summary>Why the load completing now fails, or null when it succeeds.</summary>
    string? LoadFailure()
    {
        if (!Engine.Services.Network.IsReachable) return "Network unreachable";
        if (failuresScripted > 0)
        {
            failuresScripted--;
            return "Scripted failure";
        }
        if (failureDraws is not null && failureDraws.Value < failureChance) return "Random failure";
        return Fill ? null : "No fill";
    }

    protected override void OnAttached() => Engine.Input.AddCapture(this);

    /// <summary>
    /// A press and release on the close button closes the overlay, and so does the back key where that button would:
    /// a back press before the button is offered does nothing.
    /// </summary>
    void TakeOverlayInput()
    {
        var input = Engine.Input;
        if (input.BackPressed)
        {
            PressClose();
            return;
        }
        if (input.RawPointerPressedThisFrame)
            closeArmed = Overlay.CloseAvailable && Overlay.CloseButton.Contains(input.RawPointerPosition);
        if (input.RawPointerReleasedThisFrame)
        {
            if (closeArmed && Overlay.CloseButton.Contains(input.RawPointerPosition)) PressClose();
            closeArmed = false;
        }
    }
}
