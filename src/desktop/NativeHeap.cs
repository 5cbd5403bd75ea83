using System.Runtime.InteropServices;

namespace Quillop.Desktop;

/// <summary>
/// The C library's heap, where a software OpenGL keeps its shader compiler's scratch memory and its copies of the
/// scene's buffers and pictures. glibc keeps most of the pages freed inside the heap for itself, so the process holds
/// them until the heap is trimmed, which hands the wholly free ones back to the system.
/// </summary>
static partial class NativeHeap
{
    static bool unsupported = !OperatingSystem.IsLinux();

    /// <summary>Gives the heap's free pages back; for a worker thread, since it walks the whole heap under its lock.</summary>
    public static void Trim()
    {
        if (unsupported) return;
        try { malloc_trim(0); }
        catch (EntryPointNotFoundException)
        {
            // A C library other than glibc's, which has no trim.
            unsupported = true;
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
