namespace Quillop.Platform;

/// <summary>The services of the desktop program, with typed handles on the parts the program drives itself.</summary>
public sealed class DesktopServices : IDisposable
{
    DesktopServices(EngineServices services, DesktopNetworkReachability network, DesktopApplication application)
    {
        Services = services;
        Network = network;
        Application = application;
    }

    public EngineServices Services { get; }

    /// <summary>The offline key calls <see cref="DesktopNetworkReachability.ToggleOffline"/>.</summary>
    public DesktopNetworkReachability Network { get; }

    /// <summary>The program sets <see cref="DesktopApplication.ClipboardWriter"/> and draws <see cref="DesktopApplication.Notice"/>.</summary>
    public DesktopApplication Application { get; }

    /// <summary>Services over the files in <paramref name="dataFolder"/>, the user's data folder by default.</summary>
    /// <param name="openLinks">False when no person is playing (an input exerciser): outside links then go nowhere
    /// rather than opening the user's browser.</param>
    public static DesktopServices Create(string? dataFolder = null, TextWriter? errors = null, bool openLinks = true)
    {
        string folder = dataFolder ?? DataFolder.Resolve();
        var network = new DesktopNetworkReachability();
        var backing = new JsonFilePrefsBacking(folder, errors);
        var opener = openLinks ? new SystemLinkOpener(errors: errors) : new SystemLinkOpener(start: static (_, _) => true, errors: errors);
        var application = new DesktopApplication(opener);
        var services = new EngineServices
        {
            // The store comes first: loading it creates the folder the analytics file is appended in.
            Prefs = new PrefsStore(backing),
            Analytics = new JsonLinesAnalytics(Path.Combine(folder, JsonLinesAnalytics.FileName), errors),
            Haptics = new DesktopHaptics(),
            Network = network,
            Application = application,
            Android = new OffAndroidBridge(application.AnswerShare),
            FaultLog = new FileFaultLog(folder, errors),
        };
        TellOfTheLastRun(application, backing, folder);
        return new DesktopServices(services, network, application);
    }

    /// <summary>What the player should hear of before playing: progress that could not be read, a last run that ended in an error.</summary>
    static void TellOfTheLastRun(DesktopApplication application, JsonFilePrefsBacking backing, string folder)
    {
        var lines = new List<string>();
        if (backing.SetAsidePath is { } kept)
            lines.Add($"Your saved progress could not be read, so the game starts afresh. The old file is kept as {kept}");
        if (CrashReports.TakeUnseen(folder) is { } report)
            lines.Add($"The last run of Quillop ended in an error. The report is in {report}");
        if (lines.Count > 0) application.ShowNotice(string.Join("\n", lines), DesktopApplication.StartNoticeSeconds);
    }

    public void Dispose() => Network.Dispose();
}
