using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quillop.Platform;

/// <summary>Opens a path only when it is a plain file: a named pipe, device, socket or folder there is refused at once.</summary>
/// <remarks>
/// A plain open of a named pipe waits until something writes to it, and a device reads forever, so on Linux the file
/// is opened without blocking and its kind read from the open handle before a byte is read or written; that leaves no
/// moment in which the path can be swapped. Elsewhere a folder is refused and everything else opened as it is.
/// </remarks>
public static class RegularFile
{
    /// <summary>Opens an existing plain file for reading.</summary>
    public static FileStream OpenRead(string path, int bufferSize = 4096) =>
        Open(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize);

    /// <summary>Opens a plain file for appending, creating it when absent.</summary>
    public static FileStream OpenAppend(string path) =>
        Open(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, 0);

    /// <summary>Opens a plain file for reading and writing, creating it when absent.</summary>
    public static FileStream OpenOrCreate(string path, FileShare share) =>
        Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, share, 0);

    static FileStream Open(string path, FileMode mode, FileAccess access, FileShare share, int bufferSize)
    {
        if (!OperatingSystem.IsLinux())
        {
            if (Directory.Exists(path)) throw new NotRegularFileException(path, "a folder");
            return new FileStream(path, mode, access, share, bufferSize);
        }
        int flags = OCloexec | ONonblock | (access == FileAccess.Read ? ORdonly : access == FileAccess.Write ? OWronly : ORdwr);
        if (mode != FileMode.Open) flags |= OCreat;
        if (mode == FileMode.Append) flags |= OAppend;
        int fd = Native.Open(path, flags, 0b110_100_100);
        if (fd < 0) throw OpenError(path, Marshal.GetLastPInvokeError());
        var handle = new SafeFileHandle((IntPtr)fd, ownsHandle: true);
        try
        {
            var stat = new byte[StatxBytes];
            if (Native.Statx(fd, "", AtEmptyPath, StatxType, stat) != 0) throw OpenError(path, Marshal.GetLastPInvokeError());
            int kind = BitConverter.ToUInt16(stat, StatxModeOffset) & SIfmt;
            if (kind != SIfreg) throw new NotRegularFileException(path, KindName(kind));
            var stream = new FileStream(handle, access, bufferSize);
            if (share == FileShare.None && !Native.TryLockExclusive(fd))
            {
                stream.Dispose();
                throw new FileInUseException(path);
            }
            if (mode == FileMode.Append) stream.Seek(0, SeekOrigin.End);
            return stream;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    static string KindName(int kind) => kind switch
    {
        SIfdir => "a folder",
        SIfifo => "a named pipe",
        SIfchr or SIfblk => "a device",
        SIfsock => "a socket",
        SIflnk => "a link",
        _ => "not a plain file",
    };

    static Exception OpenError(string path, int errno) => errno switch
    {
        2 => new FileNotFoundException($"Could not find file '{path}'", path),
        1 or 13 => new UnauthorizedAccessException($"Access to the path '{path}' is denied"),
        21 => new NotRegularFileException(path, "a folder"),
        _ => new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(errno)}"),
    };

    // Linux's values, the same on every architecture it runs on.
    const int ORdonly = 0, OWronly = 1, ORdwr = 2, OCreat = 0x40, OAppend = 0x400, ONonblock = 0x800, OCloexec = 0x80000;
    const int AtEmptyPath = 0x1000, StatxType = 1, StatxBytes = 256, StatxModeOffset = 28;
    const int SIfmt = 0xF000, SIfreg = 0x8000, SIfdir = 0x4000, SIfifo = 0x1000, SIfchr = 0x2000, SIfblk = 0x6000, SIfsock = 0xC000,
        SIflnk = 0xA000;

    static class Native
    {
        const int LockExclusive = 2, LockNonBlocking = 4;

        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

        [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
        public static extern int Statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mask, [Out] byte[] buffer);

        [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
        static extern int Flock(int fd, int operation);

        public static bool TryLockExclusive(int fd) => Flock(fd, LockExclusive | LockNonBlocking) == 0;
    }
}

/// <summary>Something other than a plain file sits where one is expected.</summary>
public sealed class NotRegularFileException(string path, string kind) : IOException($"{path} is {kind}, not a plain file");

/// <summary>Another process holds the file's lock.</summary>
public sealed class FileInUseException(string path) : IOException($"{path} is locked by another process");
