using Quillop.Platform;

namespace Quillop;

/// <summary>The platform services as the game's behaviours reach them, through the engine whose frame is running.</summary>
public static class GameServices
{
    static EngineServices Services => Engine.Current.Services;

    /// <summary>The player's store; while a demo plays, the demo's copy of it, so that the player's stays as it was.</summary>
    public static PrefsStore Prefs => DemoRun.Playing?.Store ?? Engine.Current.Prefs;

    /// <summary>Sends an event, unless a demo plays: a demo is no player's play.</summary>
    public static void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
        if (DemoRun.Playing is null) Services.Analytics.LogEvent(name, parameters);
    }

    public static void Haptic(HapticKind kind) => Services.Haptics.Play(kind);

    public static bool IsAndroid => Services.Application.Platform == AppPlatform.Android;

    /// <summary>Reachable by carrier data or a local network.</summary>
    public static bool IsReachable => Services.Network.IsReachable;

    public static IApplication Application => Services.Application;

    public static IAndroidBridge Android => Services.Android;

    /// <summary>True for a singleton that is alive in the running engine (statics outlive engines in tests).</summary>
    public static bool IsLive(Behaviour? singleton) => singleton is { Destroyed: false } && singleton.Engine == Engine.Current;
}
