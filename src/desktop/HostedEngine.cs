using Quillop.Platform;

namespace Quillop.Desktop;

/// <summary>
/// An engine for <see cref="DesktopHost"/> to run, with the desktop services the host drives itself when the engine
/// runs on them: the application's notices, clipboard and unopened links, and the network the offline key flips.
/// </summary>
public sealed record HostedEngine(Engine Engine, DesktopApplication? Application = null, DesktopNetworkReachability? Network = null)
{
    /// <summary>An engine over <paramref name="desktop"/>'s services, with their typed handles.</summary>
    public static HostedEngine Over(DesktopServices desktop, Engine engine) => new(engine, desktop.Application, desktop.Network);
}
