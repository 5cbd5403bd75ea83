namespace Quillop.Platform;

/// <summary>The clocks the behaviours read. Inside a physics step, <see cref="DeltaTime"/> is the step time.</summary>
public sealed class GameTime
{
    /// <summary>Real frame time is clamped to this so a stall never turns into a burst of physics steps.</summary>
    public const float MaxFrameDelta = 0.1f;
    public const int MaxStepsPerFrame = 5;

    float timeScale = 1f;
    float frameDelta;

    public float FixedDeltaTime { get; } = 0.02f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : frameDelta;
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Real seconds the game has run since the engine started, unclamped; it stands still while the game is suspended.</summary>
    public double RealTime { get; private set; }
    /// <summary>Real seconds since the engine started, suspended frames included: the clock of what covers a suspended game.</summary>
    public double HostTime { get; private set; }
    /// <summary>Scaled seconds since the engine started.</summary>
    public double TimeSinceStart { get; private set; }
    public int FrameCount { get; private set; }
    public bool InPhysicsStep { get; internal set; }

    /// <summary>Real seconds the last frame actually took, before the clamp.</summary>
    internal double RealDelta { get; private set; }

    internal void BeginFrame(double realDelta)
    {
        if (!double.IsFinite(realDelta) || realDelta < 0) realDelta = 0;
        RealDelta = realDelta;
        RealTime += realDelta;
        HostTime += realDelta;
        UnscaledDeltaTime = (float)Math.Min(realDelta, MaxFrameDelta);
        frameDelta = UnscaledDeltaTime * timeScale;
        TimeSinceStart += frameDelta;
        FrameCount++;
    }

    /// <summary>A frame in which the game is suspended: only the host's clock moves.</summary>
    internal void PassSuspended(double realDelta)
    {
        if (double.IsFinite(realDelta) && realDelta > 0) HostTime += realDelta;
    }

    /// <summary>Scaled frame time outside the physics step, whatever phase is running.</summary>
    internal float FrameDelta => frameDelta;
}
