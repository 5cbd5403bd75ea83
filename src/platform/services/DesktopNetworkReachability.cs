using System.Net.NetworkInformation;

namespace Quillop.Platform;

/// <summary>A local network while a non-loopback interface is up, unless the player forced the game offline.</summary>
/// <remarks>
/// Listing interfaces allocates and can take milliseconds, while the game reads reachability every frame, so the
/// list is probed on a timer off the main thread and the frame only reads the last answer. The first listing takes tens
/// of milliseconds more (the system's network code loads), so it runs on a worker while the program starts, and only a
/// reading made before it has answered waits for it.
/// </remarks>
public sealed class DesktopNetworkReachability : INetworkReachability, IDisposable
{
    static readonly TimeSpan RefreshInterval = TimeSpan.FromSeconds(2);

    readonly Func<bool> probe;
    readonly Timer timer;
    readonly Task firstProbe;
    volatile bool interfaceUp;

    /// <param name="probe">Answers whether a non-loopback interface is up; the system's interface list by default.</param>
    public DesktopNetworkReachability(Func<bool>? probe = null)
    {
        this.probe = probe ?? NonLoopbackInterfaceUp;
        firstProbe = Task.Run(Refresh);
        timer = new Timer(static s => ((DesktopNetworkReachability)s!).Refresh(), this, RefreshInterval, RefreshInterval);
    }

    /// <summary>Set by the desktop's offline key so the no-network flows can be tried.</summary>
    public bool ForcedOffline { get; set; }

    public NetworkReachability Reachability
    {
        get
        {
            if (!firstProbe.IsCompleted) firstProbe.GetAwaiter().GetResult();
            return !ForcedOffline && interfaceUp ? NetworkReachability.LocalNetwork : NetworkReachability.NotReachable;
        }
    }

    public void ToggleOffline() => ForcedOffline = !ForcedOffline;

    internal void Refresh() => interfaceUp = probe();

    static bool NonLoopbackInterfaceUp()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return true;
        }
        catch (NetworkInformationException)
        {
            // The system would not list its interfaces: nothing shows a network to be there.
        }
        return false;
    }

    public void Dispose() => timer.Dispose();
}
