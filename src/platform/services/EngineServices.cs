namespace Quillop.Platform;

/// <summary>The platform services a host hands to the engine.</summary>
public sealed class EngineServices
{
    public PrefsStore Prefs { get; init; } = new(new MemoryPrefsBacking());
}
