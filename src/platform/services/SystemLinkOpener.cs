using System.ComponentModel;
using System.Diagnostics;

namespace Quillop.Platform;

/// <summary>Hands a link to the system's opener: <c>xdg-open</c>, <c>open</c> on macOS, the shell's URL handler on Windows.</summary>
/// <remarks>
/// The link is passed as one process argument, never as shell text, and only absolute web, mail and store links
/// are passed at all: a link that named a local file or began with a dash would make the opener run or parse it.
/// </remarks>
public sealed class SystemLinkOpener
{
    static readonly string[] AllowedSchemes = ["http", "https", "mailto", "market"];

    readonly Func<ProcessStartInfo, Action, bool> start;
    readonly TextWriter errors;

    /// <param name="start">
    /// Starts the opener process and returns whether it started; the action is for an opener that then exits with an
    /// error. Tests pass their own to see what would run.
    /// </param>
    public SystemLinkOpener(Func<ProcessStartInfo, Action, bool>? start = null, TextWriter? errors = null)
    {
        this.start = start ?? StartProcess;
        this.errors = errors ?? Console.Error;
    }

    /// <summary>
    /// True when the opener was started. <paramref name="failed"/> runs when the link was not opened: at once when it
    /// was refused or the opener could not start, later and on another thread when the opener exits with an error
    /// (no browser, for one).
    /// </summary>
    public bool Open(string link, Action? failed = null)
    {
        failed ??= static () => { };
        if (StartInfoFor(link) is not { } info)
        {
            errors.WriteLine($"quillop: not opening \"{link}\": only absolute {string.Join(", ", AllowedSchemes)} links are opened");
            failed();
            return false;
        }
        bool started;
        try
        {
            started = start(info, failed);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            errors.WriteLine($"quillop: cannot start {info.FileName} to open a link ({e.Message})");
            started = false;
        }
        if (!started) failed();
        return started;
    }

    /// <summary>How the opener is started for <paramref name="link"/>, or null when the link is refused.</summary>
    internal static ProcessStartInfo? StartInfoFor(string link)
    {
        // The link is passed on as written: normalising it would change links of schemes the parser does not know.
        string target = link.Trim();
        if (!Uri.TryCreate(target, UriKind.Absolute, out var uri) || Array.IndexOf(AllowedSchemes, uri.Scheme) < 0) return null;
        if (!target.StartsWith(uri.Scheme + ":", StringComparison.OrdinalIgnoreCase)) return null;
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(target) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(target);
        return info;
    }

    static bool StartProcess(ProcessStartInfo info, Action failed)
    {
        var process = Process.Start(info);
        if (process is null) return false;
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) =>
        {
            if (process.ExitCode != 0) failed();
            process.Dispose();
        };
        return true;
    }
}
