namespace Quillop.Platform;

/// <summary>The platform services a host hands to the engine.</summary>
/// <remarks>The defaults keep everything in memory and touch no file, process or network: what a headless test wants.</remarks>
public sealed class EngineServices
{
    public PrefsStore Prefs { get; init; } = new(new MemoryPrefsBacking());
    public IAnalytics Analytics { get; init; } = new MemoryAnalytics();
    public IHaptics Haptics { get; init; } = new RecordingHaptics();
    public INetworkReachability Network { get; init; } = new SettableNetworkReachability();
    public IApplication Application { get; init; } = new RecordingApplication();
    public IAndroidBridge Android { get; init; } = new OffAndroidBridge();
    public IFaultLog FaultLog { get; init; } = new MemoryFaultLog();
}
