using Quillop.Platform;

namespace Quillop;

/// <summary>The platform services as the game's behaviours reach them, through the engine whose frame is running.</summary>
public static class GameServices
{
    static EngineServices Services => Engine.Current.Services;

    public static PrefsStore Prefs => Engine.Current.Prefs;

    public static void LogEvent(string name) => Services.Analytics.LogEvent(name);

    public static void Haptic(HapticKind kind) => Services.Haptics.Play(kind);

    public static bool IsAndroid => Services.Application.Platform == AppPlatform.Android;

    /// <summary>Reachable by carrier data or a local network.</summary>
    public static bool IsReachable => Services.Network.IsReachable;

    public static IApplication Application => Services.Application;

    public static IAndroidBridge Android => Services.Android;

    /// <summary>True for a singleton that is alive in the running engine (statics outlive engines in tests).</summary>
    public static bool IsLive(Behaviour? singleton) => singleton is { Destroyed: false } && singleton.Engine == Engine.Current;
}
