namespace Quillop.Platform;

/// <summary>The full-screen advert on show, as the desktop program draws it and the input closes it.</summary>
/// <remarks>Times are the host's real seconds: the game under the advert is suspended, and its clocks stand still.</remarks>
public sealed class AdOverlay
{
    /// <summary>An interstitial can be closed after this long; its close button shows a countdown until then.</summary>
    public const double InterstitialCloseDelay = 3;
    /// <summary>A rewarded video pays once watched this long; closing it earlier forfeits the reward.</summary>
    public const double RewardSeconds = 5;

    double shownAt;

    public bool IsOpen { get; private set; }
    public AdOverlayKind Kind { get; private set; }
    public Advert? Advert { get; private set; }
    public double SecondsWatched { get; private set; }
    public bool RewardEarned { get; private set; }

    /// <summary>The close button, top right, in screen pixels with the origin at the bottom left.</summary>
    public AdRect CloseButton { get; private set; }

    public bool IsRewarded => Kind == AdOverlayKind.RewardedVideo;

    /// <summary>Rewarded videos can be closed at any time; interstitials after their countdown.</summary>
    public bool CloseAvailable => IsOpen && (IsRewarded || SecondsWatched >= InterstitialCloseDelay);

    public double SecondsUntilClose => IsOpen && !IsRewarded ? Math.Max(0, InterstitialCloseDelay - SecondsWatched) : 0;

    public double SecondsUntilReward => IsOpen && IsRewarded ? Math.Max(0, RewardSeconds - SecondsWatched) : 0;

    internal void Open(Advert advert, AdOverlayKind kind, double now, Screen screen)
    {
        IsOpen = true;
        Advert = advert;
        Kind = kind;
        shownAt = now;
        SecondsWatched = 0;
        RewardEarned = false;
        Layout(screen);
    }

    /// <summary>Advances the watch time; true at the moment the reward is earned.</summary>
    internal bool Update(double now, Screen screen)
    {
        if (!IsOpen) return false;
        SecondsWatched = now - shownAt;
        Layout(screen);
        if (!IsRewarded || RewardEarned || SecondsWatched < RewardSeconds - 1e-9) return false;
        RewardEarned = true;
        return true;
    }

    internal Advert Close()
    {
        var advert = Advert!;
        IsOpen = false;
        Advert = null;
        return advert;
    }

    void Layout(Screen screen)
    {
        float side = MathF.Round(Math.Max(56, Math.Min(screen.Width, screen.Height) * 0.11f));
        float margin = MathF.Round(side * 0.4f);
        CloseButton = new AdRect(screen.Width - margin - side, screen.Height - margin - side, side, side);
    }
}
