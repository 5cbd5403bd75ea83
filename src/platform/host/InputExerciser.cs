namespace Quillop.Platform;

/// <summary>
/// A seeded stream of player actions on a headless host, random yet repeatable: taps anywhere on the screen or on a
/// reachable button, drags of random length and speed, back presses, offline and online flips, and advert closes at
/// random moments before or after the reward. The same seed on the same game replays the same frames.
/// </summary>
public sealed class InputExerciser
{
    readonly HeadlessHost host;
    readonly GameRandom random;
    readonly SettableNetworkReachability? network;
    readonly List<Button> buttons = new();
    readonly List<UiElement> scratch = new();

    int waitFrames;
    int gestureFrames;
    bool held;
    Vec2 position, velocity;
    double closeAt = -1;

    public InputExerciser(HeadlessHost host, int seed, SettableNetworkReachability? network = null)
    {
        this.host = host;
        random = new GameRandom(seed);
        this.network = network;
    }

    /// <summary>The last action started, for a failure report.</summary>
    public string LastAction { get; private set; } = "none";

    /// <summary>Chooses this frame's input, then runs the frame.</summary>
    public void Step()
    {
        Act();
        host.Step();
    }

    void Act()
    {
        var ads = host.Engine.AdsSdk;
        if (ads is not null && ads.OverlayOpen)
        {
            CloseAdvertInTime(ads.Overlay);
            return;
        }
        closeAt = -1;

        if (gestureFrames > 0)
        {
            ContinueGesture();
            return;
        }
        if (held)
        {
            held = false;
            host.SetPointer(false, position);
            return;
        }
        if (waitFrames > 0)
        {
            waitFrames--;
            return;
        }
        StartAction();
        waitFrames = random.Range(0, 30);
    }

    /// <summary>Half the videos are closed before their reward and half after; interstitials once they can be.</summary>
    void CloseAdvertInTime(AdOverlay overlay)
    {
        if (closeAt < 0)
        {
            closeAt = overlay.IsRewarded
                ? (random.Value < 0.5f ? random.Range(0f, (float)AdOverlay.RewardSeconds - 0.2f) : random.Range((float)AdOverlay.RewardSeconds + 0.1f, (float)AdOverlay.RewardSeconds + 3))
                : random.Range((float)AdOverlay.InterstitialCloseDelay, (float)AdOverlay.InterstitialCloseDelay + 3);
            LastAction = $"close advert at {closeAt:0.00} s";
        }
        if (overlay.SecondsWatched >= closeAt) host.CloseAdvert();
    }

    void StartAction()
    {
        float roll = random.Value;
        var screen = host.Engine.Screen;
        if (roll < 0.3f) Tap(RandomPoint(screen));
        else if (roll < 0.6f) TapButton(screen);
        else if (roll < 0.88f) Drag(screen);
        else if (roll < 0.93f)
        {
            LastAction = "back";
            host.PressBack();
        }
        else if (roll < 0.97f && network is not null)
        {
            bool online = network.Reachability == NetworkReachability.NotReachable;
            network.Reachability = online ? NetworkReachability.LocalNetwork : NetworkReachability.NotReachable;
            LastAction = online ? "online" : "offline";
        }
        else
        {
            waitFrames = random.Range(30, 240);
            LastAction = $"wait {waitFrames} frames";
        }
    }

    void TapButton(Screen screen)
    {
        ReachableButtons.Collect(host.Engine, buttons, scratch);
        if (buttons.Count == 0)
        {
            Tap(RandomPoint(screen));
            return;
        }
        var button = buttons[random.Range(0, buttons.Count)];
        Tap(ReachableButtons.Middle(button), button.SceneObject.Name);
    }

    void Tap(Vec2 at, string? on = null)
    {
        position = at;
        velocity = default;
        gestureFrames = random.Range(1, 4);
        LastAction = $"tap ({at.x:0},{at.y:0}){(on is null ? "" : " on " + on)}";
        Press();
    }

    void Drag(Screen screen)
    {
        position = RandomPoint(screen);
        gestureFrames = random.Range(2, 90);
        float length = random.Range(5f, screen.Width * 1.2f);
        float angle = random.Range(0f, MathF.Tau);
        velocity = new Vec2(MathF.Cos(angle), MathF.Sin(angle)) * (length / gestureFrames);
        LastAction = $"drag from ({position.x:0},{position.y:0}) {length:0} px over {gestureFrames} frames";
        Press();
    }

    void Press()
    {
        held = true;
        host.SetPointer(true, position);
    }

    void ContinueGesture()
    {
        gestureFrames--;
        var screen = host.Engine.Screen;
        position = new Vec2(Math.Clamp(position.x + velocity.x, 0, screen.Width - 1), Math.Clamp(position.y + velocity.y, 0, screen.Height - 1));
        host.SetPointer(true, position);
    }

    Vec2 RandomPoint(Screen screen) => new(random.Range(0f, screen.Width - 1), random.Range(0f, screen.Height - 1));
}
