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

    readonly Func<ProcessStartInfo, bool> start;
    readonly TextWriter errors;

    /// <param name="start">Starts the opener process; tests pass their own to see what would run.</param>
    public SystemLinkOpener(Func<ProcessStartInfo, bool>? start = null, TextWriter? errors = null)
    {
        this.start = start ?? StartProcess;
        this.errors = errors ?? Console.Error;
    }

    /// <summary>True when the opener was started.</summary>
    public bool Open(string link)
    {
        if (StartInfoFor(link) is not { } info)
        {
            errors.WriteLine($"quillop: not opening \"{link}\": only absolute {string.Join(", ", AllowedSchemes)} links are opened");
            return false;
        }
        try
        {
            return start(info);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            errors.WriteLine($"quillop: cannot start {info.FileName} to open a link ({e.Message})");
            return false;
        }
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

    static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process is not null;
    }
}
