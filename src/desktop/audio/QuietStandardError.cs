/*
 * Points file descriptor 2 at /dev/null around a callback and then restores it; the descriptor
 * belongs to the whole process, so other threads' errors vanish too meanwhile.
 */
using System.Runtime.InteropServices;

namespace Quillop.Desktop;

/// <summary>Sends native writes to standard error into nothing while a noisy library call runs (ALSA probing for a sound card).</summary>
static partial class QuietStandardError
{
    const int StandardError = 2, WriteOnly = 1;

    public static void Run(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }
        int saved = dup(StandardError);
        int sink = open("/dev/null", WriteOnly);
        // Silence is optional, the action is not: if either descriptor is missing, the other is
        // closed and the action runs unmuted.
        if (saved < 0 || sink < 0)
        {
            if (saved >= 0) close(saved);
            if (sink >= 0) close(sink);
            action();
            return;
        }
        dup2(sink, StandardError);
        // Descriptor 2 now keeps /dev/null open by itself.
        close(sink);
        try { action(); }
        finally
        {
            // Runs even when the action throws, so standard error comes back.
            dup2(saved, StandardError);
            close(saved);
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int dup(int fd);

    [LibraryImport("libc")]
    private static partial int dup2(int from, int to);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
